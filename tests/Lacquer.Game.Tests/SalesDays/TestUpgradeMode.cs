using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Tests.SalesDays;

/// <summary>An upgrade mode that only records how it was opened.</summary>
internal sealed class TestUpgradeMode : IUpgradeModeHandler
{
    public readonly List<(bool Active, string Source)> Activations = new();

    public string currSource { get; private set; } = "";

    public void ActivateUpgradeMode(bool active, string source)
    {
        currSource = source;
        Activations.Add((active, source));
    }
}
