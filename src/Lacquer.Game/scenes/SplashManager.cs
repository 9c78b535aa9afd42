using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The splash screen: 1.5 s after it appears it loads "Gameplay" over frames once nothing holds the load back (a
/// data-version wipe not yet acknowledged, the ad wrapper, or remote settings still on their way), filling the
/// loading bar with the load's progress.
/// </summary>
public sealed class SplashManager : SceneSingleton<SplashManager>
{
    public const float GameplayLoadDelaySeconds = 1.5f;

    /// <summary>Real seconds from the splash's start that the first level waits for the remote settings at most.</summary>
    public const float RemoteSettingsWaitSeconds = 5f;

    public Image? loadingBar;

    /// <summary>True while the ad wrapper keeps the gameplay scene waiting (it sets this).</summary>
    public Func<bool> HoldGameplayLoad { get; set; } = static () => false;

    /// <summary>The remote settings have been read; true when there is no settings holder to wait for.</summary>
    public Func<bool> RemoteSettingsRead { get; set; } = static () => AbTestingManager.Instance is not { } settings || settings.HasReadRemoteValues;

    private double _startedAt;
    private bool _remoteWaitGivenUp;

    /// <summary>The gameplay scene's load once it has started.</summary>
    public SceneLoadOperation? GameplayLoad { get; private set; }

    protected override void Start()
    {
        _startedAt = World.Time.UnscaledElapsed;
        StartRoutine(LoadGameplayWhenReady());
    }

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

    private bool MayLoadGameplay() => ResetGame.shouldContinue && !HoldGameplayLoad() && RemoteSettingsSettled();

    // The first level is chosen by settings such as the progression, so it waits for them, but never for good.
    private bool RemoteSettingsSettled()
    {
        if (_remoteWaitGivenUp || RemoteSettingsRead()) return true;
        if (World.Time.UnscaledElapsed - _startedAt < RemoteSettingsWaitSeconds) return false;
        _remoteWaitGivenUp = true;
        Log.Warning($"remote settings did not arrive within {RemoteSettingsWaitSeconds:0} s; the game starts with the defaults");
        return true;
    }

    private IEnumerator LoadGameplayWhenReady()
    {
        yield return Wait.Seconds(GameplayLoadDelaySeconds);
        yield return Wait.Until(MayLoadGameplay);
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
