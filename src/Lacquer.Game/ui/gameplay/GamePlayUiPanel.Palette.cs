using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

// The polish palette: filling it, recommending colours and sliding it in and out.
public sealed partial class GamePlayUiPanel
{
    public const float PaletteSlideSeconds = 1f;
    public static Vector3 PaletteHiddenPosition { get; } = new(-1682.68f, 0f, 0f);

    /// <summary>
    /// Rebuilt on each fill, so callers should not hold on to a button across fills.
    /// </summary>
    private readonly List<UiPaintChangeButton> _paletteButtons = new();
    /// <summary>
    /// Targets are worked out as home plus offset, not from the current position, so interrupting a
    /// slide leaves no drift.
    /// </summary>
    private Vector2 _previewHome, _feedbackHome, _panelOffset;

    /// <summary>The bottles of the last fill, in palette order.</summary>
    public IReadOnlyList<UiPaintChangeButton> PaletteButtons => _paletteButtons;

    public void PopulateColorsFromDatabase()
    {
        // The old buttons and the lists that refer to them are emptied together.
        // correctNailPolishColorButtonIndex is kept: at 1 after the base paint, it points to the
        // first stencil's colour in the new row.
        DestroyChildren(colorSpawnUIParentTransform);
        _paletteButtons.Clear();
        colorSpawnedOnUi.Clear();
        correctNailPolishColorButtons.Clear();
        // Moved once per painting step: a second fill before a colour press must not push the panels further.
        if (!onColorSelectionPos)
        {
            onColorSelectionPos = true;
            // In the first activity, zero time and zero delay make MovePanel jump instead of
            // slide.
            bool first = IsFirstActivity;
            MovePanels(colorDelta, first ? 0f : PanelMoveSeconds, first ? 0f : PanelMoveSeconds);
        }
        foreach (var color in colorStoreDatabase.nailColorOptions)
        {
            // Saved state is loaded before the sort below, which reads isUnlocked.
            color.LoadDataIfNeeded(World.Preferences);
            colorSpawnedOnUi.Add(color);
        }
        // Must be cleared here, because MoveRecommendedColorsToFront sets it only for two activity
        // types and an old count would mark the wrong bottles.
        correctColorsCount = 0;
        // Sorting comes before the recommended colours are moved; reversed, a recommended but
        // locked colour would fall back behind the unlocked ones.
        SortUnlockedFirst(colorSpawnedOnUi);
        if (Settings.RecommendColor() == 1) MoveRecommendedColorsToFront();

        bool defaultOpen = Settings.DefaultBottleOpen() == 1;
        for (int i = 0; i < colorSpawnedOnUi.Count; i++)
        {
            // Without a container or factory no buttons are made, yet colorSpawnedOnUi is still
            // filled.
            if (colorSpawnUIParentTransform == null || paintButtonFactory == null) break;
            var button = paintButtonFactory(colorSpawnUIParentTransform);
            button.SetPaintColor(colorSpawnedOnUi[i], this);
            // A locked bottle is never pre-selected: its colour could then not be applied once won.
            button.isSelected = i == 0 && defaultOpen && button.isUnlocked;
            if (Settings.RecommendColor() == 1 && i < correctColorsCount)
            {
                correctNailPolishColorButtons.Add(button);
                button.isCorrectColor = true;
            }
            button.RefreshButtonState();
            button.ToggleGlow(false);
            _paletteButtons.Add(button);
        }
        // The loop turned each glow off, so at most the current recommended bottle is lit.
        ToggleGlowOfCorrectButton(true);
        if (colorSpawnUIParentTransform is { } container)
        {
            container.KillTweens();
            container.LocalPosition = PaletteHiddenPosition;
            container.MoveLocalTo(Vector3.Zero, PaletteSlideSeconds).SetEase(Ease.OutCubic);
        }
    }

    /// <summary>The recommended bottle that glows now, or null when every recommended colour is done.</summary>
    public UiPaintChangeButton? GetCurrentCorrectButton() =>
        correctNailPolishColorButtonIndex >= 0 && correctNailPolishColorButtonIndex < correctNailPolishColorButtons.Count
            ? correctNailPolishColorButtons[correctNailPolishColorButtonIndex]
            : null;

    /// <summary>
    /// Past the last recommended colour this does nothing, so the done button may keep advancing
    /// the index.
    /// </summary>
    public void ToggleGlowOfCorrectButton(bool on)
    {
        if (Settings.RecommendColor() != 1 || correctNailPolishColorButtonIndex >= correctColorsCount) return;
        GetCurrentCorrectButton()?.ToggleGlow(on);
    }

    /// <summary>
    /// "Off" means out of the finger's way: the hub calls this while the polish is held, and the
    /// counterpart below when it is let go.
    /// </summary>
    public void TurnOffNailPolishUi() => SetPaintingTouchesPass(true);

    public void TurnOnNailPolishUi() => SetPaintingTouchesPass(false);

