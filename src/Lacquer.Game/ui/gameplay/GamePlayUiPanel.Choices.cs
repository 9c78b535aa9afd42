using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

// The nail-shape list and the sprinkle list.
public sealed partial class GamePlayUiPanel
{
    public const float PanelMoveSeconds = 0.5f;
    public const float SprinkleListSlideSeconds = 1f;
    public const float SprinkleListStartX = -1000f;

    private readonly List<Engine.Ui.Button> _shapeButtons = new();

    public IReadOnlyList<Engine.Ui.Button> ShapeButtons => _shapeButtons;

    /// <summary>Turns a new shape button into the shape's option button (lock, reaction); unset, the button simply chooses the shape.</summary>
    public Action<Engine.Ui.Button, NailShapeData>? shapeButtonBinder;

    /// <summary>Turns a new sprinkle button into the type's option button (lock, thumbnail); unset, the button simply chooses the type.</summary>
    public Action<Engine.Ui.Button, NailSprinkleReferenceData>? sprinkleButtonBinder;

    public void SetupNailShapes()
    {
        _manager?.RaiseOnNailShapeChangeStarted();
        DestroyChildren(nailShapesSpawnTranform);
        _shapeButtons.Clear();
        // Moved once per shape choice, so a second list before a choice cannot push the panels further.
        if (!_onShapeSelectionPos)
        {
            _onShapeSelectionPos = true;
            // The first activity passes 0 seconds for the move, later ones half a second.
            bool first = IsFirstActivity;
            MovePanels(nailDelta, first ? 0f : PanelMoveSeconds, first ? 0f : PanelMoveSeconds);
        }
        // Copied, so the swap below does not reorder the level generator's own list.
        var shapes = new List<NailShapeData>(ShapeCatalogue());
        var type = _currentActivity?.currentActivityType;
        // Only filing and cutting recommend a shape; a NailArt_ShapeSelection step or a missing
        // activity does not.
        bool recommend = Settings.RecommendShape() == 1 && type is ActivityType.NailFiling or ActivityType.NailCutting;
        if (recommend && Requests.RequestedShape is { } requested)
        {
            int at = shapes.FindIndex(s => s.nailName == requested.nailName);
            // Swaps rather than inserts: with A, B, C and C requested, the list becomes C, B, A.
            // This puts the requested shape on the first button, where the glow is set below. An
            // index of 0 is already in place and -1 means not found, so both are left alone.
            if (at > 0) (shapes[0], shapes[at]) = (shapes[at], shapes[0]);
        }
        RestartSlideIn(nailShapeSelctionUi);
        // By now the event is raised, the panels are moved and the slide is started, so these
        // happen even when no buttons can be made.
        if (nailShapesSpawnTranform == null || choiceButtonFactory == null) return;
        foreach (var shape in shapes)
        {
            var button = choiceButtonFactory(nailShapesSpawnTranform, shape.localizationKey.Length > 0 ? GameTexts.Text(shape.localizationKey) : shape.displayName, UiIcons.Nail(shape.nailName));
            if (shapeButtonBinder != null) shapeButtonBinder(button, shape);
            else
            {
                // Declared inside the loop, so each handler keeps its own shape. Without a binder
                // there is no lock, hence the choice counts as unlocked.
                var choice = new NailArtData { Identifier = shape.nailName, localizationKey = shape.localizationKey, isUnlocked = true };
                button.OnClick += () => ChooseShape(choice);
            }
            _shapeButtons.Add(button);
        }
        if (recommend && _shapeButtons.Count > 0) _shapeButtons[0].GetComponent<ChoiceGlow>()?.Show(true);
    }

    public void StartNailCutting(NailArtData shape)
    {
        IsNailShapeSelected = true;
        gameProgressBar?.ToggleOffProgressBarUi(true);
        // Undoes the shift made by SetupNailShapes, using the negated delta. Clearing the flag
        // makes a second call leave the panels where they are and lets the next shape list move
        // them again.
        if (_onShapeSelectionPos)
        {
            _onShapeSelectionPos = false;
            MovePanels(-nailDelta, PanelMoveSeconds, PanelMoveSeconds);
        }
        // The shape list gives way to the tool of the current activity; for other types only the
        // selection, the bar and the panels change.
        switch (_currentActivity?.currentActivityType)
        {
            case ActivityType.NailFiling:
                nailShapeSelctionUi?.GameObject.SetActive(false);
                nailFilerUi?.SetActive(true);
                BeginWidget(nailFilerUi);
                break;
            case ActivityType.NailCutting:
                nailCutterUI?.SetActive(true);
                nailShapeSelctionUi?.GameObject.SetActive(false);
                _shouldStartAccuracyBarOfNailCutter = true;
                break;
        }
    }

