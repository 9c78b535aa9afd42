using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Shapes;
using Lacquer.Game.Painting.Sprinkles;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Sprinkles;

public class ShapeAndSprinkleLevelTests
{
    // Level 31 of the authored progression files the nails (a shape choice first) and paints them; sprinkles are
    // unlocked from level 13, so the sprinkle step follows.
    [Fact]
    public void BotChoosesAShapeThrowsSprinklesAndTheLevelCompletesOnce()
    {
        using var run = new BotRun(31, 1);
        var shapes = new List<string>();
        var sprinkles = new List<SprinkleID>();
        int placed = 0, levelCompletes = 0, thrownWhenPlaced = -1;
        System.Numerics.Vector3[]? landing = null;
        FakeNails? otherHand = null;
        bool subscribed = false;
        run.Host.RunUntil(() =>
        {
            if (!subscribed && GameManager.InstanceIfAny is { } manager && UiManager.InstanceIfAny is { } hub)
            {
                subscribed = true;
                manager.OnNailShapeChanged += shape =>
                {
                    shapes.Add(shape.Identifier);
                    otherHand = run.Host.World.FindObjectOfType<FakeNailsSpawner>()?.Current;
                };
                manager.OnNailSprinkleChanged += look => sprinkles.Add(look.identifier);
                manager.OnNailSprinklePlaced += () =>
                {
                    placed++;
                    thrownWhenPlaced = SprinkleManager.InstanceIfAny?.ThrownCount ?? -1;
                    if (SprinkleManager.InstanceIfAny is { NailSprinkleReferenceData: { } look } thrower) landing = thrower.DropPointsOnTheNails(look);
                };
                hub.OnLevelComplete += _ => levelCompletes++;
            }
            return run.Bot.IsFinished;
        }, 900 * 60);

        var log = string.Join("\n", run.Host.World.Logger.Entries.Select(e => e.ToString()).TakeLast(30));
        Assert.True(run.Bot.IsFinished && run.Bot.Completed == 1, run.Bot.Summary + "\n" + log);
        Assert.Single(shapes);
        // The other hand shows the chosen shape, and keeps it after the level (it stops listening at the end).
        Assert.Equal(shapes[0], otherHand?.CurrentShape);
        Assert.True(otherHand!.isUnbinded);
        Assert.Single(sprinkles);
        Assert.NotEqual(SprinkleID.None, sprinkles[0]);
        Assert.Equal(1, placed);
        Assert.Equal(SprinkleCatalogue.DropPointCount, thrownWhenPlaced);
        Assert.Equal(1, levelCompletes);
        // They land on the nails of the shape taken, and the choice is reported by its type.
        var shape = Lacquer.Content.Models.NailShape.Named(shapes[0])!;
        Assert.NotEqual(Lacquer.Content.Models.NailShape.Square, shape);
        Assert.Equal(Lacquer.Content.Models.NailSetModel.DropPoints(shape, SprinkleCatalogue.DropPointCount), landing);
        var selected = run.AnalyticsEvents("social").Single(e => e.Name == "decoration_item_selected");
        Assert.Equal(sprinkles[0].ToString(), selected.Parameters["Id"]);
    }
}
