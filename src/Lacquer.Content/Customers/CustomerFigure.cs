using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Customers.FigureMeshes;

namespace Lacquer.Content.Customers;

/// <summary>How a randomisable body part is coloured.</summary>
public enum PartColoring { Skin, Hair, Pool, Fixed }

/// <summary>One randomisable body part: its variants (exactly one is shown) and how it is coloured.</summary>
public sealed record FigurePart(string Name, IReadOnlyList<MeshRenderer> Variants, PartColoring Coloring, Color FixedColor);

/// <summary>A built customer figure, for the game to add its behaviour to.</summary>
public sealed class CustomerFigure
{
    public required GameObject Root { get; init; }

    /// <summary>Everything visible; hidden as one in upgrade mode.</summary>
    public required GameObject Body { get; init; }

    public required Animator Parent { get; init; }
    public required Animator Character { get; init; }
    public required HeadParts Head { get; init; }
    public required List<FigurePart> Parts { get; init; }
    /// <summary>Holds the working hand that lies on the table; see <see cref="CustomerFigureBuilder.Build"/>.</summary>
    public required GameObject HandRest { get; init; }
    public required GameObject Phone { get; init; }
}

/// <summary>
/// Builds the stylised, segmented customer figure as a template: hips, legs, torso, arms and a head, each part a
/// rounded mesh on its own joint, with every clothing and hair variant present for the appearance to choose from.
/// Faces -Z; the root stands on the floor. The figure is modelled in metres and scaled by <c>unitsPerMetre</c>.
/// </summary>
public static class CustomerFigureBuilder
{
    public static readonly string[] TopNames = ["Top.Tee", "Top.Sweater", "Top.Tank"];
    public static readonly string[] BottomNames = ["Bottom.Trousers", "Bottom.Skirt", "Bottom.Shorts"];

    private static readonly Mesh UpperLeg = At(Primitives.Capsule(0.068f, 0.47f), new Vector3(0f, -0.215f, 0f));
    private static readonly Mesh LowerLeg = At(Primitives.Capsule(0.055f, 0.44f), new Vector3(0f, -0.2f, 0f));
    private static readonly Mesh Shoe = At(Primitives.RoundedBox(new Vector3(0.1f, 0.07f, 0.22f), 0.03f), new Vector3(0f, -0.41f, -0.04f));
    private static readonly Mesh UpperArm = At(Primitives.Capsule(0.045f, 0.3f), new Vector3(0f, -0.13f, 0f));
    private static readonly Mesh LowerArm = At(Primitives.Capsule(0.04f, 0.27f), new Vector3(0f, -0.12f, 0f));
    private static readonly Mesh Hand = At(Primitives.Sphere(0.05f, 12, 8), new Vector3(0f, -0.27f, 0f), new Vector3(0.8f, 1.1f, 0.55f));
    private static readonly Mesh Neck = At(Primitives.Cylinder(0.045f, 0.1f, 12), new Vector3(0f, 0.56f, 0f));
    private static readonly Mesh PhoneMesh = Primitives.RoundedBox(new Vector3(0.07f, 0.14f, 0.012f), 0.008f, 2);

