/*
 * Makes the pieces that SprinkleManager throws again and again. Start sets sourcePosition and then
 * calls MakeSprinkle once per index, which copies sprinkleTemplate or falls back on PlainSprinkle.
 * ThrowSprinkles later shows the pieces and HideAllSprinkles puts them back at the source point.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;

namespace Lacquer.Game.Painting.Sprinkles;

// The pool: made once at the source point, hidden until thrown.
public sealed partial class SprinkleManager
{
    private Sprinkle MakeSprinkle(int index)
    {
        string name = $"Sprinkles_{index}";
        GameObject holder;
        if (sprinkleTemplate != null)
        {
            holder = World.Instantiate(sprinkleTemplate, Transform);
            holder.Name = name;
        }
        else holder = PlainSprinkle(name);
        holder.Transform.Position = sourcePosition;
        var sprinkle = holder.GetComponent<Sprinkle>() ?? holder.AddComponent<Sprinkle>();
        // This also sets the wait before the landing sparkle: 0.5 s of flight gives 0.425 s. The
        // value is copied here, so a later change of sprinkleDuration does not reach pieces
        // already made.
        sprinkle.SetSprinkleDuration(sprinkleDuration);
        sprinkle.SetAnimationCurve(animationCurve);
        sprinkle.ToggleSprinkle(false);
        return sprinkle;
    }

    private GameObject PlainSprinkle(string name)
    {
        var holder = GameObject.Scene!.Create(name, Transform);
        var sprinkle = holder.AddComponent<Sprinkle>();
        var sparkles = GameObject.Scene!.Create("Sparkles", holder.Transform).AddComponent<ParticleEmitter>();
        sparkles.Looping = false;
        sparkles.PlayOnAwake = false;
        sparkles.Duration = 0.3f;
        // With no steady emission, each Play gives just the burst of 10 added below.
        sparkles.EmissionRate = 0f;
        sparkles.Bursts.Add(new ParticleBurst(0f, 10));
        sparkles.StartLifetime = new MinMax(0.3f, 0.55f);
        sparkles.StartSpeed = new MinMax(0.6f, 1.8f);
        sparkles.StartSize = new MinMax(0.06f, 0.14f);
        sparkles.StartColorMin = new Color(1f, 0.95f, 0.7f);
        sparkles.StartColorMax = Color.White;
        sparkles.ColorOverLifetimeTo = new Color(1f, 1f, 1f, 0f);
        sparkles.Shape = EmitterShape.Sphere;
        sparkles.ShapeRadius = 0.1f;
        // The sparkle starts while the piece is still flying; in world space its particles do not
        // get dragged along.
        sparkles.SimulationSpace = SimulationSpace.World;
        sprinkle.sparklesParticleSystem = sparkles;
        return holder;
    }
}
