/*
 * Runs one card of the sprinkle list. InitNailSprinkle joins a stored record with its look from
 * the store and sets the locked or open state, which RefreshState then applies to the overlay and
 * the engine button. A click on an open card sends the look to the GameManager, while the lock
 * overlay sends an unlock request to the UiManager. When the UiManager reports a finished video,
 * the card with the matching identifier opens and selects itself.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Sprinkles;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Options;

/// <summary>One type of the sprinkle list, labelled with its raw type name; a locked type only offers its unlock request.</summary>
public sealed class NailSprinkleChangeUiButton : UiButton
{
    public Text? nailSprinkleName;
    public Image? nailSprinkleImage;
    public NailSprinkleReferenceData nailSprinkleReferenceData = new();
    public NailSprinkleData? nailSprinkleData;
    public bool isUnlocked;
    public GameObject? lockGroup;
    public Button? lockButton;
    public GameObject? glow;
    public Vector2 NoSprinkleRectSize { get; set; } = new(170f, 170f);

    private UiManager? _hub;

    protected override void Start()
    {
        // OptionButtons assigns lockButton after adding this component, so the subscription waits
        // for Start. The method group resolves to the overload without parameters.
        if (lockButton != null) lockButton.OnClick += UnlockNailSprinkle;
    }

    protected override void OnEnable()
    {
        _hub = UiManager.InstanceIfAny;
        if (_hub != null) _hub.OnNailSprinkleRewardedVideoCompleted += UnlockNailSprinkle;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the instance cached in OnEnable, so the handler leaves the same object
        // it joined even if the current UiManager has changed.
        if (_hub != null) _hub.OnNailSprinkleRewardedVideoCompleted -= UnlockNailSprinkle;
        _hub = null;
    }

    /// <summary>Shows the type of <paramref name="record"/>; a type the store has no look for stays locked and blank.</summary>
    public void InitNailSprinkle(NailSprinkleData record, SprinkleStoreData store)
    {
        nailSprinkleData = record;
        var look = store.GetSpecificSprinkle(record.Identifier);
        if (look == null) Log.Warning($"sprinkle \"{record.Identifier}\" has no look; its button stays locked");
        // The substitute look keeps the identifier, because the unlock overload compares against
        // it.
        nailSprinkleReferenceData = look ?? new NailSprinkleReferenceData { identifier = record.Identifier };
        isUnlocked = look != null && record.isUnlocked;
        RefreshState();
        if (nailSprinkleName != null) nailSprinkleName.Value = record.Identifier.ToString();
        if (nailSprinkleImage == null) return;
        if (look?.thumbnail != null) nailSprinkleImage.Sprite = look.thumbnail;
        if (record.Identifier == SprinkleID.None) RectTransform.Of(nailSprinkleImage.GameObject).SizeDelta = NoSprinkleRectSize;
    }

    public void RefreshState()
    {
        lockGroup?.SetActive(!isUnlocked);
        if (Button != null) Button.Interactable = isUnlocked;
    }

    public void ToggleGlow(bool on) => glow?.SetActive(on);

    public void OnNailSprinkleChanged()
    {
        ButtonFeedback.Play();
        GameManager.InstanceIfAny?.RaiseOnNailSprinkleChanged(nailSprinkleReferenceData);
    }

    /// <summary>The lock overlay: asks for the unlock; nothing in the game answers it yet, so locked types stay locked.</summary>
    public void UnlockNailSprinkle() => UiManager.InstanceIfAny?.RaiseOnNailSprinkleUnlockedButtonPress(nailSprinkleReferenceData);

    /// <summary>
    /// Every bound card hears this event, so other identifiers are ignored. The flag must be set
    /// before RefreshState, which reads it.
    /// </summary>
    public void UnlockNailSprinkle(NailSprinkleData record)
    {
        if (record.Identifier != nailSprinkleReferenceData.identifier) return;
        record.IsUnlocked = true;
        isUnlocked = true;
        RefreshState();
        OnNailSprinkleChanged();
    }

    protected override void OnButtonClick()
    {
        if (isUnlocked) OnNailSprinkleChanged();
    }
}