    public void SetupNailSprinkles()
    {
        _manager?.RaiseOnNailSprinkleChangeStarted();
        DestroyChildren(nailSprinkleSpawnTransform);
        RestartSlideIn(nailSprinkleSelectionUi);
        if (nailSprinkleSpawnTransform is { } list)
        {
            // A slide still running from an earlier setup would otherwise go on moving the list
            // away from its new start position.
            list.KillTweens();
            // The list starts at x = -1000 and slides to 0 within a second, keeping its height.
            list.LocalPosition = new Vector3(SprinkleListStartX, list.LocalPosition.Y, 0f);
            list.MoveLocalTo(new Vector3(0f, list.LocalPosition.Y, 0f), SprinkleListSlideSeconds);
            if (choiceButtonFactory != null)
                foreach (var sprinkle in sprinkleChoices)
                {
                    var button = choiceButtonFactory(list, sprinkle.ToString() ?? "", UiIcons.Thumbnail("Icon_NailSprinkles"));
                    if (sprinkleButtonBinder != null) sprinkleButtonBinder(button, sprinkle);
                    else button.OnClick += () => ChooseSprinkle(sprinkle);
                }
        }
        if (nailSprinkleDoneButtion == null) return;
        nailSprinkleDoneButtion.GameObject.SetActive(true);
        // With nothing to choose the player must still be able to finish.
        nailSprinkleDoneButtion.Interactable = sprinkleChoices.Count == 0;
    }

    /// <summary>
    /// Locks the done button until OnSprinklePlaced, so a newly chosen sprinkle has to be placed
    /// before the step can be finished.
    /// </summary>
    public void OnSprinkleChanged(NailSprinkleReferenceData sprinkle)
    {
        if (nailSprinkleDoneButtion == null) return;
        nailSprinkleDoneButtion.GameObject.SetActive(true);
        nailSprinkleDoneButtion.Interactable = false;
    }

    public void OnSprinklePlaced()
    {
        if (nailSprinkleDoneButtion != null) nailSprinkleDoneButtion.Interactable = true;
    }

    public void OnSprinkleFinished()
    {
        ButtonFeedback.Play();
        int level = _manager?.currentCustomerNo ?? 0;
        Log.Info($"sprinkle step finished at level {level}");
        if (Analytics.AnalyticsManager.InstanceIfAny is { } analytics)
        {
            // The type on the nails when done is pressed is the one chosen.
            var chosen = Painting.Sprinkles.SprinkleManager.InstanceIfAny?.NailSprinkleReferenceData?.identifier ?? Painting.Sprinkles.SprinkleID.None;
            analytics.LogDecorationSelected(level, chosen.ToString());
        }
        nailSprinkleSelectionUi?.GameObject.SetActive(false);
        nailSprinkleDoneButtion?.GameObject.SetActive(false);
        _manager?.OnSprinklesUiOff();
    }

    /// <summary>
    /// Only raises the event; the panel itself changes when StartNailCutting is called.
    /// </summary>
    private void ChooseShape(NailArtData shape)
    {
        ButtonFeedback.Play();
        _manager?.RaiseOnNailShapeChanged(shape);
    }

    private void ChooseSprinkle(NailSprinkleReferenceData sprinkle)
    {
        ButtonFeedback.Play();
        _manager?.RaiseOnNailSprinkleChanged(sprinkle);
    }

    private static IEnumerable<NailShapeData> ShapeCatalogue()
    {
        // Without a generation system the list is empty. With one, the loaded data's shapes come
        // first, and nailShapesAvailable stands in when the data or its list is null; the cast
        // gives both sides a common type.
        if (LevelGenerationSystem.InstanceIfAny is not { } generation) return Array.Empty<NailShapeData>();
        return generation.Data?.NailShapes ?? (IEnumerable<NailShapeData>)generation.nailShapesAvailable;
    }
}
