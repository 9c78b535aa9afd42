using System.Numerics;

namespace Lacquer.Content.Models;

/// <summary>
/// Named places of the salon in world space (centimetres, floor at y = 0, the manicure table's centre above the
/// origin, the player's side toward +Z): where customers appear, the walk paths they follow, where the working hand
/// rests and where tools and cut pieces go.
/// </summary>
public static class SalonPoints
{
    public const float TableTopHeight = 75f;
    public const float TowelThickness = 1f;

    public static readonly Vector3 CustomerSpawn = new(-470f, 0f, -250f);
    public static readonly Vector3 Door = new(-380f, 0f, -250f);
    public static readonly Vector3 Reception = new(-230f, 0f, -200f);
    public static readonly Vector3 ChairSide = new(-75f, 0f, -95f);
    /// <summary>Where a seated customer's hips are; the chair faces +Z, toward the table.</summary>
    public static readonly Vector3 Chair = new(0f, 45f, -70f);
    /// <summary>The working hand's root: on the towel, fingers toward the player.</summary>
    public static readonly Vector3 HandRest = new(0f, TableTopHeight + TowelThickness, -14f);
    /// <summary>Where the other hand waits, on the table's left, with its fake nails.</summary>
    public static readonly Vector3 OtherHandRest = new(-34f, TableTopHeight, -22f);
    public static readonly Vector3 ToolGlobalTarget = new(0f, 150f, 80f);
    /// <summary>Tool target positions for nail work and for work on the back of the hand.</summary>
    public static readonly Vector3 ToolTargetNails = new(0f, TableTopHeight + 4f, 2f);
    public static readonly Vector3 ToolTargetHand = new(0f, TableTopHeight + 6f, -16f);
    /// <summary>Above and in front of the hand: where thrown sprinkles start their flight.</summary>
    public static readonly Vector3 SprinkleSource = HandRest + new Vector3(8f, 14f, 20f);
    /// <summary>Off the screen's lower edge: where tools fly in from and back to.</summary>
    public static readonly Vector3 ToolOffScreen = new(25f, TableTopHeight + 20f, 45f);

    /// <summary>Spots on the table where cut nail pieces land.</summary>
    public static readonly IReadOnlyList<Vector3> CutPieceLandPoints = new[]
    {
        new Vector3(16f, TableTopHeight + 0.5f, 8f), new Vector3(20f, TableTopHeight + 0.5f, 2f), new Vector3(13f, TableTopHeight + 0.5f, 14f),
    };

    /// <summary>From outside the door to the chair.</summary>
    public static readonly IReadOnlyList<Vector3> ArrivalPath = new[] { CustomerSpawn, Door, Reception, ChairSide, Chair with { Y = 0f } };

    /// <summary>From the chair back out of the door.</summary>
    public static readonly IReadOnlyList<Vector3> LeavePath = new[] { ChairSide, Reception, Door, CustomerSpawn };

    /// <summary>Every named point, as the salon's marker nodes are named.</summary>
    public static IReadOnlyDictionary<string, Vector3> Named { get; } = BuildNamed();

    private static Dictionary<string, Vector3> BuildNamed()
    {
        var named = new Dictionary<string, Vector3>(StringComparer.Ordinal)
        {
            ["CustomerSpawn"] = CustomerSpawn,
            ["Door"] = Door,
            ["Reception"] = Reception,
            ["ChairSide"] = ChairSide,
            ["Chair"] = Chair,
            ["HandRest"] = HandRest,
            ["OtherHandRest"] = OtherHandRest,
            ["ToolGlobalTarget"] = ToolGlobalTarget,
            ["ToolTargetNails"] = ToolTargetNails,
            ["ToolTargetHand"] = ToolTargetHand,
            ["ToolOffScreen"] = ToolOffScreen,
            ["SprinkleSource"] = SprinkleSource,
        };
        for (int i = 0; i < CutPieceLandPoints.Count; i++) named[$"CutPieceLand_{i}"] = CutPieceLandPoints[i];
        return named;
    }
}
