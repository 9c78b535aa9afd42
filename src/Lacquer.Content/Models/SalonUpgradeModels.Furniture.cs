/*
 * Builds the salon's working furniture from primitive meshes: what stands under the manicure
 * table's top, the reception desk with its wall sign, and the polish display. Each Item property
 * lists four builder methods, which add named groups of parts under the root they receive and
 * return that root. The table builders hang their frames from TableUnderside, while the desk and
 * shelf builders use fixed heights. TableVanity first runs TableMarble on the same root, so a
 * change to the marble table shows in both stages.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

public static partial class SalonUpgradeModels
{
    /// <summary>
    /// The height at which the support must end, 5 below the table top's height. Aprons, trim, legs
    /// and the light strip are placed from it and follow a change of table height; cabinets,
    /// drawers and handles use fixed heights and do not.
    /// </summary>
    private const float TableUnderside = SalonPoints.TableTopHeight - 5f;

    /// <summary>What stands under the manicure table's top: plain legs, drawers, gold and marble, then a lit vanity.</summary>
    private static Item ManicureTable => new("ManicureTable", Vector3.Zero, 0f,
        [TablePlain, TableDrawers, TableMarble, TableVanity], new Vector3(60f, 110f, 0f), new Vector3(136f, 74f, 76f), new Vector3(0f, 37f, 0f),
        new CameraPose(new Vector3(90f, 120f, 150f), new Vector3(0f, 45f, 0f)));

    private static GameObject TablePlain(int stage, GameObject root)
    {
        var cream = ContentMaterials.Satin("TableLegs", Palette.Cream);
        var frame = Group(root, "Frame");
        // The apron is centred half its height below the underside, so its upper face is flush
        // with it. The other tables do the same with 4.5 and 5 for aprons 9 and 10 high.
        Part(frame, "Apron", Primitives.RoundedBox(new Vector3(118f, 8f, 62f), 1f, 2), cream, new Vector3(0f, TableUnderside - 4f, 0f));
        Legs(Group(root, "Legs"), 58f, 30f, TableUnderside, 2.4f, cream, 3.2f);
        return root;
    }

    private static GameObject TableDrawers(int stage, GameObject root)
    {
        var cream = ContentMaterials.Satin("TableCabinet", Palette.Cream);
        var frame = Group(root, "Frame");
        Part(frame, "Apron", Primitives.RoundedBox(new Vector3(122f, 9f, 64f), 1.5f, 2), cream, new Vector3(0f, TableUnderside - 4.5f, 0f));
        Legs(Group(root, "Legs"), 58f, 30f, TableUnderside, 2.6f, ContentMaterials.Satin("TableLegsWood", Palette.WarmWood), 3f);
        var drawers = Group(root, "Drawers");
        Part(drawers, "Cabinet", Primitives.RoundedBox(new Vector3(30f, 60f, 56f), 2f, 2), cream, new Vector3(44f, 32f, 0f));
        // The drawers are centred at 14, 33 and 52. Each is 16 high in a step of 19, which leaves
        // gaps of 3 and keeps the stack inside the cabinet's 2 to 62.
        for (int i = 0; i < 3; i++)
        {
            // The cabinet's front is at z = 28; the drawer spans 27.5 to 29.5, so it is set in
            // slightly yet stands out, and the knob sits on its face in turn.
            Part(drawers, "Drawer", Primitives.RoundedBox(new Vector3(26f, 16f, 2f), 1f, 2), ContentMaterials.Satin("Drawer", Palette.Mint), new Vector3(44f, 14f + i * 19f, 28.5f));
            Part(drawers, "Knob", Primitives.Sphere(1.4f, 8, 6), ContentMaterials.Glossy("Knob", Palette.WarmWood), new Vector3(44f, 14f + i * 19f, 30.5f));
        }
        return root;
    }

    /// <summary>
    /// TableVanity reuses this whole table, so it must keep room for the light strip below the trim
    /// and for the footrest between the cabinets.
    /// </summary>
    private static GameObject TableMarble(int stage, GameObject root)
    {
        var marble = ContentMaterials.Glossy("TableMarble", Marble);
        var gold = Gold;
        var frame = Group(root, "Frame");
        Part(frame, "Apron", Primitives.RoundedBox(new Vector3(126f, 10f, 66f), 2f, 2), marble, new Vector3(0f, TableUnderside - 5f, 0f));
        // The trim is one unit larger than the apron in width and depth, so it stands out by 0.5
        // all round. It also overlaps the apron's lower edge by 0.25, which avoids a gap.
        Part(frame, "Trim", Primitives.Box(new Vector3(127f, 1.5f, 67f)), gold, new Vector3(0f, TableUnderside - 10.5f, 0f));
        Legs(Group(root, "Legs"), 58f, 30f, TableUnderside, 2f, gold, 3f);
        var drawers = Group(root, "Drawers");
        foreach (float x in new[] { -44f, 44f })
        {
            Part(drawers, "Cabinet", Primitives.RoundedBox(new Vector3(30f, 62f, 58f), 2.5f, 2), marble, new Vector3(x, 32f, 0f));
            for (int i = 0; i < 3; i++)
                Part(drawers, "Handle", Primitives.Capsule(0.9f, 14f, 8, 3), gold, new Vector3(x, 14f + i * 19f, 30f), Deg(0f, 0f, 90f));
        }
        return root;
    }

    private static GameObject TableVanity(int stage, GameObject root)
    {
        // The marble table goes in first, and the parts below are fitted to it under a group of
        // their own.
        TableMarble(stage, root);
        var glow = Group(root, "Glow");
        // The strip is centred on the trim's front edge, 67 / 2 = 33.5, directly below the trim,
        // so half of its depth shows in front.
        Part(glow, "LightStrip", Primitives.Box(new Vector3(120f, 1.6f, 1.6f)), ContentMaterials.Glow("TableStrip", Palette.BlushPink, 1.1f),
            new Vector3(0f, TableUnderside - 12f, 33.5f));
        // At 70 wide the footrest reaches 35 to either side, past the cabinets' inner faces at 29,
        // so its ends sink into them and it looks held up.
        Part(glow, "Footrest", Primitives.RoundedBox(new Vector3(70f, 4f, 18f), 1.5f, 2), Velvet("Footrest", Plum), new Vector3(0f, 12f, 26f));
        Part(glow, "FootrestBar", Primitives.Capsule(1.2f, 70f, 10, 3), Gold, new Vector3(0f, 6f, 26f), Deg(0f, 0f, 90f));
        return root;
    }

    /// <summary>The reception desk by the door, with the salon's sign on the wall behind it.</summary>
    private static Item ReceptionDesk => new("ReceptionDesk", new Vector3(-250f, 0f, -330f), 0f,
        [DeskPlain, DeskMint, DeskCurved, DeskMarble], new Vector3(0f, 160f, 0f), new Vector3(170f, 130f, 80f), new Vector3(0f, 60f, 0f),
        new CameraPose(new Vector3(-150f, 190f, -80f), new Vector3(-250f, 80f, -330f)));

    /// <summary>
    /// The counter fills 0 to 96 and the top lies directly on it, up to 100, overhanging by 3 at
    /// the ends and 2 at front and back.
    /// </summary>
    private static GameObject DeskPlain(int stage, GameObject root)
    {
        var frame = Group(root, "Counter");
        Part(frame, "Counter", Primitives.Box(new Vector3(140f, 96f, 56f)), ContentMaterials.Matte("DeskPlain", Greige), new Vector3(0f, 48f, 0f));
        Part(frame, "Top", Primitives.Box(new Vector3(146f, 4f, 60f)), ContentMaterials.Matte("DeskPlainTop", Palette.LightWood), new Vector3(0f, 98f, 0f));
        return root;
    }

    private static GameObject DeskMint(int stage, GameObject root)
    {
        var frame = Group(root, "Counter");
        Part(frame, "Counter", Primitives.RoundedBox(new Vector3(150f, 100f, 60f), 6f, 3), ContentMaterials.Satin("Counter", Palette.Cream), new Vector3(0f, 50f, 0f));
        Part(frame, "Front", Primitives.RoundedBox(new Vector3(130f, 70f, 4f), 3f, 2), ContentMaterials.Satin("CounterFront", Palette.Mint), new Vector3(0f, 48f, 31f));
        Part(frame, "Top", Primitives.RoundedBox(new Vector3(160f, 5f, 66f), 2f, 2), ContentMaterials.Glossy("CounterTop", Palette.WarmWood), new Vector3(0f, 102f, 0f));
        var sign = Group(root, "Sign");
        // The sign belongs to the desk but hangs on the wall: the desk stands at z = -330, and
        // -124 more gives -454, the depth at which the wall art is placed. Moving the desk moves
        // the sign with it.
        Part(sign, "Sign", Primitives.RoundedBox(new Vector3(110f, 34f, 4f), 6f, 3), ContentMaterials.Satin("Sign", Palette.DeepBlush), new Vector3(0f, 215f, -124f));
        // The plant's base is at 104, half a unit below the top's upper face at 104.5, so it does
        // not seem to float.
        DeskPlant(Group(root, "Plant"), new Vector3(55f, 104f, 5f), 0.6f);
        return root;
    }

    /// <summary>
    /// The curve comes from squashing a round cylinder along Z: radius 80 becomes an ellipse 80 by
    /// 40. The top and the band have slightly larger factors and radii, so they stand out beyond
    /// the counter all round.
    /// </summary>
    private static GameObject DeskCurved(int stage, GameObject root)
    {
        var gold = Gold;
        var frame = Group(root, "Counter");
        Part(frame, "Counter", Primitives.Cylinder(80f, 100f, 40, topRadius: 80f), ContentMaterials.Satin("CurvedDesk", Palette.BlushPink),
            new Vector3(0f, 50f, -20f)).Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
        Part(frame, "Top", Primitives.Cylinder(84f, 5f, 40), ContentMaterials.Glossy("CurvedTop", Palette.Cream), new Vector3(0f, 102.5f, -20f))
            .Transform.LocalScale = new Vector3(1f, 1f, 0.55f);
        Part(frame, "Band", Primitives.Cylinder(81f, 3f, 40, capped: false), gold, new Vector3(0f, 20f, -20f)).Transform.LocalScale = new Vector3(1f, 1f, 0.51f);
        var sign = Group(root, "Sign");
        Part(sign, "Sign", Primitives.RoundedBox(new Vector3(130f, 40f, 4f), 20f, 4), ContentMaterials.Satin("SignRose", Rose), new Vector3(0f, 215f, -124f));
        // The border is a larger plate set 2 further back than the sign. It is 8 wider and 8
        // higher, so a gold edge of 4 shows around the sign.
        Part(sign, "SignBorder", Primitives.RoundedBox(new Vector3(138f, 48f, 2f), 24f, 4), gold, new Vector3(0f, 215f, -126f));
        var desk = Group(root, "Things");
        Part(desk, "Screen", Primitives.RoundedBox(new Vector3(34f, 22f, 2f), 1.5f, 2), ContentMaterials.Glossy("Screen", Palette.Charcoal), new Vector3(-30f, 122f, -26f), Deg(-10f, 0f, 0f));
        Part(desk, "Stand", Primitives.Cylinder(1.5f, 12f, 10), ContentMaterials.Glossy("Stand", Palette.Chrome), new Vector3(-30f, 110f, -28f));
        // The vase spans 105 to 123, so it stands exactly on the top's surface, and the flowers
        // are centred a little above its mouth.
        Part(desk, "Vase", Primitives.Cylinder(5f, 18f, 16, topRadius: 4f), ContentMaterials.Glass("DeskVase", Palette.Mint), new Vector3(45f, 114f, -10f));
        Blooms(desk, new Vector3(45f, 128f, -10f), 6f, 7, 4.5f, Palette.DeepBlush, Palette.Butter, Palette.Lilac);
        return root;
    }

    private static GameObject DeskMarble(int stage, GameObject root)
    {
        var gold = Gold;
        var marble = ContentMaterials.Glossy("DeskMarble", Marble);
        var frame = Group(root, "Counter");
        Part(frame, "Counter", Primitives.Cylinder(82f, 100f, 48), marble, new Vector3(0f, 50f, -20f)).Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
        Part(frame, "Top", Primitives.Cylinder(86f, 6f, 48), gold, new Vector3(0f, 103f, -20f)).Transform.LocalScale = new Vector3(1f, 1f, 0.55f);
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven ribs over the front of the counter, from 0.15 to 0.85 of a half turn,
            // or 27 to 153 degrees. The middle one, i = 3, is at 90 degrees, straight in front.
            float angle = MathF.PI * (0.15f + 0.7f * i / 6f);
            // The ribs follow the counter's own ellipse, 82 by 41, with 0.5 added to both radii so
            // that they stand out from the marble. A change to the counter's radius or squash must
            // be repeated here.
            Part(frame, "Rib", Primitives.Box(new Vector3(2f, 96f, 2f)), gold, new Vector3(MathF.Cos(angle) * 82.5f, 50f, -20f + MathF.Sin(angle) * 41.5f));
        }
        var sign = Group(root, "Sign");
        // The sign is built in layers from the wall outwards: glow, plate, letters. The glowing
        // plate is 10 wider and 7 higher on every side than the one in front of it, which leaves a
        // halo around the sign.
        Part(sign, "Backlight", Primitives.RoundedBox(new Vector3(160f, 56f, 2f), 28f, 4), ContentMaterials.Glow("SignGlow", Palette.BlushPink, 1f), new Vector3(0f, 215f, -127f));
        Part(sign, "Sign", Primitives.RoundedBox(new Vector3(140f, 42f, 4f), 21f, 4), Velvet("SignPlum", Plum), new Vector3(0f, 215f, -124f));
        Part(sign, "Letters", Primitives.Box(new Vector3(100f, 6f, 1.5f)), gold, new Vector3(0f, 215f, -121.5f));
        var things = Group(root, "Things");
        Part(things, "Screen", Primitives.RoundedBox(new Vector3(38f, 24f, 2f), 1.5f, 2), ContentMaterials.Glossy("ScreenWhite", Palette.Chrome), new Vector3(-30f, 124f, -26f), Deg(-10f, 0f, 0f));
        Part(things, "Stand", Primitives.Cylinder(1.5f, 12f, 10), gold, new Vector3(-30f, 111f, -28f));
        Part(things, "Orchid", Primitives.Cylinder(6f, 14f, 16, topRadius: 7f), Gold, new Vector3(50f, 113f, -12f));
        Blooms(things, new Vector3(50f, 132f, -12f), 7f, 8, 4.5f, Palette.Lilac, Palette.Cream, Palette.DeepLilac);
        // The bottles start at 106, the upper face of the gold top, which is centred at 103 and 6
        // thick.
        Bottles(things, new Vector3(-4f, 106f, 6f), new Vector3(7f, 0f, 0f), 4, 1.4f);
        return root;
    }

    /// <summary>
    /// Places a small potted plant with the base of its pot at the given point. The scale is on the
    /// plant's own node, so the sizes below are unscaled: at 0.6 the pot of 26 ends up 15.6 high.
    /// </summary>
    private static void DeskPlant(GameObject parent, Vector3 at, float scale)
    {
        var plant = ModelNodes.Node("Plant", parent, at);
        plant.Transform.LocalScale = new Vector3(scale);
        Part(plant, "Pot", Primitives.Cylinder(14f, 26f, 24, topRadius: 17f), ContentMaterials.Satin("Pot", Palette.Cream), new Vector3(0f, 13f, 0f));
        var leaves = ContentMaterials.Satin("Leaves", Palette.DeepMint);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f;
            // The whole-number remainder gives uneven but repeatable leaf heights: 0, 7, 14, 3,
            // 10, 17 and 6 above 38.
            Part(plant, "Leaf", Primitives.Sphere(12f, 14, 8), leaves, new Vector3(MathF.Cos(angle) * 9f, 38f + (i * 7 % 18), MathF.Sin(angle) * 9f))
                .Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        }
    }

    /// <summary>The polish display on the back wall: one plank, two shelves, a wooden case, a lit gold cabinet.</summary>
    private static Item PolishShelf => new("PolishShelf", new Vector3(-140f, 150f, -445f), 0f,
        [ShelfPlank, ShelfDouble, ShelfCase, ShelfCabinet], new Vector3(0f, 60f, 10f), new Vector3(160f, 110f, 30f), new Vector3(0f, 10f, 0f),
        new CameraPose(new Vector3(-120f, 170f, -250f), new Vector3(-140f, 160f, -445f)));

    /// <summary>
    /// The board is centred on the item's origin, so its upper face is at 1.5, which is where the
    /// bottles start.
    /// </summary>
    private static GameObject ShelfPlank(int stage, GameObject root)
    {
        var group = Group(root, "Shelf");
        Part(group, "Board", Primitives.Box(new Vector3(90f, 3f, 18f)), ContentMaterials.Matte("Plank", Palette.LightWood), Vector3.Zero);
        Bottles(group, new Vector3(-20f, 1.5f, 0f), new Vector3(20f, 0f, 0f), 3, 2.2f);
        return root;
    }

    private static GameObject ShelfDouble(int stage, GameObject root)
    {
        var wood = ContentMaterials.Satin("Shelf", Palette.WarmWood);
        for (int row = 0; row < 2; row++)
        {
            var group = Group(root, "Shelf" + row);
            Part(group, "Board", Primitives.RoundedBox(new Vector3(140f, 4f, 22f), 1.5f, 2), wood, new Vector3(0f, row * 34f, 0f));
            // The bottles' height is the board's upper face, 2 above its centre, plus the same row
            // offset. Seven of them in steps of 20 run from -60 to 60, which fits the board's half
            // width of 70.
            Bottles(group, new Vector3(-60f, 2f + row * 34f, 0f), new Vector3(20f, 0f, 0f), 7, 2.2f, row * 3);
        }
        return root;
    }

    private static GameObject ShelfCase(int stage, GameObject root)
    {
        var wood = ContentMaterials.Satin("ShelfCase", DarkWood);
        var frame = Group(root, "Case");
        Part(frame, "BackBoard", Primitives.Box(new Vector3(150f, 110f, 2f)), ContentMaterials.Satin("CaseBack", Palette.Mint), new Vector3(0f, 20f, -11f));
        foreach (float x in new[] { -75f, 75f })
            Part(frame, "Side", Primitives.Box(new Vector3(4f, 112f, 24f)), wood, new Vector3(x, 20f, 0f));
        for (int row = 0; row < 3; row++)
        {
            var group = Group(root, "Row" + row);
            // The boards are 146 wide, exactly the space between the inner faces of the sides at
            // -73 and 73. Their upper faces lie at -26, 8 and 42, the heights passed on for the
            // bottles.
            Part(group, "Board", Primitives.Box(new Vector3(146f, 4f, 24f)), wood, new Vector3(0f, -28f + row * 34f, 0f));
            Bottles(group, new Vector3(-63f, -26f + row * 34f, 2f), new Vector3(14f, 0f, 0f), 10, 2f, row * 2);
        }
        Part(frame, "Crown", Primitives.Box(new Vector3(158f, 6f, 26f)), wood, new Vector3(0f, 78f, 0f));
        return root;
    }

    /// <summary>
    /// The shelves are glass so that the glowing back plate shows through them and lights the rows
    /// from behind.
    /// </summary>
    private static GameObject ShelfCabinet(int stage, GameObject root)
    {
        var gold = Gold;
        var frame = Group(root, "Case");
        Part(frame, "Backlight", Primitives.Box(new Vector3(156f, 116f, 2f)), ContentMaterials.Glow("CabinetGlow", Palette.Butter, 0.9f), new Vector3(0f, 22f, -11f));
        foreach (float x in new[] { -79f, 79f })
            Part(frame, "Side", Primitives.Box(new Vector3(4f, 122f, 26f)), gold, new Vector3(x, 22f, 0f));
        Part(frame, "Crown", Primitives.RoundedBox(new Vector3(170f, 8f, 28f), 3f, 2), gold, new Vector3(0f, 86f, 0f));
        // The quarter turn makes the cylinder's local Z vertical, so the scale gives an arch 76
        // wide and 24 high from its centre. It is centred on the crown's upper face at 90, so only
        // its upper half rises above the cabinet, up to 114.
        Part(frame, "Arch", Primitives.Cylinder(40f, 3f, 32, capped: false), gold, new Vector3(0f, 90f, 0f), Deg(90f, 0f, 0f))
            .Transform.LocalScale = new Vector3(1.9f, 1f, 0.6f);
        for (int row = 0; row < 4; row++)
        {
            var group = Group(root, "Row" + row);
            Part(group, "Glass", Primitives.Box(new Vector3(152f, 2f, 24f)), ContentMaterials.Glass("ShelfGlass", Palette.WindowSky), new Vector3(0f, -34f + row * 30f, 0f));
            // Twelve bottles in steps of 12 run from -66 to 66, centred on the shelf. A different
            // count or step needs a new start to keep the row centred.
            Bottles(group, new Vector3(-66f, -33f + row * 30f, 2f), new Vector3(12f, 0f, 0f), 12, 1.9f, row);
        }
        return root;
    }
}
