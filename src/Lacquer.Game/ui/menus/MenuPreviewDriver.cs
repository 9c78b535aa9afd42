using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// A developer aid for looking at the menus: with the environment variable "LACQUER_MENU_PREVIEW" set to "settings",
/// "tools", "tool-info" (the tools page with its first tool tapped), "day-complete", "reward", "unlock" (the reward
/// continued to its next screen, with the celebration when a tool unlocks at this level), "gift-box", "gift-box-open"
/// (claimed 3 s later) or "salon" (upgrade mode from the menu) it opens that screen shortly after the gameplay scene
/// starts; "reward" and "unlock" wait for the customer to sit down and film her selfie first. Never present in a normal run.
/// </summary>
public sealed class MenuPreviewDriver : Component
{
    public const string Variable = "LACQUER_MENU_PREVIEW";
    public const float OpenAfterSeconds = 1f;
    public const float GiftBoxClaimAfterSeconds = 3f;
    public const float SelfieSeconds = 0.5f;

    /// <summary>Seconds the reward shows before "unlock" continues it, once its count is done and its buttons are up.</summary>
    public const float ContinueAfterSeconds = 5f;

    public string view = "";

    public static void AddIfAsked(Scene scene)
    {
        var view = Environment.GetEnvironmentVariable(Variable);
        if (view is "settings" or "tools" or "tool-info" or "day-complete" or "reward" or "unlock" or "gift-box" or "gift-box-open" or "salon") scene.Create(nameof(MenuPreviewDriver)).AddComponent<MenuPreviewDriver>().view = view;
    }

    protected override void OnEnable()
    {
        if (FilmsSelfie) UiManager.Instance.OnCustomerSatDown += FilmSelfieThenOpen;
    }

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub) hub.OnCustomerSatDown -= FilmSelfieThenOpen;
    }

    protected override void Start()
    {
        if (!FilmsSelfie) Invoke(Open, OpenAfterSeconds);
    }

    private bool FilmsSelfie => view is "reward" or "unlock";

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

    private Reward.RewardUiPanel? RewardPanel => GameObject.Scene?.FindObjectOfType<Reward.RewardUiPanel>(includeInactive: true);

    // As the player would: tap to continue, then Next once it shows.
    private void ContinueReward()
    {
        RewardPanel?.OnTapToContinueButtonPress();
        Invoke(PressNext, Reward.RewardUiPanel.NextButtonDelay + 0.5f);
    }

    private void PressNext() => RewardPanel?.OnNextButtonPress();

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
            case "unlock":
                hub.RaiseOnLevelComplete(GameManager.InstanceIfAny?.currentCustomerNo ?? 1);
                Invoke(ContinueReward, ContinueAfterSeconds);
                break;
            case "salon": Upgrades.UpgradeVersionController.InstanceIfAny?.ActivateUpgradeMode(true, Core.SalesDays.UpgradeSources.MainMenu); break;
        }
    }
}
