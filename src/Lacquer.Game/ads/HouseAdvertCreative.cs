namespace Lacquer.Game.Ads;

/// <summary>One of the game's own features that a house advert shows: text keys and the tool pictured.</summary>
public sealed record HouseAdvertCreative(string TitleKey, string TaglineKey, string PictureTool)
{
    public static readonly IReadOnlyList<HouseAdvertCreative> All = new HouseAdvertCreative[]
    {
        new("AD_RUSH_HOUR_TITLE", "AD_RUSH_HOUR_TAGLINE", "NailPolish"),
        new("AD_NAIL_ART_TITLE", "AD_NAIL_ART_TAGLINE", "NailArtBrush"),
        new("AD_VIP_TITLE", "AD_VIP_TAGLINE", "NailSprinkles"),
        new("AD_UPGRADES_TITLE", "AD_UPGRADES_TAGLINE", "ElectricNailBuffer"),
    };

    /// <summary>The creative of a network's creative number (any number, negative too).</summary>
    public static HouseAdvertCreative Pick(int creative) => All[((creative % All.Count) + All.Count) % All.Count];
}
