/*
 * Checks that choosing a sprinkle look throws pieces onto its drop points and reports them placed
 * once. Fixture sets up a host with a GameManager and a SprinkleManager and notes the game time of
 * each placed event. A test raises the choice on the GameManager, lets game time run, and then
 * reads the pieces and the thrown count from the SprinkleManager.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Sprinkles;

namespace Lacquer.Game.Tests.Sprinkles;

public class SprinkleManagerTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new GameHost(new HostOptions());
            Host.World.Logger.EchoToStandardError = false;
            Manager = Host.World.Create("GameManager").AddComponent<GameManager>();
            Manager.OnNailSprinklePlaced += () => PlacedAt.Add(Host.World.Time.Elapsed);
            var holder = Host.World.Create("SprinkleManager");
            Sprinkles = holder.AddComponent<SprinkleManager>();
            // One step passes before a test raises a choice, which gives the new components a
            // frame to start.
            Host.Step();
        }

        public GameHost Host { get; }
        public GameManager Manager { get; }
        public SprinkleManager Sprinkles { get; }
        public List<double> PlacedAt { get; } = new();

        /// <summary>
        /// Drop points lie one unit apart along x, so piece i is expected at (i, 0, 0). The sparkle
        /// positions have the same length as the drop points.
        /// </summary>
        public static NailSprinkleReferenceData Look(SprinkleID id, int drops) => new()
        {
            identifier = id,
            sprinkleSprites = new[] { GameObject.CreateTemplate("PieceA"), GameObject.CreateTemplate("PieceB") },
            dropPoints = Enumerable.Range(0, drops).Select(i => new Vector3(i, 0f, 0f)).ToArray(),
            sparkleLocalPositions = new Vector3[drops],
        };

        public void Dispose() => Host.Dispose();
    }

    // Drop points of the chosen type; pieces thrown (the pool holds 15); seconds from the choice to "placed".
    [Theory]
    [InlineData(SprinkleID.Stars, 12, 12, 1.7)]
    [InlineData(SprinkleID.Crystal, 1, 1, 0.6)]
    [InlineData(SprinkleID.Mirror, 20, 15, 2.0)]
    [InlineData(SprinkleID.None, 0, 0, 0.02)]
    public void A_choice_throws_one_piece_per_drop_point_then_reports_them_placed(SprinkleID id, int drops, int thrown, double seconds)
    {
        using var f = new Fixture();
        double chosenAt = f.Host.World.Time.Elapsed;
        f.Manager.RaiseOnNailSprinkleChanged(Fixture.Look(id, drops));
        // Six seconds is well past the longest case of 2.0, so a second report would be caught by
        // the Single check.
        f.Host.RunSeconds(6f);

        Assert.Single(f.PlacedAt);
        // The expected times fit 0.5 s plus 0.1 s per thrown piece: 12 pieces give 1.7, and 20
        // drop points cut to 15 pieces give 2.0. With no pieces the report comes at about the next
        // frame. The tolerance is a little over two frames at 60 per second.
        Assert.InRange(f.PlacedAt[0] - chosenAt, seconds - 0.04, seconds + 0.04);
        Assert.Equal(thrown, f.Sprinkles.ThrownCount);
        Assert.Equal(thrown, f.Sprinkles.sprinkles.Count(s => s.GameObject.ActiveSelf));
        // Only the case with more drop points than the pool holds may log the warning.
        Assert.Equal(drops > 15, f.Host.World.Logger.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("drop points")));
    }

    [Fact]
    public void Thrown_pieces_land_on_their_drop_points_and_a_new_choice_starts_over()
    {
        using var f = new Fixture();
        f.Manager.RaiseOnNailSprinkleChanged(Fixture.Look(SprinkleID.Stars, 5));
        f.Host.RunSeconds(3f);
        for (int i = 0; i < 5; i++)
        {
            Assert.True(f.Sprinkles.sprinkles[i].HasLanded);
            Assert.True(Vector3.Distance(new Vector3(i, 0f, 0f), f.Sprinkles.sprinkles[i].Transform.Position) < 1e-3f);
        }

        // A choice without drop points must hide the five landed pieces and reset the count within
        // one step.
        f.Manager.RaiseOnNailSprinkleChanged(Fixture.Look(SprinkleID.None, 0));
        f.Host.Step();
        Assert.All(f.Sprinkles.sprinkles, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(0, f.Sprinkles.ThrownCount);
    }
}
