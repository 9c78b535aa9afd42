using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// One polish bottle of the palette. An unlocked bottle recolours the tool in hand; a locked one asks for a
/// "color" rewarded video, and once the colour is won it is applied at once.
/// </summary>
public sealed class UiPaintChangeButton : Component
{
    /// <summary>Set by the first colour press of a painting step in the once-mode palette; shared by all bottles.</summary>
    // Per thread: each game runs on one thread, and tests run several games at once.
    [ThreadStatic] public static bool isInvokedBasePaintEvent;

    public ColorID selectedColorId;
    public ColorID colorId;
    public Image? buttonUI;
    public GameObject? lockedGroupUi;
    public Button? mainActionButton;
    public NailColorsData? nailColorData;
    public GameObject? unselectedUi;
    public GameObject? selectedUi;
    public Image? selectedTipImage;
    public GameObject? glowUi;
    public bool isUnlocked;
    public bool isSelected;
    public bool isCorrectColor;
    public GamePlayUiPanel? gamePlayUIPanel;

    private UiManager? _hub;
    private GameManager? _manager;

    public void SetPaintColor(NailColorsData color, GamePlayUiPanel panel)
    {
        gamePlayUIPanel = panel;
        selectedColorId = color.colorId;
        colorId = color.colorId;
        if (buttonUI != null) buttonUI.Sprite = panel.References.GetNailPaintSpriteFromId((int)color.colorId);
        if (selectedTipImage != null) selectedTipImage.Color = color.nailPolishColor;
        isUnlocked = color.isUnlocked;
        nailColorData = color;
    }

    public void RefreshButtonState()
    {
        lockedGroupUi?.SetActive(!isUnlocked);
        if (mainActionButton != null) mainActionButton.Interactable = isUnlocked;
        selectedUi?.SetActive(isSelected);
        unselectedUi?.SetActive(!isSelected);
    }

    /// <summary>When selected, a request to glow is ignored; otherwise the glow follows the argument.</summary>
    public void ToggleGlow(bool on)
    {
        if (isSelected && on) return;
        glowUi?.SetActive(on);
    }

    public bool IsGlowing => glowUi is { ActiveSelf: true };

    public void OnChangeColorPress()
    {
        if (!isUnlocked || nailColorData == null || gamePlayUIPanel == null) return;
        var panel = gamePlayUIPanel;
        // A bottle chosen in advance still starts the first coat when pressed, or a palette that opens once would wait for ever.
        if (isSelected && (panel.Mode != NailPolishColorSelection.Once || isInvokedBasePaintEvent)) return;
        ButtonFeedback.Play();
        var manager = GameManager.InstanceIfAny;
        Texture2D? texture = panel.References.GetNailPaintFromId((int)colorId);
        manager?.RaiseOnPaintColorChanged(texture, nailColorData.nailPolishColor, colorId);
        if (panel.Settings.RecommendColor() == 1)
        {
            var current = panel.GetCurrentCorrectButton();
            if (current == this) ToggleGlow(false);
            else current?.ToggleGlow(true);
        }
        if (panel.Mode != NailPolishColorSelection.Once) return;
        Log.Info("Base Paint Started");
        if (isInvokedBasePaintEvent) return;
        isInvokedBasePaintEvent = true;
        ColorDataManager.Instance.currentlySelectedBaseColor = nailColorData;
        manager?.RaiseOnBasePaintStarted();
    }

    public void OnLockedButtonPress()
    {
        if (isUnlocked || nailColorData == null || gamePlayUIPanel == null) return;
        ButtonFeedback.Play();
        gamePlayUIPanel.RewardedVideo.ShowColorRewardedVideo(nailColorData);
    }

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnColorUnlockedRewardedAd += UnlockColor;
        _hub.OnActivityCompleted += ResetPaintEvent;
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnPaintColorChanged += CheckIfSelectedColorWasMyColor;
    }

    protected override void OnDisable()
    {
        if (_hub != null)
        {
            _hub.OnColorUnlockedRewardedAd -= UnlockColor;
            _hub.OnActivityCompleted -= ResetPaintEvent;
        }
        if (_manager != null) _manager.OnPaintColorChanged -= CheckIfSelectedColorWasMyColor;
        _hub = null;
        _manager = null;
    }

    private void UnlockColor(NailColorsData color)
    {
        if (color.colorId != colorId || nailColorData == null) return;
        // The catalogue usually unlocked it already; unlocking here too keeps the reward when it did not.
        if (!nailColorData.isUnlocked) nailColorData.IsUnlocked = true;
        isUnlocked = true;
        // A bottle pre-selected while locked would refuse the press and the won colour would not apply.
        isSelected = false;
        RefreshButtonState();
        OnChangeColorPress();
    }

    private void CheckIfSelectedColorWasMyColor(Texture2D? texture, Color tone, ColorID id)
    {
        isSelected = id == colorId;
        RefreshButtonState();
    }

    private void ResetPaintEvent(Core.Records.ToolData activity)
    {
        if (gamePlayUIPanel?.Mode == NailPolishColorSelection.Once) isInvokedBasePaintEvent = false;
    }
}
