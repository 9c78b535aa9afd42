/*
 * Turns menu presses, unlocks, colour and shape changes and salon upgrades into analytics events,
 * sent during the call. SocialEvent drops its event until the social SDK reports itself ready,
 * while Design hands its id to the progression SDK without that check, so one call can reach only
 * one of the two. Level, sales day and stencil number are read from GameState at that moment, so a
 * call made after the level has advanced carries the new number.
 */
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Analytics;

// Menu, unlock, colour, shape and upgrade events.
public sealed partial class AnalyticsManager
{
    public void LogToolViewButtonPress()
    {
        SocialEvent("ToolViewButtonPress");
        Design("ToolViewButtonPress");
    }

    public void LogBackToMainMenuButtonPress()
    {
        SocialEvent("BackToMainMenuButtonPress");
        Design("BackToMainMenuButtonPress");
    }

    /// <summary>
    /// One unlock makes two social events: an identifier "File" goes out as ToolName "File" and as
    /// Content_Name "Tool_File".
    /// </summary>
    public void LogItemUnlocked(UnlockItemData item)
    {
        SocialEvent("ToolUnlocked", new() { ["ToolName"] = item.identifier });
        SocialEvent("Content_Unlock", new() { ["Content_Name"] = "Tool_" + item.identifier });
        Design("ToolUnlocked:" + item.identifier);
    }

    /// <summary>
    /// Source and unlock type are fixed text, so this fits only a colour earned by rewarded video
    /// in the polish activity. The design id shares the "ToolUnlocked" root with tools; the
    /// "ColorHex_" prefix tells them apart.
    /// </summary>
    public void LogColorUnlocked(NailColorsData colour)
    {
        var id = colour.colorId.ToString();
        SocialEvent("ColorUnlocked", new() { ["ColorHex"] = id, ["LevelNo"] = N, ["Source"] = "NailPolishActivity", ["UnlockType"] = "RewardedVideo" });
        Design("ToolUnlocked:ColorHex_" + id + ":LevelNo_" + N + ":Source_NailPolishActivity:UnlockType_RewardedVideo");
    }

    /// <summary>The game manager's colour-changed event: texture, colour value and colour id.</summary>
    public void LogColorChanged(Texture2D? texture, Color colour, ColorID id) => LogColorChanged(id);

    public void LogColorChanged(ColorID id)
    {
        var name = id.ToString();
        // Stencil_No is added only for Custom and NailArt levels; other types send the event
        // without that key. Custom is also the LevelType fallback when there is no game state.
        var parameters = new Dictionary<string, object?> { ["ColorHex"] = name, ["LevelNo"] = N };
        if (LevelType == GameEnums.LevelType.Custom) parameters["Stencil_No"] = "Nail_Polish";
        else if (LevelType == GameEnums.LevelType.NailArt) parameters["Stencil_No"] = Text(GameState?.CurrentStencilNumber ?? 0);
        SocialEvent("NailPolishColorChanged", parameters);
        Design("NailPolishColorChanged:ColorHex_" + name + ":LevelNo_" + N);
    }

    /// <summary>
    /// A null shape still sends the event, with an empty Shape_Name.
    /// </summary>
    public void LogNailShapeUnlocked(NailArtData? shape) =>
        SocialEvent("Nail_Shape_Unlocked", new()
        {
            ["Source"] = "Nail_Art_Activity",
            ["Unlock_Type"] = "Rewarded_Video",
            ["Level_No"] = N,
            ["Shape_Name"] = shape?.Identifier ?? "",
        });

    /// <summary>Available to page controls; the game's own code does not call it.</summary>
    public void LogOnPageChanged(int page)
    {
        var name = page switch { 0 => "StoreUpgrades", 1 => "MainMenu", 2 => "ToolView", _ => "" };
        SocialEvent("SwipedOn_" + name);
        Design("SwipedOn:" + name);
    }

    public void LogUpgradeModeUiButtonPressed() =>
        SocialEvent("Upgrade_Mode_UI_ButtonPressed", new() { ["Sales_Day"] = Text(GameState?.CurrentSalesDay ?? 0) });

    /// <summary>Sent on entering and on leaving upgrade mode; <paramref name="source"/> is "Main_Menu" or "Sale_Day_Complete".</summary>
    public void LogUpgradeModeEntered(string source) =>
        SocialEvent("Upgrade_Mode_Entered", new() { ["Sales_Day"] = Text(GameState?.CurrentSalesDay ?? 0), ["Source"] = source });

    /// <summary><paramref name="levelNo"/> is the item's new level minus 1; <paramref name="type"/> "Coins" or "Rewarded_Video".</summary>
    public void LogItemUpgraded(string levelNo, string itemName, string type) =>
        SocialEvent("Item_Upgraded", new() { ["Level_No"] = levelNo, ["Item_Name"] = itemName, ["Type"] = type });

    /// <summary>
    /// levelNo is the caller's text, sent unchanged; it is not the level in progress that N gives.
    /// </summary>
    public void LogStoreItemUpgrade(string levelNo, string itemName) =>
        SocialEvent("Upgrade_Purchased", new() { ["Level_No"] = levelNo, ["Item_Name"] = itemName });

    /// <summary>
    /// The count is sent as prefixed text: 4 upgrades give "Count_4", none give "Count_0".
    /// </summary>
    public void LogUpgradeModeBackButtonPressed(int upgradesDone) =>
        SocialEvent("Upgrade_Mode_Back_ButtonPressed", new() { ["Upgrades_Done"] = "Count_" + Text(upgradesDone) });
}
