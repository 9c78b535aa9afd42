using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The splash screen: 1.5 s after it appears it loads "Gameplay" over frames once nothing holds the load back (a
/// data-version wipe not yet acknowledged, or the ad wrapper), filling the loading bar with the load's progress.
/// </summary>
public sealed class SplashManager : SceneSingleton<SplashManager>
{
    public const float GameplayLoadDelaySeconds = 1.5f;

    public Image? loadingBar;

    /// <summary>True while the ad wrapper keeps the gameplay scene waiting (it sets this).</summary>
    public Func<bool> HoldGameplayLoad { get; set; } = static () => false;

    /// <summary>The gameplay scene's load once it has started.</summary>
    public SceneLoadOperation? GameplayLoad { get; private set; }

    protected override void Start() => StartRoutine(LoadGameplayWhenReady());

    /// <summary>Shows <paramref name="operation"/>'s progress on the loading bar every frame until it is done.</summary>
    public void LoadScene(SceneLoadOperation operation)
    {
        GameplayLoad = operation;
        StartRoutine(FillLoadingBar(operation));
    }

    /// <summary>Loads "Gameplay" at once, unless a wipe or the ad wrapper is holding it back.</summary>
    public void StartGame()
    {
        if (!MayLoadGameplay())
        {
            Log.Info("gameplay load is held back");
            return;
        }
        SceneLoader.Instance.LoadScene(GameScenes.Gameplay);
    }

    private bool MayLoadGameplay() => ResetGame.shouldContinue && !HoldGameplayLoad();

    private IEnumerator LoadGameplayWhenReady()
    {
        yield return Wait.Seconds(GameplayLoadDelaySeconds);
        yield return Wait.Until(static () => ResetGame.shouldContinue);
        yield return Wait.Until(() => !HoldGameplayLoad());
        if (World.Scenes.Active.Name == GameScenes.Gameplay || World.Scenes.IsLoading) yield break;
        var operation = SceneLoader.Instance.LoadSceneAsync(GameScenes.Gameplay);
        if (operation != null) LoadScene(operation);
    }

    private IEnumerator FillLoadingBar(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            if (loadingBar != null) loadingBar.FillAmount = operation.Progress;
            yield return null;
        }
    }
}
