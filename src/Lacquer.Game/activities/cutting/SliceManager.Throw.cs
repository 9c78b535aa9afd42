using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Game.Core;
using Lacquer.Game.Util;

namespace Lacquer.Game.Activities.Cutting;

// Cut pieces fly off: toward a landing spot when there are any, else at random inside a cone.
public sealed partial class SliceManager
{
    public const float LandingSpeed = 20f, LandingArch = 0.05f, PieceDrag = 0.5f;

    /// <summary>World back (+Z, forward being −Z) plus world up: the centre of the random throw.</summary>
    public static Vector3 ThrowCentre { get; } = new(0f, 1f, 1f);

    /// <summary>Makes a cut-off copy a free, never re-cut body and sends it off.</summary>
    public void ApplyRigidBodyAndApplyForce(GameObject piece)
    {
        var body = piece.GetComponent<Rigidbody>() ?? piece.AddComponent<Rigidbody>();
        piece.Tag = GameConstants.GameTags.Untagged;
        piece.Layer = GameConstants.GameLayers.IgnoreRaycastLayer;
        body.IsKinematic = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Drag = PieceDrag;
        if (LandPoints.Count > 0)
        {
            var land = LerpUtils.RandomItem(LandPoints);
            if (land != null)
                body.AddForce(Projectile.LaunchVelocityChange(body.Position, land.Position, PhysicsWorld.Of(World).Gravity, LandingSpeed, LandingArch), ForceMode.VelocityChange);
            return;
        }
        var direction = LerpUtils.ReturnVectorToThrowRandomlyInACone(ThrowCentre, WidthOfTheCone, HeightOfTheCone, LengthOfTheCone, debugOrigin: body.Position);
        body.AddForce(direction * ForceAmount, ForceMode.Impulse);
    }
}
