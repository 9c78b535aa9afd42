using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Economy;

/// <summary>
/// Keeps the coin counter out of the way while a level is played (the gameplay panel owns the top of the screen)
/// and brings it back for the reward screen. It only fades, so coins can always find where they land.
/// </summary>
public sealed class CoinCounterVisibility : Component
{
    public CanvasGroup? group;

    protected override void OnEnable()
    {
        var hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += HideCounter;
        hub.OnLevelComplete += ShowCounter;
        hub.OnLevelStarted += ShowCounter;
    }

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is not { } hub) return;
        hub.OnPlayLevelButtonPress -= HideCounter;
        hub.OnLevelComplete -= ShowCounter;
        hub.OnLevelStarted -= ShowCounter;
    }

    private void HideCounter()
    {
        if (group != null) group.Alpha = 0f;
    }

    private void ShowCounter(int level)
    {
        if (group != null) group.Alpha = 1f;
    }
}
