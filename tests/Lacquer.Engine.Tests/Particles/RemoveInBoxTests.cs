/*
 * Compares RemoveInBox with a point-by-point check made here. Resting lays out 400 motionless
 * particles, the local function Inside decides for each whether it lies in the turned box, and the
 * emitter must then remove exactly that many and keep none of them. Both simulation spaces must
 * give the answer in world coordinates.
 */
using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Particles;

namespace Lacquer.Engine.Tests.Particles;

public class RemoveInBoxTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Still particles spread over a 4-unit box around (10, 0, 0), held by an emitter turned a quarter about Y.</summary>
    private ParticleEmitter Resting(SimulationSpace space)
    {
        var go = _host.World.Create("flecks");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        // With the emitter both moved and turned, local and world coordinates differ, so mixing
        // them up would change which particles are taken.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.StartSpeed = 0f;
        emitter.StartLifetime = float.MaxValue;
        emitter.Shape = EmitterShape.Box;
        emitter.ShapeBoxSize = new Vector3(4f);
        emitter.SimulationSpace = space;
        emitter.Emit(400);
        return emitter;
    }

    [Theory]
    [InlineData(SimulationSpace.Local)]
    [InlineData(SimulationSpace.World)]
    public void TakesExactlyTheParticlesInsideTheTurnedBoxInWorldSpace(SimulationSpace space)
    {
        var emitter = Resting(space);
        var center = new Vector3(11f, 0f, 0f);
        var half = new Vector3(1f, 3f, 0.5f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        bool Inside(Vector3 p)
        {
            // Subtracting the centre and applying the conjugate, the inverse of a unit rotation,
            // brings the point onto the box's own axes. Abs then lets one comparison per axis
            // cover both faces.
            var local = Vector3.Abs(Vector3.Transform(p - center, Quaternion.Conjugate(rotation)));
            return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
        }
        int expected = 0;
        foreach (var p in emitter.Positions) if (Inside(p)) expected++;
        // Keeps the test from passing on an empty or a total removal; the box takes up about an
        // eighth of the cloud, so near 50 are expected.
        Assert.InRange(expected, 1, 399);

        Assert.Equal(expected, emitter.RemoveInBox(center, half, rotation));
        Assert.Equal(400 - expected, emitter.ParticleCount);
        foreach (var p in emitter.Positions) Assert.False(Inside(p));
        Assert.Equal(0, emitter.RemoveInBox(center, half, rotation));
    }
}
