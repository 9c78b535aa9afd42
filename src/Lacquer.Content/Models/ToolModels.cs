using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Content.Models;

/// <summary>
/// Every tool as a template, in centimetres, at its rest pose: the working end at the origin, handles reaching
/// toward +Z (the player) and up, so that at identity rotation a tool over the hand reads naturally. Each tool
/// has a "Tip" child: the point that touches the nail, its forward axis pointing into the work. The clipper also has
/// its blade ends "PointA" and "PointB" (PointA's forward is the cut's depth direction); the buffer a spinning
/// "Head"; the sprinkle jar a "Tip" at its mouth from which sprinkles fly.
/// </summary>
public static partial class ToolModels
{
    public const string TipName = "Tip";
    public const string PointAName = "PointA";
    public const string PointBName = "PointB";
    public const string HeadName = "Head";
    public const string BrushName = "Brush";

    /// <summary>The template keys of the tool table, each with its builder.</summary>
    public static readonly IReadOnlyDictionary<string, Func<ContentLabels, GameObject>> ByTemplateKey =
        new Dictionary<string, Func<ContentLabels, GameObject>>(StringComparer.Ordinal)
        {
            ["Tool_NailCutter"] = Clipper,
            ["Tool_NailFiler"] = NailFile,
            ["Tool_NailPolish"] = labels => PolishBrush(labels),
            ["Tool_NailPolishRemover"] = CottonPad,
            ["Tool_CuticlePusher"] = CuticlePusher,
            ["Tool_HairTrimmer"] = HairTrimmer,
            ["Tool_ElectricNailBuffer"] = ElectricBuffer,
            ["Tool_NailArtBrush"] = NailArtBrush,
            ["Tool_NailSprinkles"] = SprinkleJar,
        };

    private static GameObject ToolRoot(string name, ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        var root = ModelNodes.Node(name, null);
        root.Layer = labels.ToolLayer;
        // Held over the hand, a tool darkens the towel below it, more the closer it comes.
        ContactShadows.Follow(root, size: 5f, fadeHeight: 14f);
        return root;
    }

    /// <summary>A tip looking along <paramref name="forward"/> (tool space), with its up toward the handle.</summary>
    private static GameObject Tip(GameObject root, Vector3 position, Vector3 forward, string name = TipName) =>
        ModelNodes.Node(name, root, position, Engine.Maths.MathUtil.LookRotation(forward, Vector3.UnitZ));

    private static readonly Vector3 Down = -Vector3.UnitY;
}
