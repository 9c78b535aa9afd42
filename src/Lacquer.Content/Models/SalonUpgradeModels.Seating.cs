/*
 * Builds the looks of the waiting sofa and the customer's chair from primitive meshes, one method
 * per look. Each item lists its builders from plainest to richest, and Build calls them in that
 * order, handing each a stage node already placed and turned in the salon. Builders therefore work
 * in local space, with the floor at y 0, the backrest toward -Z and the front toward +Z. They sort
 * their parts into groups under that node and return it. The stage number goes unread, but the
 * parameter must stay to fit the delegate type in Item.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

public static partial class SalonUpgradeModels
{
    /// <summary>The waiting sofa under the window: a worn bench, a padded sofa, a tufted velvet one, a grand curved one.</summary>
    private static Item Sofa => new("Sofa", new Vector3(140f, 0f, -405f), 0f,
        [SofaBench, SofaPadded, SofaTufted, SofaGrand], new Vector3(0f, 120f, 0f), new Vector3(200f, 90f, 80f), new Vector3(0f, 45f, 0f),
        new CameraPose(new Vector3(140f, 150f, -180f), new Vector3(140f, 45f, -405f)));

    /// <summary>
    /// Heights are stacked by hand: the legs end at 11, where the base begins (24 ± 13 gives 11 to
    /// 37), and the back (55 ± 18) begins at 37. Changing one height means moving whatever rests on
    /// it.
    /// </summary>
    private static GameObject SofaBench(int stage, GameObject root)
    {
        var fabric = ContentMaterials.Matte("SofaWorn", Greige);
        var frame = Group(root, "Frame");
        Part(frame, "Base", Primitives.Box(new Vector3(160f, 26f, 58f)), fabric, new Vector3(0f, 24f, 0f));
        Part(frame, "Back", Primitives.Box(new Vector3(160f, 36f, 8f)), fabric, new Vector3(0f, 55f, -26f));
        Legs(Group(root, "Legs"), 74f, 24f, 11f, 2.5f, ContentMaterials.Matte("SofaFeet", Palette.Charcoal));
        return root;
    }

    private static GameObject SofaPadded(int stage, GameObject root)
    {
        var fabric = ContentMaterials.Satin("SofaBlush", Palette.BlushPink);
        var frame = Group(root, "Frame");
        Part(frame, "Base", Primitives.RoundedBox(new Vector3(170f, 24f, 64f), 5f, 3), fabric, new Vector3(0f, 24f, 0f));
        foreach (float x in new[] { -88f, 88f })
            Part(frame, "Arm", Primitives.RoundedBox(new Vector3(16f, 40f, 66f), 6f, 3), fabric, new Vector3(x, 32f, 0f));
        var cushions = Group(root, "Cushions");
        // Seats 78 wide centred at ±40 leave a gap of 2 in the middle and 1 beside each arm, whose
        // inner face is at ±80.
        foreach (float x in new[] { -40f, 40f })
        {
            Part(cushions, "Seat", Primitives.RoundedBox(new Vector3(78f, 12f, 56f), 5f, 3), fabric, new Vector3(x, 42f, 4f));
            // The negative turn about X leans the top of the cushion toward -Z, away from the
            // sitter.
            Part(cushions, "BackCushion", Primitives.RoundedBox(new Vector3(78f, 40f, 14f), 6f, 3), fabric, new Vector3(x, 64f, -24f), Deg(-8f, 0f, 0f));
        }
        // The last argument narrows the legs to radius 2 at the top; left out, they would be
        // straight.
        Legs(Group(root, "Legs"), 76f, 26f, 12f, 2.6f, ContentMaterials.Satin("SofaLegs", Palette.WarmWood), 2f);
        return root;
    }

    private static GameObject SofaTufted(int stage, GameObject root)
    {
        var velvet = Velvet("SofaVelvet", Rose);
        var frame = Group(root, "Frame");
        Part(frame, "Base", Primitives.RoundedBox(new Vector3(176f, 26f, 66f), 6f, 3), velvet, new Vector3(0f, 26f, 0f));
        Part(frame, "Back", Primitives.RoundedBox(new Vector3(176f, 46f, 16f), 7f, 3), velvet, new Vector3(0f, 64f, -26f), Deg(-6f, 0f, 0f));
        // Cylinders stand along Y, so YToZ lays the arm down to run from back to front.
        foreach (float x in new[] { -92f, 92f })
            Part(frame, "RolledArm", Primitives.Cylinder(13f, 68f, 20), velvet, new Vector3(x, 48f, 0f), ModelNodes.YToZ);
        var buttons = Group(root, "Tufting");
        var button = Primitives.Sphere(1.6f, 8, 6);
        // The Gold property calls the material factory at each read, so one local serves the
        // buttons and the legs alike.
        var gold = Gold;
        // Two rows of seven buttons, x from -66 to 66. The upper row sits 1.5 further back to
        // follow the 6 degree lean of the back (16 × tan 6° is about 1.7), which keeps the buttons
        // half sunk in the velvet. A new lean needs a new step here.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 7; col++)
                Part(buttons, "Button", button, gold, new Vector3(-66f + col * 22f, 56f + row * 16f, -17f + row * -1.5f));
        var cushions = Group(root, "Cushions");
        for (int i = 0; i < 3; i++)
            Part(cushions, "Seat", Primitives.RoundedBox(new Vector3(54f, 12f, 58f), 5f, 3), velvet, new Vector3(-56f + i * 56f, 45f, 4f));
        Part(cushions, "Pillow", Primitives.RoundedBox(new Vector3(30f, 30f, 10f), 8f, 3), ContentMaterials.Satin("PillowButter", Palette.Butter),
            new Vector3(-62f, 64f, -12f), Deg(-12f, 10f, 8f));
        Part(cushions, "Pillow", Primitives.RoundedBox(new Vector3(30f, 30f, 10f), 8f, 3), ContentMaterials.Satin("PillowMint", Palette.Mint),
            new Vector3(62f, 64f, -12f), Deg(-12f, -10f, -8f));
        Legs(Group(root, "Legs"), 80f, 26f, 13f, 2.8f, gold, 1.6f);
        return root;
    }

    /// <summary>
    /// The base fills 13 to 41 and the seats 40 to 54, so the seats overlap the base slightly and
    /// also cover the lower edge of the back panels, which start at about 43.
    /// </summary>
    private static GameObject SofaGrand(int stage, GameObject root)
    {
        var velvet = Velvet("SofaPlum", Plum);
        var gold = Gold;
        var frame = Group(root, "Frame");
        Part(frame, "Base", Primitives.RoundedBox(new Vector3(184f, 28f, 70f), 8f, 3), velvet, new Vector3(0f, 27f, 0f));
        // The back curves around the seat in five panels topped by a gold rail.
        for (int i = 0; i < 5; i++)
        {
            // Runs from -1 at the left panel through 0 in the middle to 1 at the right; 1 - t * t
            // is then 0 at the ends and 1 in the middle.
            float t = (i - 2) / 2f;
            // The ends come forward, z -16 against -28 in the middle. Centre and height grow
            // together, so the lower edges stay nearly level (43 to 44) while the tops rise from
            // 97 to 116.
            var at = new Vector3(t * 76f, 70f + (1f - t * t) * 10f, -28f + t * t * 12f);
            // Panels are 40 wide but 38 apart, so neighbours overlap and the curve shows no gaps.
            // The yaw turns the outer panels inward, by 22 degrees at the ends.
            Part(frame, "BackPanel", Primitives.RoundedBox(new Vector3(40f, 54f + (1f - t * t) * 18f, 14f), 7f, 3), velvet, at, Deg(-6f, -t * 22f, 0f));
            // Turned 90 degrees about Z to lie along the panel's width. Its offset is half the
            // panel's height plus 2, such as 38 over the middle panel's 36, so it must change with
            // that height.
            Part(frame, "Rail", Primitives.Capsule(1.6f, 38f, 10, 3), gold, at + new Vector3(0f, 29f + (1f - t * t) * 9f, 2f), Deg(0f, -t * 22f, 90f));
        }
        foreach (float x in new[] { -96f, 96f })
        {
            Part(frame, "Arm", Primitives.Cylinder(15f, 72f, 24), velvet, new Vector3(x, 50f, 0f), ModelNodes.YToZ);
            // The arm ends at z 36, and this disc, 2 thick and centred at 37, sits on its front
            // end.
            Part(frame, "ArmCap", Primitives.Cylinder(9f, 2f, 20), gold, new Vector3(x, 50f, 37f), ModelNodes.YToZ);
        }
        var cushions = Group(root, "Cushions");
        for (int i = 0; i < 3; i++)
            Part(cushions, "Seat", Primitives.RoundedBox(new Vector3(58f, 14f, 60f), 6f, 3), velvet, new Vector3(-58f + i * 58f, 47f, 5f));
        var pillowColours = new[] { Palette.Butter, Palette.Mint, Palette.BlushPink, Palette.Lilac };
        // The count must match pillowColours. Measuring from 1.5 fans the pillows evenly about the
        // middle: yaw -12, -4, 4 and 12 degrees.
        for (int i = 0; i < 4; i++)
            Part(cushions, "Pillow", Primitives.RoundedBox(new Vector3(28f, 28f, 10f), 8f, 3), ContentMaterials.Satin("Pillow", pillowColours[i]),
                new Vector3(-66f + i * 44f, 68f, -10f), Deg(-12f, (i - 1.5f) * 8f, (i - 1.5f) * 6f));
        Part(cushions, "Throw", Primitives.RoundedBox(new Vector3(34f, 3f, 74f), 1.4f, 2), ContentMaterials.Matte("Throw", Palette.Cream),
            new Vector3(-96f, 64f, 2f), Deg(0f, 0f, -18f));
        Legs(Group(root, "Legs"), 84f, 28f, 13f, 3f, gold, 1.8f);
        // A table beside the right arm, stacked from the floor: the stem reaches 54, into the top,
        // and the vase stands from 56 to 72 with the blooms starting at 76.
        var side = Group(root, "SideTable");
        Part(side, "Top", Primitives.Cylinder(18f, 2.5f, 28), ContentMaterials.Glossy("SideTop", Marble), new Vector3(128f, 55f, 0f));
        Part(side, "Stem", Primitives.Cylinder(2f, 54f, 12), gold, new Vector3(128f, 27f, 0f));
        Part(side, "Foot", Primitives.Cylinder(10f, 2f, 20), gold, new Vector3(128f, 1f, 0f));
        Part(side, "Vase", Primitives.Cylinder(4f, 16f, 16, topRadius: 5.5f), ContentMaterials.Glass("Vase", Palette.WindowSky), new Vector3(128f, 64f, 0f));
        Blooms(side, new Vector3(128f, 76f, 0f), 5f, 6, 4f, Palette.DeepBlush, Palette.Butter, Palette.BlushPink);
        return root;
    }

    /// <summary>The customer's chair, its seat kept at the height the customer sits at.</summary>
    private static Item CustomerChair => new("CustomerChair", new Vector3(0f, 0f, -72f), 0f,
        [ChairWooden, ChairPadded, ChairArmchair, ChairThrone], new Vector3(0f, 140f, -20f), new Vector3(70f, 110f, 60f), new Vector3(0f, 55f, -5f),
        new CameraPose(new Vector3(-110f, 150f, 40f), new Vector3(0f, 55f, -72f)));

    /// <summary>
    /// The chair looks share a sitting height: thicker seats get lower centres, so the tops come to
    /// 47 here (44.5 + 2.5), 47, 47 and 48. Keep this when changing a seat's thickness.
    /// </summary>
    private static GameObject ChairWooden(int stage, GameObject root)
    {
        var wood = ContentMaterials.Matte("ChairWood", Palette.LightWood);
        var frame = Group(root, "Frame");
        Part(frame, "Seat", Primitives.Box(new Vector3(46f, 5f, 44f)), wood, new Vector3(0f, 44.5f, 0f));
        for (int i = 0; i < 3; i++)
            Part(frame, "Slat", Primitives.Box(new Vector3(44f, 6f, 3f)), wood, new Vector3(0f, 58f + i * 14f, -21f));
        // Posts start at 44, inside the seat, and are deeper than the slats, so they hide the slat
        // ends.
        foreach (float x in new[] { -21f, 21f })
            Part(frame, "Post", Primitives.Box(new Vector3(4f, 48f, 4f)), wood, new Vector3(x, 68f, -21f));
        Legs(Group(root, "Legs"), 20f, 19f, 42f, 1.8f, wood);
        return root;
    }

    private static GameObject ChairPadded(int stage, GameObject root)
    {
        var velvet = ContentMaterials.Satin("ChairVelvet", Palette.Lilac);
        var frame = Group(root, "Cushions");
        Part(frame, "Seat", Primitives.RoundedBox(new Vector3(52f, 10f, 48f), 4.5f, 4), velvet, new Vector3(0f, 42f, 0f));
        Part(frame, "Back", Primitives.RoundedBox(new Vector3(52f, 58f, 9f), 4.5f, 4), velvet, new Vector3(0f, 76f, -24f), Deg(-8f, 0f, 0f));
        // Legs of 38 reach 1 into the seat, whose underside is at 37, so no gap shows.
        Legs(Group(root, "Legs"), 21f, 19f, 38f, 1.6f, ContentMaterials.Glossy("ChairFrame", Palette.Gold), 2f);
        return root;
    }

    private static GameObject ChairArmchair(int stage, GameObject root)
    {
        var velvet = Velvet("ArmchairVelvet", Palette.DeepLilac);
        var gold = Gold;
        var frame = Group(root, "Cushions");
        Part(frame, "Seat", Primitives.RoundedBox(new Vector3(58f, 12f, 52f), 5.5f, 4), velvet, new Vector3(0f, 41f, 0f));
        Part(frame, "Back", Primitives.RoundedBox(new Vector3(60f, 68f, 12f), 10f, 4), velvet, new Vector3(0f, 80f, -26f), Deg(-8f, 0f, 0f));
        var arms = Group(root, "Arms");
        foreach (float x in new[] { -33f, 33f })
        {
            Part(arms, "Arm", Primitives.RoundedBox(new Vector3(8f, 16f, 46f), 3.5f, 3), velvet, new Vector3(x, 52f, -2f));
            Part(arms, "ArmTop", Primitives.Capsule(1.5f, 44f, 10, 3), gold, new Vector3(x, 60.5f, -2f), ModelNodes.YToZ);
        }
        var buttons = Group(root, "Tufting");
        // The remainder picks the column and the whole-number division the row: button 4 goes to
        // column 1, row 1, at x 0, y 90.
        for (int i = 0; i < 6; i++)
            Part(buttons, "Button", Primitives.Sphere(1.3f, 8, 6), gold, new Vector3(-14f + (i % 3) * 14f, 74f + (i / 3) * 16f, -19f));
        Legs(Group(root, "Legs"), 24f, 21f, 36f, 1.8f, gold, 2.4f);
        return root;
    }

    private static GameObject ChairThrone(int stage, GameObject root)
    {
        var velvet = Velvet("ThroneVelvet", Plum);
        var gold = Gold;
        var frame = Group(root, "Cushions");
        Part(frame, "Seat", Primitives.RoundedBox(new Vector3(60f, 14f, 54f), 6f, 4), velvet, new Vector3(0f, 41f, 0f));
        Part(frame, "Back", Primitives.RoundedBox(new Vector3(62f, 96f, 12f), 22f, 5), velvet, new Vector3(0f, 96f, -27f), Deg(-8f, 0f, 0f));
        // Placed by hand at the tip of the leaning back: half its height, 48, tilted 8 degrees
        // ends near y 143.5, z -33.7. It must move if the back's size or lean changes.
        Part(frame, "Crest", Primitives.Sphere(7f, 16, 10), gold, new Vector3(0f, 150f, -34f));
        var trim = Group(root, "Trim");
        // An uncapped cylinder makes an open ring. The 82 degrees are 90 less the back's lean of
        // 8, which sets the ring in the plane of the back; its radius of 34 shows past the back's
        // half width of 31.
        Part(trim, "BackFrame", Primitives.Cylinder(34f, 3f, 32, capped: false), gold, new Vector3(0f, 112f, -29f), Deg(82f, 0f, 0f));
        foreach (float x in new[] { -35f, 35f })
        {
            Part(trim, "Arm", Primitives.RoundedBox(new Vector3(9f, 18f, 50f), 4f, 3), velvet, new Vector3(x, 53f, -2f));
            // Centred on the arm's upper front edge, y 53 + 9 and z -2 + 25.
            Part(trim, "ArmScroll", Primitives.Sphere(5.5f, 14, 8), gold, new Vector3(x, 62f, 23f));
        }
        Legs(Group(root, "Legs"), 25f, 22f, 34f, 2.2f, gold, 3f);
        return root;
    }
}
