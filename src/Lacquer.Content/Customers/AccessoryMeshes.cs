using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Customers.FigureMeshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// The head's accessories: round glasses (frame in sub-mesh 0, lenses in 1), small hoop earrings and a bow. Built
/// once and shared by every head.
/// </summary>
public static class AccessoryMeshes
{
    private static readonly Mesh Glasses = BuildGlasses();
    private static readonly Mesh Earrings = BuildEarrings();
    private static readonly Mesh Bow = BuildBow();

    /// <summary>The accessory's mesh; null for "Accessory.None" and names it does not know.</summary>
    public static Mesh? For(string accessory) => accessory switch
    {
        "Accessory.Glasses" => Glasses,
        "Accessory.Earrings" => Earrings,
        "Accessory.Bow" => Bow,
        _ => null,
    };

    /// <summary>A see-through, faintly rosy lens: the eyes show through it.</summary>
    public static Material LensGlass() =>
        new("Lens") { Color = new Color(0.7f, 0.5f, 0.6f, 0.2f), Blend = BlendMode.Transparent, Specular = 1f, Gloss = 0.95f };

    private static Mesh BuildGlasses()
    {
        const float rim = 0.027f;
        var ring = Ring(rim, 0.0032f, 40);
        var lens = Primitives.Cylinder(rim, 0.0016f, 40);
        var combiner = new MeshCombiner();
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = side < 0f ? FaceFeatures.EyeLeft : FaceFeatures.EyeRight;
            var centre = new Vector3(eye.X * 1.04f, eye.Y, eye.Z - 0.021f);
            // Each lens turns a little to follow the face round.
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.14f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            combiner.Add(ring, centre, facing, Vector3.One);
            combiner.Add(lens, centre, facing, Vector3.One, 1);
            // The arm runs back from the rim's outer edge over the ear.
            var hinge = centre + new Vector3(side * rim, 0.004f, 0.004f);
            var ear = new Vector3(side * 0.124f, 0.152f, 0.02f);
            var arm = ear - hinge;
            var along = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, arm)), MathF.Acos(Vector3.Normalize(arm).Y));
            combiner.Add(Primitives.Capsule(0.0024f, arm.Length(), 10, 3), (hinge + ear) / 2f, along, Vector3.One);
        }
        // The bridge arches over the nose.
        var left = new Vector3(FaceFeatures.EyeLeft.X * 1.04f + rim, FaceFeatures.EyeLeft.Y + 0.004f, FaceFeatures.EyeLeft.Z - 0.022f);
        combiner.Add(Primitives.Capsule(0.0026f, MathF.Abs(left.X) * 2f + 0.004f, 10, 3), left with { X = 0f, Y = left.Y + 0.003f }, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One);
        return combiner.Build("Accessory.Glasses");
    }

    private static Mesh BuildEarrings()
    {
        var hoop = Ring(0.011f, 0.0022f, 24);
        var combiner = new MeshCombiner();
        foreach (float side in new[] { -1f, 1f })
            combiner.Add(hoop, new Vector3(side * 0.127f, 0.1f, 0.008f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One);
        return combiner.Build("Accessory.Earrings");
    }

    private static Mesh BuildBow()
    {
        var loop = Primitives.Sphere(0.04f, 20, 12);
        var place = new Vector3(0.06f, 0.275f, 0.03f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        return new MeshCombiner()
            .Add(loop, place + Vector3.Transform(new Vector3(-0.042f, 0f, 0f), tilt), tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f), new Vector3(1.05f, 0.62f, 0.45f))
            .Add(loop, place + Vector3.Transform(new Vector3(0.042f, 0f, 0f), tilt), tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f), new Vector3(1.05f, 0.62f, 0.45f))
            .Add(Primitives.Sphere(0.017f, 14, 10), place, tilt, new Vector3(1f, 1.1f, 0.8f))
            .Build("Accessory.Bow");
    }
}
