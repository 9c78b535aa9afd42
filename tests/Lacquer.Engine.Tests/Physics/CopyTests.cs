/*
 * Proves that instantiating a live physics object gives a second, independent body. The test lets
 * a box settle on the floor, clones it in mid-simulation, moves and pushes only the clone, then
 * steps on and checks where both ended up.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

public class CopyTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ACopyOfALiveBodyAndColliderMovesOnItsOwn()
    {
        _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var original = _scene.Box("piece", new Vector3(0, 0.25f, 0), new Vector3(0.5f));
        original.GameObject.AddComponent<Rigidbody>();
        _scene.Host.Run(30);
        var copy = _scene.Host.World.Instantiate(original.GameObject);
        copy.Transform.Position = new Vector3(3, 2, 0);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        // The clone alone is pushed, at 2 units per second along Z.
        copyBody.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        _scene.Host.Run(120);
        Assert.Equal(0.25f, original.Transform.Position.Y, 1);
        Assert.Equal(0f, original.Transform.Position.X, 2);
        Assert.Equal(0.25f, copy.Transform.Position.Y, 1);
        Assert.True(copy.Transform.Position.Z > 0.5f);
        Assert.True(_scene.Physics.Raycast(new Ray(copy.Transform.Position + Vector3.UnitY * 5, -Vector3.UnitY), out var hit, 10f));
        Assert.Same(copy, hit.GameObject);
        // Floor, original and copy make three, so a clone registered twice or left out would show
        // here.
        Assert.Equal(3, _scene.Physics.ColliderCount);
    }
}
