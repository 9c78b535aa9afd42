using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Gameplay;

// The done button, praise texts, the closing flash, the offers and the end of the level.
public sealed partial class GamePlayUiPanel
{
    /// <summary>
    /// Keys for GameTexts.Text, not the words shown to the player.
    /// </summary>
    public const string NextKey = "NEXT";
    public const string DoneKey = "DONE";
    public const float FinishGameDelaySeconds = 2.5f;
    public const float FlashDelaySeconds = 2.5f;
    public const float FlashSeconds = 0.4f;
    public const float ReinforcementSeconds = 1f;
    public const float PreviewDelaySeconds = 0.5f;

    /// <summary>"NEXT" when a sprinkle step will follow or more activities remain, else "DONE".</summary>
    public void ShowActivityCompleteButton()
    {
        if (activityCompleteButton == null) return;
        if (activityDoneText != null) LocalizedLabel.Bind(activityDoneText, SprinklesFollow() || activitiesCount != currActivityNum + 1 ? NextKey : DoneKey);
        activityCompleteButton.GameObject.SetActive(true);
        var t = activityCompleteButton.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// On a nail-art level the base-paint press falls through to RaiseOnActivityFinish, but a
    /// stencil press returns early; only the last stencil reports the activity's end, later,
    /// through FinishGame.
    /// </summary>
    public void ActivityCompleteButtonPress()
    {
        ButtonFeedback.Play();
        activityCompleteButton?.GameObject.SetActive(false);
        _manager?.RaiseActivityDonePressed();
        // The glow goes off before the index moves, because the glowing bottle is found by that
        // index; the other way round the old bottle would stay lit.
        ToggleGlowOfCorrectButton(false);
        correctNailPolishColorButtonIndex++;
        ToggleGlowOfCorrectButton(true);
        if (isNailArtLevel)
        {
            // Holds the number before the increment: 0 is the base paint, 1 and up are stencils.
            // With StencilCount 2, the presses give 0, 1 and 2; after 1 the test 2 > 2 fails and
            // the colours come back, after 2 the test 3 > 2 schedules FinishGame.
            int finished = currentStencilNo++;
            if (finished == 0)
            {
                _manager?.RaiseOnBasePaintCompleted();
                PopulateColorsFromDatabase();
            }
            else
            {
                currActivityNum++;
                // Listeners take the number of the stencil just finished.
                _manager?.RaiseOnStencilCompleted(finished);
                if (finished + 1 > (Requests.Design?.StencilCount ?? 0)) Invoke(FinishGame, FinishGameDelaySeconds);
                else BringColorChoiceBackIfNeeded();
                return;
            }
        }
        _manager?.RaiseOnActivityFinish();
    }

    public void FinishGame() => _manager?.RaiseOnActivityFinish();

    /// <summary>
    /// isPlayingSparkles works as a one-time skip: when it is false, this finish neither counts as
    /// an activity nor plays the sparkles, and the flag is then set again for the next one.
    /// </summary>
    public void OnActivityFinished()
    {
        if (isPlayingSparkles)
        {
            currActivityNum++;
            if (sparkles != null) StartRoutine(MoveSparkles(sparkles));
        }
        isPlayingSparkles = true;
    }

    public void ShowPositiveReinforcementText(string text)
    {
        if (positiveReinforcementText == null) return;
        var t = positiveReinforcementText.Transform;
        positiveReinforcementText.GameObject.SetActive(true);
        // Stops a shrink begun by RemovePositiveReinforcement, which would otherwise pull the
        // scale down while the new text grows.
        t.KillTweens();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(new Vector3(2f, 2f, 1f), ReinforcementSeconds).SetEase(Ease.OutElastic);
        positiveReinforcementText.Value = text;
    }

    public void RemovePositiveReinforcement()
    {
        if (positiveReinforcementText == null) return;
        var label = positiveReinforcementText.GameObject;
        label.Transform.KillTweens();
        // The label stays active until the shrink ends, since deactivating it at once would cut
        // the animation off.
        label.Transform.ScaleTo(new Vector3(0f, 0f, 1f), ReinforcementSeconds).SetEase(Ease.InElastic).OnComplete(() => label.SetActive(false));
    }

    /// <summary>
    /// Tool widgets go at once; the flash comes FlashDelaySeconds later.
    /// </summary>
    public void RemoveGameUiAccordingly()
    {
        activityCompleteButton?.GameObject.SetActive(false);
        HideToolWidgets();
        _isCameraFocused = false;
        Invoke(PlayFlash, FlashDelaySeconds);
    }

    public void PlayFlash()
    {
        if (flashImg == null) return;
        var flash = flashImg;
        flash.GameObject.SetActive(true);
        flash.Color = flash.Color.WithAlpha(1f);
        // The fade below is tagged with the image through SetTarget, which is what lets this call
        // find an earlier one.
        Tweens.KillByTarget(flash);
        Tweens.Fade(() => flash.Color, c => flash.Color = c, 0f, FlashSeconds).SetTarget(flash).OnComplete(() => flash.GameObject.SetActive(false));
    }

    /// <summary>
    /// Clears the screen for the decoration offer, including the sprinkle list, but does not open
    /// the decoration panel itself; ShowDecorationPanel does that. OnSprinklesUiOn is its mirror
    /// image.
    /// </summary>
    public void OnDecorationUiOn()
    {
        HidePreviewPanel();
        activityCompleteButton?.GameObject.SetActive(false);
        HideToolWidgets();
        nailSprinkleSelectionUi?.GameObject.SetActive(false);
        _isCameraFocused = false;
    }

    public void OnSprinklesUiOn()
    {
        HidePreviewPanel();
        activityCompleteButton?.GameObject.SetActive(false);
        HideToolWidgets();
        decorationsPanel?.SetActive(false);
        _isCameraFocused = false;
    }

    public void ShowDecorationPanel(NailDecorationData decoration)
    {
        InitializeDecorationPanel(decoration);
        ToggleDecorationUI(true);
    }

    public NailDecorationData? OfferedDecoration { get; private set; }

    public void InitializeDecorationPanel(NailDecorationData decoration) => OfferedDecoration = decoration;

    /// <summary>
    /// Only closing is reported to the manager, and it is reported even when no panel object is
    /// assigned.
    /// </summary>
    public void ToggleDecorationUI(bool on)
    {
        decorationsPanel?.SetActive(on);
        if (!on) _manager?.OnDecorationUiOff();
    }

    public void ShowSprinkleSelection()
    {
        ToggleSprinklesSelectionUI(true);
        SetupNailSprinkles();
    }

    /// <summary>
    /// Same contract as ToggleDecorationUI: switching off tells the manager, switching on does not.
    /// </summary>
    public void ToggleSprinklesSelectionUI(bool on)
    {
        nailSprinkleSelectionUi?.GameObject.SetActive(on);
        if (!on) _manager?.OnSprinklesUiOff();
    }

    public void OnGameComplete(int level)
    {
        // This flag is static and outlives the panel, so it must be reset here or the next level
        // on this thread would start with a shape already counted as chosen.
        IsNailShapeSelected = false;
        customerFeedbackPanel?.GameObject.SetActive(false);
        Hide();
    }

    public void OnCollectButtonPress() => activityCompleteButton?.GameObject.SetActive(false);

    public void OnShowPreviewPanel() => Invoke(ShowPreviewPanel, PreviewDelaySeconds);

    public void ShowPreviewPanel()
    {
        topPanel?.SetActive(true);
        // Hair trimming shows the top panel only, without the feedback and order panels.
        if (_currentActivity?.currentActivityType == ActivityType.HairTrimming) return;
        if (_manager is { enableCustomerFeedback: true }) customerFeedbackPanel?.GameObject.SetActive(true);
        orderPreviewPanel?.TogglePanel(true);
    }

    /// <summary>
    /// The order preview is toggled off at once, the top panel only after PreviewDelaySeconds.
    /// </summary>
    public void HidePreviewPanel()
    {
        StartRoutine(HideTopPanelLater());
        orderPreviewPanel?.TogglePanel(false);
    }

    private IEnumerator HideTopPanelLater()
    {
        yield return Wait.Seconds(PreviewDelaySeconds);
        topPanel?.SetActive(false);
    }

    // The same rule as the game manager's sprinkle offer: unlocked before this level, and polish requested.
    private bool SprinklesFollow() =>
        _manager?.customerData is { } customer
        && Unlocks.UnlockLevelOf(GameManager.NailSprinklesToolName) < _manager.currentCustomerNo
        && customer.HasToolDataNamed(GameManager.NailPolishToolName);

    /// <summary>
    /// Leaves the sprinkle list, decoration panel and done button alone, so callers close those
    /// themselves.
    /// </summary>
    private void HideToolWidgets()
    {
        nailCutterUI?.SetActive(false);
        nailRemoverUi?.SetActive(false);
        nailPaintPallet?.GameObject.SetActive(false);
        nailFilerUi?.SetActive(false);
    }

    private IEnumerator MoveSparkles(RectTransform target)
    {
        target.GameObject.SetActive(true);
        float fraction = 0f;
        while (fraction < 1f)
        {
            // Each frame adds its share of moveTime: at 0.8 s, a frame of 0.1 s adds 0.125, so the
            // trip takes about eight frames. The lower bound avoids a division by zero, and the
            // cap at 1 stops a long frame from overshooting the end.
            fraction = MathF.Min(1f, fraction + World.Time.DeltaTime / MathF.Max(moveTime, 1e-3f));
            target.Transform.LocalPosition = Vector3.Lerp(startingPosition, endingPosition, fraction);
            yield return null;
        }
        target.GameObject.SetActive(false);
    }
}
