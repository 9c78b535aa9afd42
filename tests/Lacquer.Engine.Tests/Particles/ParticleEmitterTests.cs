/*
 * Checks particle emitters inside a running game host: emission, movement, collisions, curves over
 * life, render data and copying from templates. Most tests build an emitter with automatic play
 * off, emit or play by hand, step the host and then read the particles back. HitLog records
 * collision callbacks on whichever object carries it, and Box and DownwardEmitter set up the
 * collision scenes. Timings count steps of about 1/60 second, so 30 steps are half a second.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Particles;

public class ParticleEmitterTests : IDisposable
{
    private const int ToolLayer = 12;
    private readonly GameHost _host = new();

    public ParticleEmitterTests() => _host.World.Logger.EchoToStandardError = false;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same component serves on the emitter and on a box, so both sides of a collision can be
    /// compared.
    /// </summary>
    private sealed class HitLog : Component, IParticleCollisionHandler
    {
        public List<(ParticleEmitter emitter, Collider collider)> Hits { get; } = new();
        public void OnParticleCollision(ParticleEmitter emitter, Collider collider) => Hits.Add((emitter, collider));
    }

    private BoxCollider Box(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var go = _host.World.Create(name);
        go.Layer = layer;
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>An emitter at (x, 3, 0) shooting straight down, not yet playing.</summary>
    private ParticleEmitter DownwardEmitter(float x = 0f)
    {
        var go = _host.World.Create("cuticles");
        go.Transform.Position = new Vector3(x, 3, 0);
        // The view direction is straight down, parallel to the usual Y up vector, so Z is given as
        // the up reference.
        go.Transform.LookAt(new Vector3(x, 0, 0), Vector3.UnitZ);
        var emitter = go.AddComponent<ParticleEmitter>();
        // With automatic play off, the particles are those a test asks for, which makes exact
        // counts possible.
        emitter.PlayOnAwake = false;
        emitter.Shape = EmitterShape.Cone;
        // A zero angle keeps the paths parallel, and the 0.1 radius keeps them well inside the
        // one-unit box below.
        emitter.ConeAngle = 0f;
        emitter.ShapeRadius = 0.1f;
        emitter.StartSpeed = 6f;
        emitter.StartLifetime = 3f;
        emitter.CollisionEnabled = true;
        return emitter;
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void CollisionsAreReportedToBothSidesWithTheColliderHit(SimulationSpace space)
    {
        var tool = Box("pusher", new Vector3(0, 1, 0), new Vector3(1, 0.2f, 1), ToolLayer);
        var bystander = Box("table", new Vector3(5, 1, 0), new Vector3(1, 0.2f, 1), ToolLayer);
        var toolLog = tool.GameObject.AddComponent<HitLog>();
        var bystanderLog = bystander.GameObject.AddComponent<HitLog>();
        var emitter = DownwardEmitter();
        emitter.SimulationSpace = space;
        var emitterLog = emitter.GameObject.AddComponent<HitLog>();
        emitter.KillOnCollision = true;
        emitter.Emit(20);
        // 40 steps are about 0.67 seconds. At speed 6 that is 4 units, enough to cover the 1.9
        // from the emitter to the box top at y = 1.1.
        _host.Run(40);
        Assert.True(emitterLog.Hits.Count > 0, $"left {emitter.ParticleCount}, first at {(emitter.ParticleCount > 0 ? emitter.Positions[0] : default)}");
        Assert.All(emitterLog.Hits, h => Assert.Same(tool, h.collider));
        Assert.All(toolLog.Hits, h => Assert.Same(emitter, h.emitter));
        Assert.Equal(emitterLog.Hits.Count, toolLog.Hits.Count);
        Assert.Empty(bystanderLog.Hits);
        // The lifetime of 3 seconds is far from over, so the collision is what removed the
        // particles.
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 20)]
    [InlineData(true, true, 20)]
    public void OnlyTheCollisionLayersStopParticles(bool toolOnMask, bool disabled, int survivors)
    {
        var tool = Box("pusher", new Vector3(0, 1, 0), new Vector3(1, 0.2f, 1), ToolLayer);
        var toolLog = tool.GameObject.AddComponent<HitLog>();
        var emitter = DownwardEmitter();
        emitter.KillOnCollision = true;
        // One bit per layer: the first mask holds just the tool's layer, the second every layer
        // except it.
        emitter.CollidesWith = toolOnMask ? 1 << ToolLayer : ~(1 << ToolLayer);
        emitter.CollisionEnabled = !disabled;
        emitter.Emit(20);
        _host.Run(40);
        Assert.Equal(survivors, emitter.ParticleCount);
        Assert.Equal(survivors == 0, toolLog.Hits.Count > 0);
    }

    [Fact]
    public void BouncingParticlesStayAboveTheFloorAndTheHitsCarryThePoint()
    {
        // Centre −0.5 and height 1 put the top face at y = 0, which the height, intersection and
        // normal checks below rely on.
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var emitter = DownwardEmitter();
        emitter.GravityModifier = 1f;
        emitter.Bounce = 0.3f;
        emitter.Emit(10);
        var events = new List<ParticleCollisionEvent>();
        int seen = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            _host.Step();
            foreach (var p in emitter.Positions) Assert.True(p.Y > -1e-3f, $"particle at {p}");
            if (emitter.GetCollisionEvents(floor, events) > 0)
            {
                seen += events.Count;
                Assert.All(events, e => Assert.Equal(0f, e.Intersection.Y, 3));
                Assert.All(events, e => Assert.True(Vector3.Distance(Vector3.UnitY, e.Normal) < 1e-4f));
            }
        }
        Assert.True(seen >= 10);
        // Bouncing must not use particles up: killing on collision was not switched on, and 90
        // steps are half of the 3 second lifetime.
        Assert.Equal(10, emitter.ParticleCount);
    }

    [Fact]
    public void BurstsRateAndMaximumCountShapeTheEmission()
    {
        var emitter = _host.World.Create("confetti").AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.MaxParticles = 30;
        emitter.EmissionRate = 0f;
        emitter.Duration = 1f;
        emitter.Looping = false;
        emitter.StartLifetime = new MinMax(0.5f, 0.5f);
        // Asks for 50 particles at time 0, but the maximum of 30 caps the burst.
        emitter.Bursts.Add(new ParticleBurst(0f, 50));
        emitter.Play();
        _host.Step();
        Assert.Equal(30, emitter.ParticleCount);
        // Lifetime 0.5 is about 30 steps, so after 40 the burst has died out.
        _host.Run(40);
        Assert.Equal(0, emitter.ParticleCount);
        // This brings the total to 71 steps, past the one second duration, so an emitter that does
        // not loop has stopped by itself.
        _host.Run(30);
        Assert.False(emitter.IsPlaying);

        emitter.EmissionRate = 60f;
        emitter.Bursts.Clear();
        emitter.StartLifetime = 10f;
        emitter.Play();
        _host.Run(30);
        // 60 per second over 30 steps gives about 30, which is also the maximum; two fewer are
        // allowed for rounding at the start.
        Assert.InRange(emitter.ParticleCount, 28, 30);
        // Stopping ends emission but leaves living particles alone; removing them takes Clear.
        emitter.Stop();
        _host.Run(10);
        Assert.InRange(emitter.ParticleCount, 28, 30);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverLife()
    {
        var emitter = _host.World.Create("dust").AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.StartLifetime = 1f;
        emitter.StartSize = 2f;
        emitter.StartSpeed = 0f;
        emitter.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        emitter.ColorOverLifetimeFrom = Color.White;
        emitter.ColorOverLifetimeTo = Color.Clear;
        emitter.Emit(3);
        // Half of the one second life: the curve is at 0.5, so size 2 becomes 1, and alpha is
        // halfway from 1 to 0. One decimal of tolerance absorbs a step's difference.
        _host.Run(30);
        Assert.Equal(3, emitter.Sizes.Length);
        foreach (float size in emitter.Sizes) Assert.Equal(1f, size, 1);
        foreach (var colour in emitter.Colors) Assert.Equal(0.5f, colour.A, 1);
    }

    /// <summary>
    /// Columns: simulation space, whether positions are read before the move, the height expected
    /// afterwards, and whether a step runs after the move. Local particles follow the emitter from
    /// 2 to 7 only once that step has run.
    /// </summary>
    [Theory]
    [InlineData(SimulationSpace.Local, false, 2f)]
    [InlineData(SimulationSpace.Local, true, 2f)]
    [InlineData(SimulationSpace.World, false, 2f)]
    [InlineData(SimulationSpace.Local, true, 7f, true)]
    public void RenderDataShowsTheLastUpdateWhenReadAfterTheEmitterMoved(SimulationSpace space, bool readBetween, float expectedY, bool updateAfterMove = false)
    {
        var go = _host.World.Create("sparkles");
        go.Transform.Position = new Vector3(0, 2, 0);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.SimulationSpace = space;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 0f;
        emitter.StartSpeed = 0f;
        emitter.StartLifetime = 10f;
        emitter.Emit(2);
        _host.Step();
        // Reading here must not alter what the later read returns, so the local case runs both
        // with and without it.
        if (readBetween) Assert.Equal(2f, emitter.Positions[0].Y, 4);
        go.Transform.Position = new Vector3(0, 7, 0);
        if (updateAfterMove) _host.Step();
        Assert.Equal(2, emitter.Positions.Length);
        foreach (var p in emitter.Positions) Assert.Equal(expectedY, p.Y, 4);
    }

    [Fact]
    public void MeshSurfaceParticlesStartOnTheMesh()
    {
        var quad = new Lacquer.Engine.Meshes.Mesh("quad")
        {
            Vertices = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) },
        };
        // Two triangles cover the square from −1 to 1 at y = 0; with the emitter at y = 2,
        // particles must start at world height 2.
        quad.SetTriangles(new[] { 0, 2, 1, 0, 3, 2 });
        var go = _host.World.Create("hair");
        go.Transform.Position = new Vector3(0, 2, 0);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Shape = EmitterShape.MeshSurface;
        emitter.ShapeMesh = quad;
        emitter.StartSpeed = 0f;
        emitter.Emit(50);
        foreach (var p in emitter.Positions)
        {
            Assert.Equal(2f, p.Y, 4);
            Assert.InRange(p.X, -1f, 1f);
            Assert.InRange(p.Z, -1f, 1f);
        }
    }

    [Theory]
    [InlineData(ParticleSprite.Heart, false)]
    [InlineData(ParticleSprite.Confetti, false)]
    [InlineData(ParticleSprite.Dot, true)]
    [InlineData(ParticleSprite.Cube, true)]
    public void CopiesOfATemplateKeepTheirSpriteAndTheTemplateKeepsItsOwn(ParticleSprite sprite, bool onChild)
    {
        var template = GameObject.CreateTemplate("mood");
        var node = template;
        // With the emitter on a child node, the copy must carry its settings through the
        // hierarchy, not just from the root.
        if (onChild)
        {
            node = GameObject.CreateTemplate("burst");
            node.Transform.SetParent(template.Transform, false);
        }
        var original = node.AddComponent<ParticleEmitter>();
        original.Sprite = sprite;

        var first = _host.World.Instantiate(template).GetComponentInChildren<ParticleEmitter>()!;
        // Changed before the second copy is made, so a sprite shared between copy and template
        // would show in the second copy and in the original.
        first.Sprite = ParticleSprite.Star;
        var second = _host.World.Instantiate(template).GetComponentInChildren<ParticleEmitter>()!;

        Assert.Equal(sprite, second.Sprite);
        Assert.Equal(sprite, original.Sprite);
        Assert.Equal(ParticleSprite.Star, first.Sprite);
    }
}
