using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>The tips waiting in the tip jar.</summary>
public interface ITipsWallet
{
    int Tips { get; set; }
}

/// <summary>Tips kept under "tips" in the preferences, saved at every write; used while no economy object is in the game.</summary>
public sealed class StoredTips(Preferences preferences) : ITipsWallet
{
    public int Tips
    {
        get => preferences.GetCount(PreferenceKeys.Tips);
        set => preferences.Store(PreferenceKeys.Tips, Math.Max(0, value));
    }
}
