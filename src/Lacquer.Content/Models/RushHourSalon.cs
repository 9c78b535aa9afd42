using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

/// <summary>A seat of the rush-hour salon: where the customer ends up, facing which way, and the way points there and home.</summary>
public sealed record RushHourSeat(int Number, Vector3 Pose, float Yaw, bool IsSitable, Vector3[] PathIn, Vector3[] PathHome);

/// <summary>
/// The rush-hour layout of the salon (centimetres, as <see cref="SalonPoints"/>): two manicure stations with their
/// chairs (the salon's own and a second one to its left), a row of waiting places along the back wall (the last
/// one a mat to stand on), and the tool cart between the stations. Paths start inside the door; the navigation
/// walks around the furniture between their points. Paths in start outside the door, where customers appear.
/// </summary>
public static class RushHourSalon
{
    public const string ModelName = "RushHourSeating";
    public const string ToolCartTopName = "ToolCartTop";

    /// <summary>The second station's centre, left of the salon's table.</summary>
    public static readonly Vector3 SecondStation = new(-190f, 0f, 0f);

    public static readonly Vector3 Entrance = SalonPoints.Door;
    public static readonly Vector3 Exit = SalonPoints.CustomerSpawn;

    /// <summary>Where a customer who gives up while waiting walks to.</summary>
    public static readonly Vector3 Home = SalonPoints.CustomerSpawn;

    /// <summary>The cart's top, between the stations toward the player, where the rush-hour tools rest.</summary>
    public static readonly Vector3 ToolCartTop = new(-95f, 80f, 70f);

    /// <summary>Tables that customers walk around (centre and full size on the floor).</summary>
    public static readonly IReadOnlyList<(Vector2 Centre, Vector2 Size)> Obstacles = new[]
    {
        (new Vector2(0f, 0f), new Vector2(130f, 72f)),
        (new Vector2(SecondStation.X, SecondStation.Z), new Vector2(130f, 72f)),
        (new Vector2(-250f, -330f), new Vector2(160f, 66f)),
        (new Vector2(ToolCartTop.X, ToolCartTop.Z), new Vector2(50f, 34f)),
    };

    /// <summary>The main seats, numbered from 1: the salon's chair, then the second station's.</summary>
    public static readonly IReadOnlyList<RushHourSeat> MainSeats = new[]
    {
        MainSeat(1, 0f),
        MainSeat(2, SecondStation.X),
    };

    /// <summary>The waiting places, numbered from 1, along the back wall; the third has no chair.</summary>
    public static readonly IReadOnlyList<RushHourSeat> WaitingSeats = new[]
    {
        WaitingSeat(1, -100f, true),
        WaitingSeat(2, -20f, true),
        WaitingSeat(3, 60f, false),
    };

    private const float WaitingRowZ = -300f;

    // A customer slides into a station's chair from its left, as at the salon's own chair.
    private static RushHourSeat MainSeat(int number, float x)
    {
        var pose = new Vector3(x, 0f, -70f);
        var side = new Vector3(x - 70f, 0f, -100f);
        return new RushHourSeat(number, pose, 180f, true, [Exit, Entrance, side], [side, Entrance, Exit]);
    }

    private static RushHourSeat WaitingSeat(int number, float x, bool sitable)
    {
        var pose = new Vector3(x, 0f, WaitingRowZ);
        return new RushHourSeat(number, pose, 180f, sitable, [Exit, Entrance, pose with { Z = WaitingRowZ + 60f }], [pose, Entrance, Exit]);
    }

    /// <summary>The second station, the waiting chairs, the standing mat and the tool cart, as one template.</summary>
    public static GameObject Build()
    {
        var root = ModelNodes.Node(ModelName, null);
        var table = ModelNodes.Node("SecondTable", root, SecondStation);
        ModelNodes.MeshNode("Top", table, Primitives.RoundedBox(new Vector3(130f, 5f, 72f), 2.2f, 3), ContentMaterials.Glossy("SecondTableTop", Palette.Lilac),
            new Vector3(0f, SalonPoints.TableTopHeight - 2.5f, 0f));
        var legs = Primitives.Cylinder(2.4f, SalonPoints.TableTopHeight - 5f, 16, topRadius: 3.2f);
        var cream = ContentMaterials.Satin("SecondTableLegs", Palette.Cream);
        foreach (var (x, z) in new[] { (-58f, -30f), (58f, -30f), (-58f, 30f), (58f, 30f) })
            ModelNodes.MeshNode("Leg", table, legs, cream, new Vector3(x, (SalonPoints.TableTopHeight - 5f) * 0.5f, z));
        ModelNodes.MeshNode("Towel", table, Primitives.RoundedBox(new Vector3(34f, SalonPoints.TowelThickness, 30f), 0.45f, 2),
            ContentMaterials.Matte("SecondTowel", Palette.Cream), new Vector3(0f, SalonPoints.TableTopHeight + 0.5f, -12f));
        SalonModel.Chair(root, "SecondChair", new Vector3(SecondStation.X, 0f, -72f), 0f);

        foreach (var seat in WaitingSeats)
        {
            if (seat.IsSitable) SalonModel.Chair(root, $"WaitingChair_{seat.Number}", seat.Pose with { Z = seat.Pose.Z - 2f }, 0f);
            else ModelNodes.MeshNode($"WaitingMat_{seat.Number}", root, Primitives.Cylinder(30f, 0.8f, 32), ContentMaterials.Matte("WaitingMat", Palette.DeepMint),
                seat.Pose + new Vector3(0f, 0.4f, 0f));
        }

        var cart = ModelNodes.Node("ToolCart", root, ToolCartTop with { Y = 0f });
        var wood = ContentMaterials.Satin("ToolCartWood", Palette.WarmWood);
        ModelNodes.MeshNode("Top", cart, Primitives.RoundedBox(new Vector3(50f, 3f, 34f), 1.5f, 2), ContentMaterials.Satin("ToolCartTop", Palette.Cream),
            new Vector3(0f, ToolCartTop.Y - 1.5f, 0f));
        ModelNodes.MeshNode("Shelf", cart, Primitives.RoundedBox(new Vector3(46f, 2f, 30f), 1f, 2), wood, new Vector3(0f, 25f, 0f));
        var post = Primitives.Cylinder(1.5f, ToolCartTop.Y - 3f, 12);
        foreach (var (x, z) in new[] { (-22f, -15f), (22f, -15f), (-22f, 15f), (22f, 15f) })
            ModelNodes.MeshNode("Post", cart, post, wood, new Vector3(x, (ToolCartTop.Y - 3f) * 0.5f, z));
        ModelNodes.Node(ToolCartTopName, root, ToolCartTop);
        return root;
    }

    /// <summary>Rest place of tool <paramref name="index"/> of <paramref name="count"/> on the cart, in a row from left to right.</summary>
    public static Vector3 ToolRest(int index, int count)
    {
        float spacing = count > 1 ? 44f / (count - 1) : 0f;
        return ToolCartTop + new Vector3(-22f + spacing * index, 1f, index % 2 == 0 ? -6f : 6f);
    }
}
