using Lacquer.Engine.Core;

namespace Lacquer.Game.Scenes;

/// <summary>The game's scene loader; it survives scene loads.</summary>
public sealed class SceneLoader : PersistentSingleton<SceneLoader>
{
    /// <summary>Ends the run (the host stops after the current frame).</summary>
    public Action? Quit { get; set; }

    public void LoadScene(string sceneName) => World.Scenes.Load(sceneName);

    public void LoadScene(int buildIndex) => World.Scenes.Load(buildIndex);

    /// <summary>Loads the active scene again.</summary>
    public void ReloadScene() => World.Scenes.Load(World.Scenes.Active.BuildIndex);

    /// <summary>Builds the scene over the next frames; the operation reports its progress. Null when the name is unknown.</summary>
    public SceneLoadOperation? LoadSceneAsync(string sceneName) => World.Scenes.LoadOverFrames(sceneName);

    public void Exit() => Quit?.Invoke();
}
