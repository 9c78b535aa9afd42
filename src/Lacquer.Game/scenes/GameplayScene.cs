/*
 * Builds the play scene from an ordered table of named build steps, which an iterator runs one
 * after another against the same scene. LacquerGame registers the iterator under the gameplay
 * scene's name, and SplashManager starts the load and copies its progress to the loading bar. The
 * steps share no state here except the scene itself, so a later step finds earlier objects by
 * searching it or through their singletons.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The "Gameplay" scene, where all play happens. It is made of parts, one per area, built in the order of
/// <see cref="Parts"/> over successive frames of the load; an area adds its objects by adding its entry there.
/// </summary>
public static class GameplayScene
{
    /// <summary>
    /// Order matters. ProgressTracker subscribes to UiManager.Instance when enabled, so the event
    /// hub comes first. "customer spawn" looks up the GameManager and silently does nothing if
    /// there is none, so it must follow "game manager".
    /// </summary>
    public static readonly IReadOnlyList<GameplayScenePart> Parts = new GameplayScenePart[]
    {
        new("event hub", static scene => scene.Create("UiManager").AddComponent<UiManager>()),
        new("sound", SoundScenePart.AddTo),
        new("analytics", AnalyticsScenePart.AddTo),
        new("progress tracker", static scene => scene.Create("ProgressTracker").AddComponent<ProgressTracker>()),
        new("salon", SalonScenePart.AddTo),
        new("economy", Economy.EconomyScenePart.AddTo),
        new("game manager", GameManagerPart.AddTo),
        new("tip jar", static scene => Economy.TipJar.TipJarScenePart.AddTo(scene)),
        new("gameplay interface", Ui.Gameplay.GameplayUiScenePart.AddTo),
        new("reward screen", Ui.Reward.RewardScenePart.AddTo),
        new("gift box", static scene => Economy.GiftBox.GiftBoxScenePart.AddTo(scene)),
        new("ads", Ads.AdsScenePart.AddTo),
        new("customer spawn", SalonScenePart.PlaceCustomerSpawn),
        new("rush hour", RushHour.RushHourScenePart.AddTo),
        new("camera", static scene => Cameras.CameraScenePart.AddTo(scene)),
        new("selfie", static scene => Painting.Selfie.SelfieScenePart.AddTo(scene)),
        new("lamp switch", static scene => Cameras.LightToggle.AddToSalonLamp(scene)),
        new("world interaction", static scene => Interaction.InteractionScenePart.AddTo(scene)),
        new("cutting", Activities.Cutting.CuttingScenePart.AddTo),
        new("particle feedback", static scene => Interaction.Feedback.FeedbackScenePart.AddTo(scene)),
        new("filing", Activities.Filing.FilingScenePart.AddTo),
        new("cuticles", static scene => Activities.Cuticles.CuticlesScenePart.AddTo(scene)),
        new("hair trimming", Activities.Hair.HairScenePart.AddTo),
        new("buffing and polish removal", Activities.Buffing.BuffingScenePart.AddTo),
        new("painting", Painting.PaintingScenePart.AddTo),
        new("nail art", NailArt.NailArtScenePart.AddTo),
        new("nail shapes", Painting.Shapes.ShapesScenePart.AddTo),
        new("sprinkles", Painting.Sprinkles.SprinklesScenePart.AddTo),
        new("option buttons", Ui.Options.OptionsScenePart.AddTo),
        new("menus", Ui.Menus.MenusScenePart.AddTo),
        new("offline income", static scene => Economy.Offline.OfflineIncomeScenePart.AddTo(scene)),
        new("save notice", Core.Save.ReadOnlySaveNotice.AddTo),
        new("salon upgrades", static scene => Upgrades.UpgradesScenePart.AddTo(scene)),
        new("gesture hints", static scene => Ui.Hints.HintsScenePart.AddTo(scene)),
        // Last: it wires what the parts above made.
        new("wiring", GameplayWiring.AddTo),
    };

    /// <summary>Builds one part per frame; a part that fails is logged and the others still come.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        // As an iterator, this runs nothing until the loader asks for the first value.
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            // The catch covers the build alone, since C# forbids a yield return inside a try block
            // that has a catch. Objects made before the exception are not removed here.
            try { part.Build(scene); }
            catch (Exception e) { Log.Exception($"gameplay scene part '{part.Name}' failed to build", e); }
            // A failed part counts as progress too, so the bar still fills: with 35 parts the
            // first yields 1/35, about 0.03, and the last exactly 1.
            yield return (i + 1f) / Parts.Count;
        }
    }
}
