using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Cameras;

/// <summary>Switches the extra gameplay lights on while a level is played; off in the menus and on the reward screen.</summary>
public sealed class LightManager : Component
{
    public GameObject[] gamePlayLights = Array.Empty<GameObject>();

    /// <summary>Authored beside the gameplay lights; nothing switches it.</summary>
    public GameObject? gameCompleteLightForNailLayer;

    private UiManager? _hub;

    protected override void Start()
    {
        _hub = UiManager.Instance;
        _hub.OnPlayLevelButtonPress += TurnOnGamePlayLights;
        _hub.OnLevelComplete += TurnOffGamePlayLights;
        _hub.OnCollectRewardButtonPress += GameRestarted;
    }

    // The hub lives with the scene, but a light manager destroyed on its own must not be called again.
    protected override void OnDestroy()
    {
        if (_hub == null) return;
        _hub.OnPlayLevelButtonPress -= TurnOnGamePlayLights;
        _hub.OnLevelComplete -= TurnOffGamePlayLights;
        _hub.OnCollectRewardButtonPress -= GameRestarted;
    }

    public void TurnOnGamePlayLights() => SetAll(true);

    public void TurnOffGamePlayLights(int level) => SetAll(false);

    public void GameRestarted() => SetAll(false);

    private void SetAll(bool on)
    {
        foreach (var light in gamePlayLights)
            if (light != null) light.SetActive(on);
    }
}
