/*
 * Builds the customer templates and registers them by key. Normal and Vip both go through
 * Assemble, which adds the brain, the seated parts and, if the setup supplies one, the working
 * hand; Walker skips that and takes only the brain and the changer. An ordinary customer then gets
 * a CustomerAppearanceChanger that draws its look on start, while a VIP is coloured here, in the
 * template, and gets a CelebrityAppearance that copies the look to the face. Both paths read
 * figure.Parts, so the list must be complete before they run.
 */
using System.Numerics;
using Lacquer.Content;
using Lacquer.Content.Customers;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Customers;

/// <summary>
/// Makes the customer model templates the level records name: ordinary customers assembled at random from the
/// shared figure, and celebrities with fixed, distinctive looks.
/// </summary>
public static class CustomerModels
{
    public static readonly string[] NormalKeys = ["Customer_Normal_1", "Customer_Normal_2", "Customer_Normal_3", "Customer_Normal_4"];
    public static readonly string[] VipKeys = ["Customer_Vip_1", "Customer_Vip_2"];

    private static readonly Color[] AccessoryColors = [CustomerLook.Gold, CustomerLook.Hex("#D8DDE6"), CustomerLook.Hex("#F7A8C4")];

    /// <summary>Where the customers walk, how big they are in world units, and the hand they lay on the table.</summary>
    public sealed record Setup(CustomerRoute Route, float UnitsPerMetre, Vector3 HandRestPosition, Quaternion HandRestRotation, Func<GameObject>? WorkingHand);

    /// <summary>Registers every customer template in the catalogue.</summary>
    public static void RegisterAll(TemplateCatalogue catalogue, Setup setup)
    {
        var controllers = Controllers.For(setup.Route);
        // The last argument scales the figure: i from 0 to 3 gives 0.96, 0.99, 1.02 and 1.05, so
        // the four templates differ in height before any look is drawn.
        for (int i = 0; i < NormalKeys.Length; i++) catalogue.Register(NormalKeys[i], Normal(NormalKeys[i], controllers, setup, 0.96f + 0.03f * i));
        catalogue.Register(VipKeys[0], Vip(VipKeys[0], controllers, setup, Diva));
        catalogue.Register(VipKeys[1], Vip(VipKeys[1], controllers, setup, PopStar));
    }

    public static GameObject Normal(string key, Controllers controllers, Setup setup, float height = 1f)
    {
        var figure = Assemble(key, controllers, setup, height);
        AddAppearanceChanger(figure);
        return figure.Root;
    }

    /// <summary>
    /// A customer of random looks with no working hand and no salon walk: something else moves the model's root
    /// (the rush hour's navigation) and sets the character's states.
    /// </summary>
    public static GameObject Walker(string key, Controllers controllers, float unitsPerMetre, float height = 1f)
    {
        var figure = CustomerFigureBuilder.Build(key, controllers, unitsPerMetre * height);
        AddBrain(figure);
        AddAppearanceChanger(figure);
        return figure.Root;
    }

    private static void AddAppearanceChanger(CustomerFigure figure)
    {
        var changer = figure.Root.AddComponent<CustomerAppearanceChanger>();
        changer.SkinColors = [.. CustomerLook.SkinTones];
        changer.HairColors = [.. CustomerLook.HairColors];
        foreach (var part in figure.Parts) changer.CharacterModifiableElements.Add(ElementFor(part));
    }

    private static void AddBrain(CustomerFigure figure)
    {
        var brain = figure.Root.AddComponent<CustomerBrain>();
        brain.parentAnimator = figure.Parent;
        brain.characterAnimator = figure.Character;
        brain.BodyParts.Add(figure.Body);
    }

