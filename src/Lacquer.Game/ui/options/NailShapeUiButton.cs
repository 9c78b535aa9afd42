using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Options;

/// <summary>
/// One shape of the shape list: chooses the shape and lets the customer react; a locked shape only offers its
/// unlock video through the lock overlay.
/// </summary>
public sealed class NailShapeUiButton : UiButton
{
    public Text? nailShapeName;
    public Image? nailShapeImage;
    public NailArtData nailData = new();
    public bool isUnlocked;
    public GameObject? lockGroup;
    public Button? lockButton;
    public GameObject? glow;

    private UiManager? _hub;

    protected override void Start()
    {
        if (lockButton != null) lockButton.OnClick += UnlockNailShape;
    }

    protected override void OnEnable()
    {
        _hub = UiManager.InstanceIfAny;
        if (_hub != null) _hub.OnNailShapeRewardedVideoCompleted += UnlockNail;
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnNailShapeRewardedVideoCompleted -= UnlockNail;
        _hub = null;
    }

    public void InitNailShape(NailArtData shape, Sprite? thumbnail)
    {
        nailData = shape;
        isUnlocked = shape.isUnlocked;
        RefreshState();
        if (nailShapeName != null) nailShapeName.Value = shape.localizationKey.Length > 0 ? GameTexts.Text(shape.localizationKey) : shape.Identifier;
        if (nailShapeImage != null && thumbnail != null) nailShapeImage.Sprite = thumbnail;
    }

    public void RefreshState()
    {
        lockGroup?.SetActive(!isUnlocked);
        if (Button != null) Button.Interactable = isUnlocked;
    }

    public void ToggleGlow(bool on) => glow?.SetActive(on);

    /// <summary>Chooses the shape; the customer is pleased with the one asked for and (after the first level) not with another.</summary>
    public void OnNailShapeChanged()
    {
        ButtonFeedback.Play();
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.RaiseOnNailShapeChanged(nailData);
        // A level without a shape request has nothing to compare with.
        if (manager.randomTargetNail is not { } requested) return;
        if (requested.Identifier == nailData.Identifier)
        {
            manager.RaisePlayFaceExpression(true, ActivityIdentifier.NailSelection);
            manager.PlayPositiveReinforcementOnlySound();
        }
        else if (manager.currentCustomerNo != 1) manager.RaisePlayFaceExpression(false, ActivityIdentifier.NailSelection);
    }

    public void UnlockNailShape() => _hub?.RaiseOnNailShapeUnlockedButtonPress(nailData);

    /// <summary>The unlock video for a shape finished: this button's shape is stored unlocked and chosen.</summary>
    public void UnlockNail(NailArtData shape)
    {
        if (shape.Identifier != nailData.Identifier) return;
        nailData.IsUnlocked = true;
        isUnlocked = true;
        RefreshState();
        OnNailShapeChanged();
    }

    protected override void OnButtonClick()
    {
        if (isUnlocked) OnNailShapeChanged();
    }
}