    /// <summary>
    /// Builds a figure; <paramref name="workingHand"/>, when given, becomes the child of the "HandRest" node: the
    /// detailed hand the player works on, which the game keeps on the table.
    /// </summary>
    public static CustomerFigure Build(string name, Controllers controllers, float unitsPerMetre = 1f, GameObject? workingHand = null)
    {
        var root = GameObject.CreateTemplate(name);
        var mover = NewChild(root.Transform, CustomerRig.Mover);
        var body = NewChild(mover.Transform, CustomerRig.Body);
        body.Transform.LocalScale = new Vector3(unitsPerMetre);
        var hips = NewChild(body.Transform, CustomerRig.Hips, new Vector3(0f, CustomerRig.StandingHipHeight, 0f));
        var torso = NewChild(hips.Transform, CustomerRig.Torso, new Vector3(0f, 0.05f, 0f));

        var parts = new List<FigurePart>();
        var skin = Soft("Skin", CustomerLook.SkinTones[1]);
        var trousers = Soft("Trousers", CustomerLook.Clothes[9]);
        var shoes = Soft("Shoes", CustomerLook.Shoes, 0.4f, 0.6f);

        foreach (var side in new[] { (Suffix: "L", X: -0.09f), (Suffix: "R", X: 0.09f) })
        {
            var upper = NewChild(hips.Transform, $"UpperLeg.{side.Suffix}", new Vector3(side.X, 0f, 0f));
            var lower = NewChild(upper.Transform, $"LowerLeg.{side.Suffix}", new Vector3(0f, -0.43f, 0f));
            var thigh = Part(upper.Transform, $"Thigh.{side.Suffix}", UpperLeg, trousers);
            var shin = Part(lower.Transform, $"Shin.{side.Suffix}", LowerLeg, skin);
            Part(lower.Transform, $"Shoe.{side.Suffix}", Shoe, shoes);
            parts.Add(new FigurePart($"Legs.{side.Suffix}", [thigh], PartColoring.Fixed, CustomerLook.Clothes[9]));
            parts.Add(new FigurePart($"Skin.Shin.{side.Suffix}", [shin], PartColoring.Skin, default));
        }

        parts.Add(new FigurePart("Bottom", Variants(hips.Transform, BottomNames, BottomMesh), PartColoring.Pool, default));
        parts.Add(new FigurePart("Top", Variants(torso.Transform, TopNames, TopMesh), PartColoring.Pool, default));
        parts.Add(new FigurePart("Skin.Neck", [Part(torso.Transform, "Neck", Neck, skin)], PartColoring.Skin, default));

        foreach (var side in new[] { (Suffix: "L", X: -0.215f), (Suffix: "R", X: 0.215f) })
        {
            var upper = NewChild(torso.Transform, $"UpperArm.{side.Suffix}", new Vector3(side.X, 0.47f, 0f));
            var lower = NewChild(upper.Transform, $"LowerArm.{side.Suffix}", new Vector3(0f, -0.27f, 0f));
            var sleeve = Part(upper.Transform, $"Sleeve.{side.Suffix}", UpperArm, skin);
            var forearm = Part(lower.Transform, $"Forearm.{side.Suffix}", LowerArm, skin);
            var hand = Part(lower.Transform, $"Hand.{side.Suffix}", Hand, skin);
            parts.Add(new FigurePart($"Skin.Arm.{side.Suffix}", [sleeve], PartColoring.Skin, default));
            parts.Add(new FigurePart($"Skin.Forearm.{side.Suffix}", [forearm], PartColoring.Skin, default));
            parts.Add(new FigurePart($"Skin.Hand.{side.Suffix}", [hand], PartColoring.Skin, default));
        }

        var head = CustomerHeadBuilder.Build(torso.Transform, new Vector3(0f, 0.58f, 0f));
        parts.Add(new FigurePart(CustomerHeadBuilder.SkinPart, [head.Skin], PartColoring.Skin, default));
        parts.Add(new FigurePart(CustomerHeadBuilder.LidParts[0], [head.LidL], PartColoring.Skin, default));
        parts.Add(new FigurePart(CustomerHeadBuilder.LidParts[1], [head.LidR], PartColoring.Skin, default));
        parts.Add(new FigurePart(CustomerHeadBuilder.HairPart, head.HairStyles, PartColoring.Hair, default));
        parts.Add(new FigurePart(CustomerHeadBuilder.AccessoryPart, head.Accessories, PartColoring.Pool, default));

        var lowerArmR = torso.Transform.Find(CustomerRig.LowerArmR)!;
        var phone = Part(lowerArmR, CustomerRig.Phone, PhoneMesh, Soft("Phone", new Color(0.2f, 0.2f, 0.25f), 0.8f, 0.9f), new Vector3(0f, -0.3f, -0.03f)).GameObject;
        phone.SetActive(false);

        var handRest = NewChild(root.Transform, CustomerRig.HandRest);
        workingHand?.Transform.SetParent(handRest.Transform, false);

        var parent = root.AddComponent<Animator>();
        parent.Controller = controllers.Parent;
        var character = root.AddComponent<Animator>();
        character.Controller = controllers.Character;
        return new CustomerFigure
        {
            Root = root,
            Body = body,
            Parent = parent,
            Character = character,
            Head = head,
            Parts = parts,
            HandRest = handRest,
            Phone = phone,
        };
    }

    private static List<MeshRenderer> Variants(Transform parent, string[] names, Func<string, Mesh> mesh)
    {
        var list = new List<MeshRenderer>();
        foreach (var name in names) list.Add(Part(parent, name, mesh(name), Soft(name, CustomerLook.Clothes[0])));
        return list;
    }

    private static Mesh TopMesh(string name) => name switch
    {
        "Top.Sweater" => At(Primitives.RoundedBox(new Vector3(0.4f, 0.54f, 0.24f), 0.08f), new Vector3(0f, 0.27f, 0f)),
        "Top.Tank" => At(Primitives.RoundedBox(new Vector3(0.33f, 0.5f, 0.19f), 0.06f), new Vector3(0f, 0.26f, 0f)),
        _ => At(Primitives.RoundedBox(new Vector3(0.36f, 0.52f, 0.21f), 0.07f), new Vector3(0f, 0.27f, 0f)),
    };

    private static Mesh BottomMesh(string name) => name switch
    {
        "Bottom.Skirt" => At(Primitives.Cylinder(0.25f, 0.32f, 20, true, 0.16f), new Vector3(0f, -0.09f, 0f)),
        "Bottom.Shorts" => At(Primitives.RoundedBox(new Vector3(0.32f, 0.22f, 0.21f), 0.06f), new Vector3(0f, -0.05f, 0f)),
        _ => At(Primitives.RoundedBox(new Vector3(0.31f, 0.2f, 0.2f), 0.06f), new Vector3(0f, -0.03f, 0f)),
    };
}