    /// <summary>
    /// Translates a figure part into the terms the changer uses. The pool is filled for each part
    /// but is read only under RandomColorFromFixedPool. MaterialIndex keeps its default of 0, so
    /// the random colour goes to the first material slot.
    /// </summary>
    private static CharacterModifiableElement ElementFor(FigurePart part) => new()
    {
        Name = part.Name,
        ListOfMeshRenderersToBeChosenFrom = [.. part.Variants],
        colorType = part.Coloring switch
        {
            PartColoring.Skin => ColorType.SkinColor,
            PartColoring.Hair => ColorType.HairColor,
            PartColoring.Pool => ColorType.RandomColorFromFixedPool,
            _ => ColorType.DefaultColor,
        },
        defaultColor = part.FixedColor,
        Companions = [.. part.Companions.Select(pieces => pieces.ToArray())],
        colorsPool = part.Name == CustomerHeadBuilder.AccessoryPart ? [.. AccessoryColors] : [.. CustomerLook.Clothes],
    };

    /// <summary>
    /// Hair, Top, Bottom and Accessory are names of variant objects, compared exactly with
    /// GameObject.Name in Vip; a name that matches no variant leaves that part with nothing shown.
    /// </summary>
    private sealed record VipLook(Color Skin, string Hair, Color HairColor, string Top, Color TopColor, string Bottom, Color BottomColor, string Accessory, Color AccessoryColor);

    private static readonly VipLook Diva = new(CustomerLook.SkinTones[3], "Hair.Long", CustomerLook.HairColors[4],
        "Top.Sweater", CustomerLook.Gold, "Bottom.Skirt", CustomerLook.Hex("#2B2440"), "Accessory.Glasses", CustomerLook.Hex("#1E1A24"));

    private static readonly VipLook PopStar = new(CustomerLook.SkinTones[0], "Hair.Bun", CustomerLook.HairColors[7],
        "Top.Tank", CustomerLook.Hex("#C0C7D6"), "Bottom.Shorts", CustomerLook.Hex("#8F6FD8"), "Accessory.Earrings", CustomerLook.Gold);

    private static GameObject Vip(string key, Controllers controllers, Setup setup, VipLook look)
    {
        var figure = Assemble(key, controllers, setup, 1.02f);
        foreach (var part in figure.Parts)
        {
            // Null means there is no choice to make, so all variants of the part stay visible; the
            // pieces of the working hand added by AddHandSkin fall here.
            var chosen = part.Name switch
            {
                CustomerHeadBuilder.HairPart => look.Hair,
                CustomerHeadBuilder.AccessoryPart => look.Accessory,
                "Top" => look.Top,
                "Bottom" => look.Bottom,
                _ => null,
            };
            // Parts outside the four named ones take the VIP's skin tone if they are marked Skin,
            // the working hand included, and otherwise their fixed colour.
            var color = part.Name switch
            {
                CustomerHeadBuilder.HairPart => look.HairColor,
                CustomerHeadBuilder.AccessoryPart => look.AccessoryColor,
                "Top" => look.TopColor,
                "Bottom" => look.BottomColor,
                _ => part.Coloring == PartColoring.Skin ? look.Skin : part.FixedColor,
            };
            for (int i = 0; i < part.Variants.Count; i++)
            {
                var variant = part.Variants[i];
                bool shown = chosen == null || variant.GameObject.Name == chosen;
                variant.GameObject.SetActive(shown);
                // Only the first slot takes the look's colour: glasses keep their lenses.
                if (shown)
                {
                    // The array is cloned and slot 0 gets a new Material, so the VIP's colour
                    // cannot reach other renderers holding the same array or material object.
                    // Name, specular and gloss carry over, and further slots keep their materials.
                    var slots = (Material[])variant.SharedMaterials.Clone();
                    slots[0] = new Material(slots[0].Name) { Color = color, Specular = slots[0].Specular, Gloss = slots[0].Gloss };
                    variant.SharedMaterials = slots;
                }
                if (i >= part.Companions.Count) continue;
                foreach (var piece in part.Companions[i])
                {
                    piece.GameObject.SetActive(shown);
                    // Comes after the variant's slots are replaced, so a sleeve or trouser leg
                    // wears the look's colour rather than the one it was built with.
                    if (shown) piece.SharedMaterials = variant.SharedMaterials;
                }
            }
        }
        var celebrity = figure.Root.AddComponent<CelebrityAppearance>();
        var head = figure.Head;
        celebrity.FaceRenderers.Add(new AppearanceElement { Name = CustomerHeadBuilder.SkinPart, rendererToUpdate = [head.Skin] });
        celebrity.FaceRenderers.Add(new AppearanceElement { Name = CustomerHeadBuilder.LidParts[0], rendererToUpdate = [head.LidL] });
        celebrity.FaceRenderers.Add(new AppearanceElement { Name = CustomerHeadBuilder.LidParts[1], rendererToUpdate = [head.LidR] });
        // Looked up by the same name that chose the variant above, so face and body agree. One
        // renderer is enough: SetMaterialCelebrity reads only the first entry and finds the
        // matching face variant by its object name.
        celebrity.FaceRenderers.Add(new AppearanceElement { Name = CustomerHeadBuilder.HairPart, rendererToUpdate = [head.HairStyles.Find(r => r.GameObject.Name == look.Hair)!] });
        celebrity.FaceRenderers.Add(new AppearanceElement { Name = CustomerHeadBuilder.AccessoryPart, rendererToUpdate = [head.Accessories.Find(r => r.GameObject.Name == look.Accessory)!] });
        return figure.Root;
    }

