using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Painting;

/// <summary>
/// What the polish brush and the nail-art brush share about their bristles: the probe that finds the nail under
/// the tip, whether a stroke goes down the nail, and the two bend shapes that lean against the stroke while the
/// brush paints and straighten when it lifts.
/// </summary>
public static class Bristles
{
    public const float ProbeRadius = 0.1f, ProbeDistance = 10f;

    /// <summary>The bend weights of the brush's mesh, added when the mesh has none yet.</summary>
    public static BlendShapeWeights? Bind(MeshRenderer? brush) =>
        brush?.GetComponent<BlendShapeWeights>() ?? brush?.GameObject.AddComponent<BlendShapeWeights>();

    /// <summary>A paintable nail within reach of the tip, behind it as the player sees it; <paramref name="point"/> is the spot seen under the tip.</summary>
    public static bool Probe(GameWorld world, Transform tip, int paintableMask, out Vector3 point) =>
        Interaction.ToolSight.Reaches(world, tip, ProbeRadius, ProbeDistance, paintableMask, out point, startAbove: 0f);

    /// <summary>The step went down the nail (world −z, within <paramref name="downwardDot"/>), or did not move.</summary>
    public static bool MovedDownwards(Vector3 moved, float downwardDot) =>
        !(moved.LengthSquared() > 0f) || Vector3.Dot(new Vector3(0f, 0f, -1f), Vector3.Normalize(moved)) < downwardDot;

    /// <summary>Blends the two bends by <paramref name="blend"/>: painting down leans on the first, up on the second; lifted, both straighten.</summary>
    public static void Bend(BlendShapeWeights? bends, string[] shapeNames, bool painting, bool downwards, float blend)
    {
        if (bends == null || shapeNames.Length < 2) return;
        float first = painting && downwards ? 100f : 0f;
        float second = painting && !downwards ? 100f : 0f;
        bends.Set(shapeNames[0], MathUtil.Lerp(bends.Get(shapeNames[0]), first, blend));
        bends.Set(shapeNames[1], MathUtil.Lerp(bends.Get(shapeNames[1]), second, blend));
    }
}
