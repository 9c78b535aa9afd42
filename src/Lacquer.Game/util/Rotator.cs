using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Util;

/// <summary>Spins its object about its own axes at <see cref="rotateSpeed"/> degrees per second while <see cref="enableRotation"/> is set.</summary>
public sealed class Rotator : Component
{
    public bool enableRotation;
    public Vector3 rotateSpeed;

    protected override void OnEnable() => ResetRotation();

    protected override void Update()
    {
        if (enableRotation) Transform.Rotate(rotateSpeed * Time.DeltaTime);
    }

    public void EnableRotation(bool enable) => enableRotation = enable;

    /// <summary>Local Euler angles back to zero.</summary>
    public void ResetRotation() => Transform.LocalRotation = Quaternion.Identity;
}