    /// <summary>
    /// Acts in Once mode only. AutoHide slides the palette in SetPaintingTouchesPass instead, and
    /// in Always mode neither moves it.
    /// </summary>
    public void RemoveColorChoiceIfNeeded()
    {
        if (Mode == NailPolishColorSelection.Once) nailPaintPallet?.PlayBackwards();
    }

    public void BringColorChoiceBackIfNeeded()
    {
        if (Mode == NailPolishColorSelection.Once) nailPaintPallet?.PlayForward();
    }

    public void PutCustomerPanelToInitialPos()
    {
        // The flag pairs this move with the one in PopulateColorsFromDatabase, so the offset is
        // taken back exactly once per shift.
        if (!onColorSelectionPos) return;
        onColorSelectionPos = false;
        MovePanels(-colorDelta, PanelMoveSeconds, 0f);
    }

    /// <summary>Where the order and feedback panels are moved to now, relative to where they started.</summary>
    public Vector2 PanelOffset => _panelOffset;

    // While the finger holds the tool, the paint bar and the done button let touches through to it.
    private void SetPaintingTouchesPass(bool holding)
    {
        if (nailPolishPaintBar != null) nailPolishPaintBar.BlocksPointer = !holding;
        if (nailPolishPaintBar?.GetComponent<Image>() is { } bar) bar.RaycastTarget = !holding;
        if (activityCompleteButton?.GetComponent<Image>() is { } image) image.RaycastTarget = !holding;
        if (Mode != NailPolishColorSelection.AutoHide) return;
        if (holding) nailPaintPallet?.PlayBackwards();
        else nailPaintPallet?.PlayForward();
    }

    /// <summary>
    /// With two stencils, the base colour goes to place 0 and the stencil colours to 1 and 2,
    /// giving a count of 3. The count is capped at the palette's size; for other activities it
    /// stays 0.
    /// </summary>
    private void MoveRecommendedColorsToFront()
    {
        var type = _currentActivity?.currentActivityType;
        if (type == ActivityType.NailArtBasePaint && Requests.Design is { } design)
        {
            MoveColorTo(design.BaseColorId, 0);
            for (int i = 0; i < design.StencilCount; i++) MoveColorTo(design.StencilColors[i], i + 1);
            correctColorsCount = Math.Min(design.StencilCount + 1, colorSpawnedOnUi.Count);
        }
        else if (type == ActivityType.NailPainting && Requests.RequestedColor is { } requested)
        {
            MoveColorTo(requested.colorId, 0);
            correctColorsCount = Math.Min(1, colorSpawnedOnUi.Count);
        }
    }

    // Swaps the colour into place; a colour that is missing counts as standing at 0, a place past the list is skipped.
    private void MoveColorTo(ColorID id, int position)
    {
        if (position >= colorSpawnedOnUi.Count) return;
        // This is a swap, not an insertion: moving C to place 0 in A, B, C, D gives C, B, A, D.
        int at = Math.Max(0, colorSpawnedOnUi.FindIndex(c => c.colorId == id));
        (colorSpawnedOnUi[position], colorSpawnedOnUi[at]) = (colorSpawnedOnUi[at], colorSpawnedOnUi[position]);
    }

    private static void SortUnlockedFirst(List<NailColorsData> colors)
    {
        // Both lists are copied out before the Clear, and FindAll keeps the order, so colours stay
        // in database order within each group.
        var unlocked = colors.FindAll(c => c.isUnlocked);
        var locked = colors.FindAll(c => !c.isUnlocked);
        colors.Clear();
        colors.AddRange(unlocked);
        colors.AddRange(locked);
    }

    private void RememberPanelHomes()
    {
        if (previewPanelTransform != null) _previewHome = previewPanelTransform.AnchoredPosition;
        if (feedbackPanelTransform != null) _feedbackHome = feedbackPanelTransform.AnchoredPosition;
    }

    /// <summary>
    /// The offset accumulates: a colorDelta of -0.04 at a canvas height of 1920 gives -76.8, and
    /// the later move by +76.8 brings it back to 0.
    /// </summary>
    private void MovePanels(Vector2 by, float seconds, float delay)
    {
        _panelOffset += by;
        MovePanel(previewPanelTransform, _previewHome + _panelOffset, seconds, delay);
        MovePanel(feedbackPanelTransform, _feedbackHome + _panelOffset, seconds, delay);
    }

    private static void MovePanel(RectTransform? rect, Vector2 target, float seconds, float delay)
    {
        if (rect == null) return;
        // A slide still under way would keep writing the position after the jump or against the
        // new tween.
        Tweens.KillByTarget(rect);
        if (seconds <= 0f && delay <= 0f)
        {
            rect.AnchoredPosition = target;
            return;
        }
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, seconds).SetDelay(delay).SetEase(Ease.OutCubic).SetTarget(rect);
    }
}
