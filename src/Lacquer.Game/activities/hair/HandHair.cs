using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Activities.Hair;

/// <summary>One patch of hair on the hand: strands as still particles over the patch, and the patch's collider.</summary>
public sealed class HandHair : Component
{
    public int hairAmount = 200;
    public ParticleEmitter? hairParticles;
    public Collider? hairCollider;

    protected override void Awake()
    {
        hairParticles ??= GetComponent<ParticleEmitter>();
        hairCollider ??= GetComponent<Collider>();
    }

    /// <summary>Grows the patch's strands at once.</summary>
    public void CreateHair()
    {
        if (hairParticles == null) return;
        hairParticles.Clear();
        hairParticles.Emit(hairAmount);
    }

    public void RemoveHair() => hairParticles?.Stop(clear: true);

    public void EnableCollider(bool on)
    {
        if (hairCollider != null) hairCollider.Enabled = on;
    }

    public int GetHairStrandCount() => hairParticles?.ParticleCount ?? 0;

    public void SetHairStrandCount(int count) => hairAmount = Math.Max(0, count);

    /// <summary>Strands are drawn as round flecks, so the size range is taken per strand from the mean of the axes.</summary>
    public void SetHairSize(Vector3 minimum, Vector3 maximum)
    {
        if (hairParticles == null) return;
        hairParticles.StartSize = new MinMax((minimum.X + minimum.Y + minimum.Z) / 3f, (maximum.X + maximum.Y + maximum.Z) / 3f);
    }

    public void SetHairColor(Color color)
    {
        if (hairParticles == null) return;
        hairParticles.StartColorMin = hairParticles.StartColorMax = color;
    }

    /// <summary>Shows or hides the patch object: its picture, strands and collider.</summary>
    public void EnableHandHair(bool on) => GameObject.SetActive(on);
}
