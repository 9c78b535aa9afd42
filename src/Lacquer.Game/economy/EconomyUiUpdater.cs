using System.Collections;
using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>Keeps a coin label in step with the coins shown by the economy, checking every 0.02 s while enabled.</summary>
public sealed class EconomyUiUpdater : Component
{
    public const float RefreshInterval = 0.02f;

    // One wait for every refresh: the label checks nearly every frame.
    private static readonly Wait RefreshWait = Wait.RealSeconds(RefreshInterval);

    public Text? coinsText;

    /// <summary>The value last written.</summary>
    public int coinValue;

    private Routine? _refresh;

    protected override void OnEnable() => _refresh = StartRoutine(RefreshEvery());

    protected override void OnDisable() => StopRoutine(_refresh);

    public void Refresh()
    {
        if (EconomyManager.InstanceIfAny is not { } economy) return;
        int shown = economy.DisplayedCoins;
        if (shown == coinValue) return;
        coinValue = shown;
        if (coinsText != null) coinsText.Value = shown.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator RefreshEvery()
    {
        while (true)
        {
            Refresh();
            yield return RefreshWait;
        }
    }
}
