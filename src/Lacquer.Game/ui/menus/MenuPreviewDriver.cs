using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// A developer aid for looking at the menus: with the environment variable "LACQUER_MENU_PREVIEW" set to "settings",
/// "tools", "tool-info" (the tools page with its first tool tapped), "day-complete", "reward", "gift-box", "gift-box-open" (claimed 3 s later) or "salon" (upgrade mode from the menu) it opens that screen shortly after the gameplay scene starts;
/// "reward" waits for the customer to sit down and films her selfie for it first. Never present in a normal run.
/// </summary>
public sealed class MenuPreviewDriver : Component
{
    public const string Variable = "LACQUER_MENU_PREVIEW";
    public const float OpenAfterSeconds = 1f;
    public const float GiftBoxClaimAfterSeconds = 3f;
    public const float SelfieSeconds = 0.5f;

    public string view = "";

    public static void AddIfAsked(Scene scene)
    {
        var view = Environment.GetEnvironmentVariable(Variable);
        if (view is "settings" or "tools" or "tool-info" or "day-complete" or "reward" or "gift-box" or "gift-box-open" or "salon") scene.Create(nameof(MenuPreviewDriver)).AddComponent<MenuPreviewDriver>().view = view;
    }

    protected override void OnEnable()
    {
        if (view == "reward") UiManager.Instance.OnCustomerSatDown += FilmSelfieThenOpen;
    }

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub) hub.OnCustomerSatDown -= FilmSelfieThenOpen;
    }

    protected override void Start()
    {
        if (view != "reward") Invoke(Open, OpenAfterSeconds);
    }

    // The reward card shows the selfie filmed just before it opens, as after a level.
    private void FilmSelfieThenOpen()
    {
        UiManager.Instance.OnCustomerSatDown -= FilmSelfieThenOpen;
        Painting.Selfie.TakeSelfie.InstanceIfAny?.TakeSelfieImage();
        Invoke(Open, SelfieSeconds);
    }

    private void TapFirstTool()
    {
        if (GameObject.Scene?.FindObjectOfType<Gameplay.ToolUiPanel>(includeInactive: true)?.CellsInOrder() is [var first, ..]) first.Tap();
    }

    private void Open()
    {
        var hub = UiManager.Instance;
        switch (view)
        {
            case "settings": hub.RaiseOnShowSettingScreen(); break;
            case "tools": hub.RaiseOnGotoToolStoreButtonPress(); break;
            case "tool-info":
                hub.RaiseOnGotoToolStoreButtonPress();
                Invoke(TapFirstTool, OpenAfterSeconds);
                break;
            case "day-complete": hub.RaiseShowSalesDayCompleteUI(); break;
            case "gift-box": hub.RaiseOnGiftBoxScreen(); break;
            case "gift-box-open":
                hub.RaiseOnGiftBoxScreen();
                Invoke(hub.RaiseOnGiftBoxClaimed, GiftBoxClaimAfterSeconds);
                break;
            case "reward": hub.RaiseOnLevelComplete(GameManager.InstanceIfAny?.currentCustomerNo ?? 1); break;
            case "salon": Upgrades.UpgradeVersionController.InstanceIfAny?.ActivateUpgradeMode(true, Core.SalesDays.UpgradeSources.MainMenu); break;
        }
    }
}