    private static CustomerFigure Assemble(string key, Controllers controllers, Setup setup, float height)
    {
        // Invoked once per template. Without a factory the hand is null, the anchor gets no hands
        // or arms, and nails spawn at the hand rest instead.
        var hand = setup.WorkingHand?.Invoke();
        var figure = CustomerFigureBuilder.Build(key, controllers, setup.UnitsPerMetre * height, hand);
        AddBrain(figure);
        figure.Root.AddComponent<SittingOnChairAbility>().mobilePhone = figure.Phone;
        Painting.Selfie.MobileFlash.Equip(figure.Phone);
        var anchor = figure.HandRest.AddComponent<HandRestAnchor>();
        anchor.restPosition = setup.HandRestPosition;
        anchor.restRotation = setup.HandRestRotation;
        if (hand != null)
        {
            anchor.ownHands.AddRange(new[] { "Skin.Hand.L", "Skin.Hand.R" }.Select(n => figure.Root.Transform.Find(n)!.GameObject));
            anchor.workingHand = hand.Transform;
            anchor.arms = new[] { CustomerRig.UpperArmR, CustomerRig.LowerArmR, CustomerRig.UpperArmL, CustomerRig.LowerArmL }
                .Select(n => figure.Root.Transform.Find(n)).ToArray();
            // In world units, so it must carry the same scale that Build was given; at height 1.02
            // the forearm is 2% longer than at 1.
            anchor.forearmLength = CustomerRig.ForearmLength * setup.UnitsPerMetre * height;
            Cameras.CloseUpCulling.LeaveOut(figure.Root.Transform.Find(CustomerRig.UpperArmL)!.GameObject);
            Cameras.CloseUpCulling.LeaveOut(figure.Root.Transform.Find(CustomerRig.UpperArmR)!.GameObject);
        }
        var spawnPoint = hand?.Transform.Find(WorkingHandSpawnPoint)?.GameObject ?? figure.HandRest;
        spawnPoint.AddComponent<NailSpawnPoint>();
        // Needed before the figure is returned, because Normal and Vip walk figure.Parts straight
        // afterwards and would miss the hand on the table.
        if (hand != null) AddHandSkin(figure, hand);
        return figure;
    }

    /// <summary>The node of the working hand that nail sets are placed under.</summary>
    public const string WorkingHandSpawnPoint = "NailSpawnPoint";

    // The hand on the table wears the customer's skin tone: one skin part per piece of it, all drawn the same.
    private static void AddHandSkin(CustomerFigure figure, GameObject hand)
    {
        foreach (var renderer in hand.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Only what is drawn in skin: not the hair patches nor the shadow under the hand.
            if (renderer.SharedMaterial.Name != "Skin") continue;
            // The growing part count keeps the names distinct: with 9 parts listed, the pieces
            // become Skin.WorkingHand.9, Skin.WorkingHand.10 and so on. The fixed colour stays at
            // default because Skin parts take the customer's tone instead.
            figure.Parts.Add(new FigurePart($"Skin.WorkingHand.{figure.Parts.Count}", [renderer], PartColoring.Skin, default));
        }
    }
}
