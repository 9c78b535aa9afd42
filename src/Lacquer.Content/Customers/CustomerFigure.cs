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
public sealed record FigurePart(string Name, IReadOnlyList<MeshRenderer> Variants, PartColoring Coloring, Color FixedColor)
{
    /// <summary>
    /// What each variant also wears elsewhere on the body (a top's sleeves, trousers' legs), index for index with
    /// <see cref="Variants"/>: shown only with its variant and drawn in the variant's material.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<MeshRenderer>> Companions { get; init; } = [];
}

/// <summary>A built customer figure, for the game to add its behaviour to.</summary>
public sealed class CustomerFigure
{
    public required GameObject Root { get; init; }

    /// <summary>Everything visible; hidden as one in upgrade mode.</summary>
    public required GameObject Body { get; init; }

    /// <summary>
    /// Walks the Mover along the route; Character poses the joints beneath it. Both sit on the
    /// root, so use these properties to tell them apart.
    /// </summary>
    public required Animator Parent { get; init; }
    public required Animator Character { get; init; }
    public required HeadParts Head { get; init; }
    /// <summary>
    /// Bottom, Top, Hair and Accessory hold several variants, the other entries one each. The shoes
    /// have no entry.
    /// </summary>
    public required List<FigurePart> Parts { get; init; }
    /// <summary>Holds the working hand that lies on the table; see <see cref="CustomerFigureBuilder.Build"/>.</summary>
    public required GameObject HandRest { get; init; }
    /// <summary>
    /// Built inactive under the right forearm, so it follows that arm once switched on.
    /// </summary>
    public required GameObject Phone { get; init; }
}

/// <summary>
/// Builds the stylised customer figure as a template: hips, legs, torso, arms and a head, each part a soft, tapered
/// mesh on its own joint whose rounded ends meet the next part's, with every clothing and hair variant present for
/// the appearance to choose from.
/// Faces -Z; the root stands on the floor. The figure is modelled in metres and scaled by <c>unitsPerMetre</c>.
/// </summary>
public static class CustomerFigureBuilder
{
    /// <summary>
    /// The order fixes the variant indices: index 1 of the "Top" part is the sweater. Each name
    /// also selects the mesh, so a new name needs its own case in TopMesh or BottomMesh, or it gets
    /// the default shape.
    /// </summary>
    public static readonly string[] TopNames = ["Top.Tee", "Top.Sweater", "Top.Tank"];
    public static readonly string[] BottomNames = ["Bottom.Trousers", "Bottom.Skirt", "Bottom.Shorts"];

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
        var shoes = new[] { Soft("Shoes", CustomerLook.Shoes, 0.4f, 0.6f), Soft("Soles", CustomerLook.Soles) };
        void Skin(string part, Transform joint, Mesh mesh, Vector3 at = default) =>
            parts.Add(new FigurePart(part, [Part(joint, part, mesh, skin, at)], PartColoring.Skin, default));

        var bottomCovers = new List<MeshRenderer>[BottomNames.Length];
        for (int i = 0; i < bottomCovers.Length; i++) bottomCovers[i] = new List<MeshRenderer>();
        foreach (var side in new[] { (Suffix: "L", X: -0.09f), (Suffix: "R", X: 0.09f) })
        {
            var upper = NewChild(hips.Transform, $"UpperLeg.{side.Suffix}", new Vector3(side.X, 0f, 0f));
            var lower = NewChild(upper.Transform, $"LowerLeg.{side.Suffix}", new Vector3(0f, -0.43f, 0f));
            Skin($"Skin.Thigh.{side.Suffix}", upper.Transform, BodyMeshes.Thigh);
            Skin($"Skin.Shin.{side.Suffix}", lower.Transform, BodyMeshes.Shin);
            Part(lower.Transform, $"Shoe.{side.Suffix}", BodyMeshes.Shoe, shoes[0]).SharedMaterials = shoes;
            for (int i = 0; i < BottomNames.Length; i++)
            {
                var (_, thigh, shin) = BodyMeshes.Bottoms[BottomNames[i]];
                if (thigh != null) bottomCovers[i].Add(Part(upper.Transform, $"{BottomNames[i]}.Thigh.{side.Suffix}", thigh, skin));
                if (shin != null) bottomCovers[i].Add(Part(lower.Transform, $"{BottomNames[i]}.Shin.{side.Suffix}", shin, skin));
            }
        }

        var topSleeves = new List<MeshRenderer>[TopNames.Length];
        for (int i = 0; i < topSleeves.Length; i++) topSleeves[i] = new List<MeshRenderer>();
        foreach (var side in new[] { (Suffix: "L", X: -0.215f), (Suffix: "R", X: 0.215f) })
        {
            var upper = NewChild(torso.Transform, $"UpperArm.{side.Suffix}", new Vector3(side.X, 0.47f, 0f));
            var lower = NewChild(upper.Transform, $"LowerArm.{side.Suffix}", new Vector3(0f, -CustomerRig.UpperArmLength, 0f));
            Skin($"Skin.Arm.{side.Suffix}", upper.Transform, BodyMeshes.UpperArm);
            Skin($"Skin.Forearm.{side.Suffix}", lower.Transform, BodyMeshes.Forearm);
            Skin($"Skin.Hand.{side.Suffix}", lower.Transform, BodyMeshes.Hand);
            for (int i = 0; i < TopNames.Length; i++)
            {
                var (_, sleeve, cuff) = BodyMeshes.Tops[TopNames[i]];
                if (sleeve != null) topSleeves[i].Add(Part(upper.Transform, $"{TopNames[i]}.Sleeve.{side.Suffix}", sleeve, skin));
                if (cuff != null) topSleeves[i].Add(Part(lower.Transform, $"{TopNames[i]}.Cuff.{side.Suffix}", cuff, skin));
            }
        }

        parts.Add(Clothes("Bottom", hips.Transform, BottomNames, n => BodyMeshes.Bottoms[n].Hips, bottomCovers));
        parts.Add(Clothes("Top", torso.Transform, TopNames, n => BodyMeshes.Tops[n].Body, topSleeves));
        Skin("Skin.Neck", torso.Transform, BodyMeshes.Neck);
        Skin("Skin.Chest", torso.Transform, BodyMeshes.Chest);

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

    // One variant per name on the joint; each wears its covers on the limbs (sleeves, trouser legs) in its own material.
    private static FigurePart Clothes(string part, Transform joint, string[] names, Func<string, Mesh> mesh, List<MeshRenderer>[] covers)
    {
        var variants = new List<MeshRenderer>();
        for (int i = 0; i < names.Length; i++)
        {
            var variant = Part(joint, names[i], mesh(names[i]), Soft(names[i], CustomerLook.Clothes[i]));
            foreach (var cover in covers[i]) cover.SharedMaterial = variant.SharedMaterial;
            variants.Add(variant);
        }
        return new FigurePart(part, variants, PartColoring.Pool, default) { Companions = covers };
    }
}
