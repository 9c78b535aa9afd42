using System.Numerics;
using Lacquer.Engine.Physics;
using Lacquer.Game.Audio;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Activities.Filing;

// Touching the nail. The file's box is tested against the filing meshes on every physics step, so contact does
// not depend on how the file's body is simulated.
public sealed partial class Filer
{
    private readonly Collider[] _touching = new Collider[4];
    private bool _inContact;

    protected override void FixedUpdate()
    {
        var box = filerCollider;
        int count = box != null && box.Enabled && !activityCompleted ? Overlapping(box) : 0;
        if (count == 0)
        {
            if (_inContact) ContactEnded();
            return;
        }
        if (!_inContact) ContactBegan();
        var touched = _touching[0];
        var point = Transform.TransformPoint(box!.Center);
        var forward = Transform.Forward;
        // A file merely resting against the nail does not wear it; the player's push does.
        if (!World.Pointer.IsDown) return;
        if (!hasReachedMaximumFilingPoint)
        {
            var effects = SingleParticleSpawningSystem.InstanceIfAny;
            effects?.SpawnParticle(effects.filerDustParticleSystem, point, forward, SingleParticleSpawningSystem.DustPerStep);
        }
        meshDeformerToUse?.DeformMesh(touched, point, forward, vertexDeformDistancePerSecond, World.Time.FixedDeltaTime);
    }

    private int Overlapping(BoxCollider box)
    {
        var half = box.Size * 0.5f * Transform.LossyScale;
        return PhysicsWorld.Of(World).OverlapBoxNonAlloc(Transform.TransformPoint(box.Center), half, _touching, Transform.Rotation, NailInteractablePartMask);
    }

    private void ContactBegan()
    {
        _inContact = true;
        SetFiling(true);
        ToolFeedback.StartLoop(nailFileSoundEffect);
        GameHaptics.StartContinuous(Haptics);
    }

    private void ContactEnded()
    {
        _inContact = false;
        StopFilingEffects();
    }
}
