using System.Collections;
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Timing;
using Lacquer.Game.Audio;
using Lacquer.Game.Util;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>
/// One pooled sprinkle: a small piece thrown from a start point to its drop point along an arc, sparkling and
/// ticking when it lands.
/// </summary>
public sealed class Sprinkle : Component
{
    public const float SprinkleTimeRatio = 0.85f;

    /// <summary>The piece drawn; swapped per sprinkle type.</summary>
    public GameObject? picture;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public Quaternion restingRotation = Quaternion.Identity;
    public float sprinkleTime = 0.5f;
    public float sprinkleHeight = 1f;
    public AnimationCurve animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public ParticleEmitter? sparklesParticleSystem;
    public HapticPattern hapticType = HapticPattern.LightImpact;
    public float sprinkleFlightPostEffectWait = 0.5f * SprinkleTimeRatio;

    private Routine? _flight;
    private Routine? _descent;
    private Routine? _landing;
    private GameObject? _pictureTemplate;

    /// <summary>Whether it is on the nails or in flight; the last landing of a hidden one is forgotten.</summary>
    public bool HasLanded { get; private set; }

    public void ToggleSprinkle(bool on)
    {
        if (!on) HasLanded = false;
        GameObject.SetActive(on);
    }

    public void SetSprinkleScale(Vector3 scale) => Transform.LocalScale = scale;

    public void SetSparkleParticlesLocalPosition(Vector3 local)
    {
        if (sparklesParticleSystem != null) sparklesParticleSystem.Transform.LocalPosition = local;
    }

    /// <summary>Shows a copy of <paramref name="template"/> as the piece; the same template again keeps the copy.</summary>
    public void SetSprinkleSprite(GameObject? template)
    {
        if (template == _pictureTemplate && picture != null) return;
        if (picture != null) World.Destroy(picture);
        _pictureTemplate = template;
        picture = template != null ? World.Instantiate(template, Transform) : null;
    }

    public void SetStartPoint(Vector3 start) => startPosition = start;

    public void SetEndPoint(Vector3 end) => endPosition = end;

    /// <summary>How the piece lies where it lands: its up along <paramref name="up"/> (the nail's outward side), turned <paramref name="spinDegrees"/> about it.</summary>
    public void SetRestingPose(Vector3 up, float spinDegrees)
    {
        var tilt = MathUtil.FromToRotation(Vector3.UnitY, up);
        restingRotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spinDegrees * MathUtil.Deg2Rad);
    }

    public void SetSprinkleDuration(float seconds)
    {
        sprinkleTime = seconds;
        sprinkleFlightPostEffectWait = seconds * SprinkleTimeRatio;
    }

    public void SetAnimationCurve(AnimationCurve curve) => animationCurve = curve;

    public void PlaySparklesParticles()
    {
        if (sparklesParticleSystem == null) return;
        sparklesParticleSystem.Stop(clear: true);
        sparklesParticleSystem.Play();
    }

    public void StopSparklesParticles() => sparklesParticleSystem?.Stop();

    /// <summary>Flies from the start to the end point in <see cref="sprinkleTime"/>; sparkles shortly before landing.</summary>
    public void ThrowSprinkle()
    {
        StopRoutine(_flight);
        StopRoutine(_descent);
        StopRoutine(_landing);
        HasLanded = false;
        Transform.Position = startPosition;
        Transform.Rotation = restingRotation;
        _flight = StartRoutine(LerpUtils.ProjectileFlight2DZAxis(Transform, startPosition, endPosition, sprinkleTime, sprinkleHeight, 0f, animationCurve, Land));
        _descent = StartRoutine(Descend());
        _landing = StartRoutine(SparkleOnLanding());
    }

    public void DestroySprinkle() => World.Destroy(GameObject);

    // The arc runs across; the height comes down to the drop point alongside it.
    private IEnumerator Descend()
    {
        float elapsed = 0f;
        while (elapsed < sprinkleTime)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            float k = animationCurve.Evaluate(MathUtil.Clamp01(elapsed / MathF.Max(sprinkleTime, 1e-4f)));
            var p = Transform.Position;
            Transform.Position = p with { Y = MathUtil.Lerp(startPosition.Y, endPosition.Y, k) };
        }
    }

    private IEnumerator SparkleOnLanding()
    {
        yield return Wait.Seconds(sprinkleFlightPostEffectWait);
        PlaySparklesParticles();
        GameHaptics.PlayPattern(hapticType);
    }

    private void Land()
    {
        Transform.Position = endPosition;
        HasLanded = true;
    }
}
