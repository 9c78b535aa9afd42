using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.UI;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// A minimal menu with a Play button until the main menu exists: play becomes pressable once the customer has
/// sat down, pressing it starts the level and hides the menu, and collecting the reward brings it back.
/// </summary>
public sealed class StandInMenu : Component
{
    private UiManager? _hub;

    public Button? playButton;
    public GameObject? panel;

    public static void AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "StandInMenu", 10);
        var menu = canvas.AddComponent<StandInMenu>();
        menu.panel = UiElements.Fill(canvas, "Panel");
        menu.playButton = UiElements.Button(menu.panel, "PlayButton", "Play", new Vector2(0.5f, 0.16f), UiElements.Rose);
        menu.playButton.Interactable = false;
        menu.playButton.OnClick += menu.PlayPressed;
    }

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnCustomerSatDown += CustomerSatDown;
        _hub.OnCollectRewardButtonPress += ShowAgain;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.OnCustomerSatDown -= CustomerSatDown;
        _hub.OnCollectRewardButtonPress -= ShowAgain;
        _hub = null;
    }

    /// <summary>The Play button's handler (also for a bot or a shortcut); does nothing until the customer is seated.</summary>
    public void PlayPressed()
    {
        if (playButton == null || !playButton.Interactable) return;
        playButton.Interactable = false;
        panel?.SetActive(false);
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
    }

    private void CustomerSatDown()
    {
        if (playButton != null) playButton.Interactable = true;
    }

    private void ShowAgain()
    {
        if (playButton != null) playButton.Interactable = false;
        panel?.SetActive(true);
    }
}
