using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// The events of the level in progress; raised like the hub's, subscriber by subscriber.
public sealed partial class GameManager
{
    // A salon or nail-art customer has been spawned.
    public event Action<CustomerData>? OnGameStarted;
    public void RaiseOnGameStarted(CustomerData customer) => SafeEvents.Raise(nameof(OnGameStarted), OnGameStarted, customer);

    // The camera has arrived at the hands.
    public event Action? OnCameraFocusedOnHand;
    public void RaiseOnCameraFocusedOnHand() => SafeEvents.Raise(nameof(OnCameraFocusedOnHand), OnCameraFocusedOnHand);

    // The current activity is complete: the level moves on (and tells the hub) once, then the listeners hear it.
    public event Action? OnActivityFinish;
    public void RaiseOnActivityFinish()
    {
        Activities.FinishCurrent();
        SafeEvents.Raise(nameof(OnActivityFinish), OnActivityFinish);
    }

    // Painting is complete but the player closes it with the done button; the hub hears it first.
    public event Action? OnActivityFinishButWait;
    public void RaiseOnActivityFinishButWait()
    {
        UiManager.Instance.RaiseOnActivityCompletedButWait();
        SafeEvents.Raise(nameof(OnActivityFinishButWait), OnActivityFinishButWait);
    }

    // The done button was pressed.
    public event Action? ActivityDonePressed;
    public void RaiseActivityDonePressed() => SafeEvents.Raise(nameof(ActivityDonePressed), ActivityDonePressed);

    // Painting may begin (first colour chosen).
    public event Action? OnBasePaintStarted;
    public void RaiseOnBasePaintStarted() => SafeEvents.Raise(nameof(OnBasePaintStarted), OnBasePaintStarted);

    // Nail-art base paint is done.
    public event Action? OnBasePaintCompleted;
    public void RaiseOnBasePaintCompleted() => SafeEvents.Raise(nameof(OnBasePaintCompleted), OnBasePaintCompleted);

    // A stencil is finished: its number.
    public event Action<int>? OnStencilCompleted;
    public void RaiseOnStencilCompleted(int stencil) => SafeEvents.Raise(nameof(OnStencilCompleted), OnStencilCompleted, stencil);

    // A palette colour was chosen: its paint texture, its tone and its id.
    public event Action<Texture2D?, Color, ColorID>? OnPaintColorChanged;
    public void RaiseOnPaintColorChanged(Texture2D? texture, Color color, ColorID id) => SafeEvents.Raise(nameof(OnPaintColorChanged), OnPaintColorChanged, texture, color, id);

    // The shape choice is shown.
    public event Action? OnNailShapeChangeStarted;
    public void RaiseOnNailShapeChangeStarted() => SafeEvents.Raise(nameof(OnNailShapeChangeStarted), OnNailShapeChangeStarted);

    // A nail shape was chosen.
    public event Action<NailArtData>? OnNailShapeChanged;
    public void RaiseOnNailShapeChanged(NailArtData shape) => SafeEvents.Raise(nameof(OnNailShapeChanged), OnNailShapeChanged, shape);

    // The sprinkle list is shown.
    public event Action? OnNailSprinkleChangeStarted;
    public void RaiseOnNailSprinkleChangeStarted() => SafeEvents.Raise(nameof(OnNailSprinkleChangeStarted), OnNailSprinkleChangeStarted);

    // A sprinkle type was chosen.
    public event Action<NailSprinkleReferenceData>? OnNailSprinkleChanged;
    public void RaiseOnNailSprinkleChanged(NailSprinkleReferenceData sprinkle) => SafeEvents.Raise(nameof(OnNailSprinkleChanged), OnNailSprinkleChanged, sprinkle);

    public event Action? OnNailSprinklePlaced;
    public void RaiseOnNailSprinklePlaced() => SafeEvents.Raise(nameof(OnNailSprinklePlaced), OnNailSprinklePlaced);

    // The nail set picked its worn-off polish texture.
    public event Action<Texture2D>? OnWornOffTextureSelected;
    public void RaiseOnWornOffTextureSelected(Texture2D texture) => SafeEvents.Raise(nameof(OnWornOffTextureSelected), OnWornOffTextureSelected, texture);

    // The cut button was pressed: one bite of the clipper.
    public event Action<Activities.Cutting.AccuracyResult>? OnNailCutterBiteTaken;
    public void RaiseOnNailCutterBiteTaken(Activities.Cutting.AccuracyResult result) => SafeEvents.Raise(nameof(OnNailCutterBiteTaken), OnNailCutterBiteTaken, result);

    // The player hurt the customer.
    public event Action? OnHitSplashShown;
    public void RaiseOnHitSplashShown() => SafeEvents.Raise(nameof(OnHitSplashShown), OnHitSplashShown);

    // A tool or shape button asks for a face: pleased or not, and which tool.
    public event Action<bool, ActivityIdentifier>? PlayFaceExpression;
    public void RaisePlayFaceExpression(bool pleased, ActivityIdentifier tool) => SafeEvents.Raise(nameof(PlayFaceExpression), PlayFaceExpression, pleased, tool);

    public event Action? OnTipAddedToJar;
    public void RaiseOnTipAddedToJar() => SafeEvents.Raise(nameof(OnTipAddedToJar), OnTipAddedToJar);

    // 1.2 s after a rush-hour level is loaded.
    public event Action? OnRushHourStarted;
    public void RaiseOnRushHourStarted() => SafeEvents.Raise(nameof(OnRushHourStarted), OnRushHourStarted);

    // 3 s after the rush-hour countdown ends.
    public event Action? OnRushHourCompleted;
    public void RaiseOnRushHourCompleted() => SafeEvents.Raise(nameof(OnRushHourCompleted), OnRushHourCompleted);

    // The level is over; the reward screen follows.
    public event Action? OnGameFinish;
    public void RaiseOnGameFinish() => SafeEvents.Raise(nameof(OnGameFinish), OnGameFinish);
}
