/*
 * Builds the salon's decorative pieces from primitive meshes: floor lamps, plants, a wall mirror,
 * a rug, wall art and window dressing. Each Item property lists four builder methods, from the
 * simplest look to the richest. A builder adds named groups under the root it receives, fills them
 * with parts and returns that same root, so the scene nodes are its whole result. The stage
 * argument keeps the signatures alike and is only passed on, by PlantFlowering to PlantBush. Floor
 * pieces are built up from y = 0, wall pieces around their own centre.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

public static partial class SalonUpgradeModels
{
    /// <summary>Two floor lamps beside the sofa: a bare stick lamp, a shaded lamp, an arc lamp, a crystal tree lamp.</summary>
    private static Item FloorLamps => new("FloorLamps", new Vector3(22f, 0f, -425f), 0f,
        [LampStick, LampShaded, LampArc, LampCrystal], new Vector3(0f, 190f, 0f), new Vector3(40f, 170f, 40f), new Vector3(0f, 85f, 0f),
        new CameraPose(new Vector3(60f, 160f, -250f), new Vector3(40f, 110f, -425f)), (new Vector3(262f, 0f, -425f), 180f));

    /// <summary>
    /// Parts are placed by their centres, so a piece's height is its centre plus or minus half its
    /// length. The pole, 140 long and centred at 71, runs from 1 to 141: it starts inside the foot
    /// and ends inside the bulb, which leaves no visible seam.
    /// </summary>
    private static GameObject LampStick(int stage, GameObject root)
    {
        var metal = ContentMaterials.Matte("LampStick", Palette.Charcoal);
        var lamp = Group(root, "Lamp");
        Part(lamp, "Foot", Primitives.Cylinder(10f, 2f, 16), metal, new Vector3(0f, 1f, 0f));
        Part(lamp, "Pole", Primitives.Cylinder(1.2f, 140f, 10), metal, new Vector3(0f, 71f, 0f));
        Part(lamp, "Bulb", Primitives.Sphere(4f, 12, 8), ContentMaterials.Glow("BareBulb", Palette.Butter, 0.6f), new Vector3(0f, 144f, 0f));
        return root;
    }

    /// <summary>
    /// The pole ends at 132 and the shade spans 129 to 155, so the pole's tip is hidden just inside
    /// the shade's lower opening.
    /// </summary>
    private static GameObject LampShaded(int stage, GameObject root)
    {
        var wood = ContentMaterials.Satin("LampWood", Palette.WarmWood);
        var lamp = Group(root, "Lamp");
        Part(lamp, "Foot", Primitives.Cylinder(13f, 3f, 24), wood, new Vector3(0f, 1.5f, 0f));
        Part(lamp, "Pole", Primitives.Cylinder(1.8f, 130f, 12), wood, new Vector3(0f, 67f, 0f));
        var shade = ContentMaterials.Glow("LampShadeCream", Palette.Cream, 0.35f);
        // The shade is an uncapped cylinder, so its inner wall can be seen from below and above;
        // with single-sided drawing that wall would vanish.
        shade.DoubleSided = true;
        Part(Group(root, "Shade"), "Shade", Primitives.Cylinder(20f, 26f, 28, capped: false, topRadius: 13f), shade, new Vector3(0f, 142f, 0f));
        return root;
    }

    /// <summary>
    /// The foot ends at 5, the pole runs from there to 125, and the arc starts at that height.
    /// Changing the pole's length means moving the arc, the globe and its cap as well.
    /// </summary>
    private static GameObject LampArc(int stage, GameObject root)
    {
        var gold = Gold;
        var lamp = Group(root, "Lamp");
        Part(lamp, "Foot", Primitives.Cylinder(15f, 5f, 28), ContentMaterials.Glossy("LampMarbleFoot", Marble), new Vector3(0f, 2.5f, 0f));
        Part(lamp, "Pole", Primitives.Cylinder(1.6f, 120f, 12), gold, new Vector3(0f, 65f, 0f));
        // A half circle of short tubes from the pole's top over to where the globe hangs.
        for (int i = 0; i <= 10; i++)
        {
            // Eleven tubes at 18 degree steps cover 0 to 180 degrees. With radius 22 the arc
            // starts at (0, 125), peaks at (22, 147) for i = 5 and comes down at (44, 125), which
            // is why the globe and cap sit at x = 44.
            float angle = i * 18f, radians = angle * MathUtil.Deg2Rad;
            // Turning each tube by minus its angle keeps it along the curve: upright at the start,
            // level at the peak and upside down at the end.
            Part(lamp, "Arc", Primitives.Capsule(1.4f, 6f, 8, 2), gold, new Vector3(22f - 22f * MathF.Cos(radians), 125f + 22f * MathF.Sin(radians), 0f), Deg(0f, 0f, -angle));
        }
        var globe = Group(root, "Globe");
        Part(globe, "Globe", Primitives.Sphere(12f, 20, 12), ContentMaterials.Glow("LampGlobe", Palette.Butter, 0.9f), new Vector3(44f, 108f, 0f));
        // The cap spans 119 to 123 and the globe's top is at 120, so the cap bites into the globe
        // and closes most of the gap up to the arc's end.
        Part(globe, "Cap", Primitives.Cylinder(4f, 4f, 14), gold, new Vector3(44f, 121f, 0f));
        return root;
    }

    /// <summary>
    /// The crystals hang as three stacked rings around the pole, with a glowing sphere above them
    /// and an open gold hoop just below the lowest ring.
    /// </summary>
    private static GameObject LampCrystal(int stage, GameObject root)
    {
        var gold = Gold;
        var lamp = Group(root, "Lamp");
        Part(lamp, "Foot", Primitives.Cylinder(16f, 5f, 28, topRadius: 12f), gold, new Vector3(0f, 2.5f, 0f));
        Part(lamp, "Pole", Primitives.Cylinder(2f, 150f, 14), gold, new Vector3(0f, 78f, 0f));
        var crystals = Group(root, "Crystals");
        // One mesh and one material serve all 24 drops; the stretch into a drop shape is set on
        // each part's transform, so the shared sphere itself stays round.
        var drop = Primitives.Sphere(3.2f, 12, 8);
        var glass = ContentMaterials.Glow("Crystal", Palette.WindowSky, 0.7f);
        for (int ring = 0; ring < 3; ring++)
            for (int i = 0; i < 8; i++)
            {
                // Eight drops stand 45 degrees apart, and each higher ring is turned a further 0.3
                // radians, about 17 degrees, so drops do not line up in vertical columns.
                float angle = i * MathF.Tau / 8f + ring * 0.3f;
                // The rings narrow as they rise: radius 16 at height 130, 12 at 142 and 8 at 154.
                // A fourth ring with this formula would have radius 4, close against the pole.
                float radius = 16f - ring * 4f;
                Part(crystals, "Drop", drop, glass, new Vector3(MathF.Cos(angle) * radius, 130f + ring * 12f, MathF.Sin(angle) * radius))
                    .Transform.LocalScale = new Vector3(0.8f, 1.4f, 0.8f);
            }
        Part(crystals, "Crown", Primitives.Sphere(7f, 16, 10), ContentMaterials.Glow("CrystalCrown", Palette.Butter, 1f), new Vector3(0f, 162f, 0f));
        Part(crystals, "Ring", Primitives.Cylinder(18f, 2f, 32, capped: false), gold, new Vector3(0f, 128f, 0f));
        return root;
    }

    /// <summary>Plants in two corners: a drooping sprout, a potted bush, a flowering bush, a palm in a gold planter.</summary>
    private static Item Plants => new("Plants", new Vector3(360f, 0f, -400f), 0f,
        [PlantSprout, PlantBush, PlantFlowering, PlantPalm], new Vector3(0f, 150f, 0f), new Vector3(70f, 140f, 70f), new Vector3(0f, 70f, 0f),
        new CameraPose(new Vector3(250f, 170f, -230f), new Vector3(360f, 60f, -400f)), (new Vector3(-360f, 0f, 300f), 0f));

    /// <summary>
    /// The stem spans 19 to 49, so its foot is sunk one unit into the pot, whose top is at 20.
    /// </summary>
    private static GameObject PlantSprout(int stage, GameObject root)
    {
        var plant = Group(root, "Plant");
        Part(plant, "Pot", Primitives.Cylinder(12f, 20f, 16, topRadius: 14f), ContentMaterials.Matte("PlasticPot", Greige), new Vector3(0f, 10f, 0f));
        Part(plant, "Stem", Primitives.Cylinder(1f, 30f, 8), ContentMaterials.Matte("Stem", Palette.DeepMint), new Vector3(0f, 34f, 0f));
        // The two leaves mirror each other. A leaf's half width is 6 * 1.4 = 8.4 around x = 6, so
        // both reach past the stem's centre and look attached to it.
        foreach (float side in new[] { -1f, 1f })
            Part(plant, "Leaf", Primitives.Sphere(6f, 10, 6), ContentMaterials.Matte("PaleLeaf", new Color(0.62f, 0.72f, 0.5f)),
                new Vector3(side * 6f, 44f, 0f)).Transform.LocalScale = new Vector3(1.4f, 0.5f, 0.8f);
        return root;
    }

    /// <summary>
    /// PlantFlowering builds on this plant too, so a change to the pot or the leaves here also
    /// shows in the flowering stage.
    /// </summary>
    private static GameObject PlantBush(int stage, GameObject root)
    {
        var plant = Group(root, "Plant");
        Part(plant, "Pot", Primitives.Cylinder(18f, 34f, 24, topRadius: 22f), ContentMaterials.Satin("Pot", Palette.Cream), new Vector3(0f, 17f, 0f));
        var leaves = ContentMaterials.Satin("Leaves", Palette.DeepMint);
        var foliage = Group(root, "Foliage");
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            // The term i * 7 % 20 is whole-number arithmetic and scatters the heights without
            // randomness: 0, 7, 14, 1, 8, 15, 2, 9 for the eight leaves. The stretched leaves
            // reach 19.5 below their centres, so the lowest ones dip to 32.5 and cover the pot's
            // rim at 34.
            Part(foliage, "Leaf", Primitives.Sphere(15f, 14, 8), leaves, new Vector3(MathF.Cos(angle) * 12f, 52f + (i * 7 % 20), MathF.Sin(angle) * 12f))
                .Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        }
        return root;
    }

    /// <summary>
    /// Adds to the bush instead of replacing it: the bush's pot stays in place and the planter is
    /// put around it.
    /// </summary>
    private static GameObject PlantFlowering(int stage, GameObject root)
    {
        PlantBush(stage, root);
        var pot = Group(root, "Planter");
        // This planter must stay larger than the bush's pot to hide it. It is 21 wide in radius at
        // the base against 18, 24 at the top against 22, and 36 high against 34.
        Part(pot, "Planter", Primitives.Cylinder(21f, 36f, 28, topRadius: 24f), ContentMaterials.Glossy("GlazedPot", Palette.DeepBlush), new Vector3(0f, 18f, 0f));
        Blooms(Group(root, "Flowers"), new Vector3(0f, 70f, 0f), 16f, 10, 5f, Palette.BlushPink, Palette.Butter, Palette.Cream);
        return root;
    }

    /// <summary>
    /// The trunk runs from 45 to 135, so it starts inside the marble rim, which spans 43 to 47. The
    /// rim is a capped cylinder and therefore also closes the planter's top.
    /// </summary>
    private static GameObject PlantPalm(int stage, GameObject root)
    {
        var gold = Gold;
        var planter = Group(root, "Planter");
        Part(planter, "Planter", Primitives.Cylinder(24f, 44f, 32, topRadius: 27f), gold, new Vector3(0f, 22f, 0f));
        Part(planter, "Rim", Primitives.Cylinder(28f, 4f, 32), ContentMaterials.Glossy("PlanterRim", Marble), new Vector3(0f, 45f, 0f));
        var palm = Group(root, "Palm");
        Part(palm, "Trunk", Primitives.Cylinder(4f, 90f, 12, topRadius: 2.5f), ContentMaterials.Satin("Trunk", Palette.WarmWood), new Vector3(0f, 90f, 0f));
        var frond = ContentMaterials.Satin("Frond", new Color(0.3f, 0.65f, 0.45f));
        for (int i = 0; i < 9; i++)
        {
            // Nine fronds at 40 degree steps make exactly one full turn; changing the count means
            // changing the step to 360 divided by it.
            float yaw = i * 40f;
            // The same yaw drives both the offset from the trunk and the rotation, so each frond
            // leans away from the trunk in its own direction. Sine goes to X and cosine to Z
            // because a yaw of 0 points along Z. The scale flattens the capsule into a blade.
            Part(palm, "Frond", Primitives.Capsule(5f, 60f, 10, 3), frond, new Vector3(MathF.Sin(yaw * MathUtil.Deg2Rad) * 22f, 128f, MathF.Cos(yaw * MathUtil.Deg2Rad) * 22f),
                Deg(60f, yaw, 0f)).Transform.LocalScale = new Vector3(1.4f, 1f, 0.35f);
        }
        // The flowers are centred at 50, just above the rim's top at 47, so they appear to grow
        // out of the planter.
        Blooms(Group(root, "Flowers"), new Vector3(0f, 50f, 0f), 20f, 9, 5f, Palette.DeepBlush, Palette.Lilac, Palette.Butter);
        return root;
    }

    /// <summary>A mirror on the right wall, absent at first: a small round one, a gold oval, a lit vanity mirror.</summary>
    private static Item Mirror => new("WallMirror", new Vector3(413f, 150f, -200f), -90f,
        [MirrorPlaceholder, MirrorRound, MirrorOval, MirrorHollywood], new Vector3(-10f, 75f, 0f), new Vector3(110f, 130f, 12f), Vector3.Zero,
        new CameraPose(new Vector3(200f, 170f, -120f), new Vector3(413f, 150f, -200f)));

    /// <summary>
    /// Stands in while there is no mirror yet: only a glassy open ring is drawn to mark the place.
    /// The quarter turn about X points the cylinder's axis along Z, so that the ring faces out from
    /// the wall.
    /// </summary>
    private static GameObject MirrorPlaceholder(int stage, GameObject root)
    {
        var ghost = Group(root, "Outline");
        Part(ghost, "Outline", Primitives.Cylinder(34f, 2f, 32, capped: false), ContentMaterials.Glass("MirrorGhost", Palette.Cream), Vector3.Zero, Deg(90f, 0f, 0f));
        return root;
    }

    private static GameObject MirrorRound(int stage, GameObject root)
    {
        var mirror = Group(root, "Mirror");
        Part(mirror, "Glass", Primitives.Cylinder(30f, 1.5f, 32), ContentMaterials.Glossy("MirrorGlass", Palette.WindowSky), Vector3.Zero, Deg(90f, 0f, 0f));
        // The frame has to be uncapped. It is 2 deep and the glass only 1.5, so end caps would
        // cover the glass.
        Part(mirror, "Frame", Primitives.Cylinder(32f, 2f, 32, capped: false), ContentMaterials.Satin("MirrorFrame", Palette.WarmWood), Vector3.Zero, Deg(90f, 0f, 0f));
        return root;
    }

    /// <summary>
    /// The oval comes from scaling the cylinder's local Z, which the quarter turn about X has made
    /// the vertical axis. The glass is therefore 34 wide and 34 * 1.5 = 51 high, measured from its
    /// centre.
    /// </summary>
    private static GameObject MirrorOval(int stage, GameObject root)
    {
        var gold = Gold;
        var mirror = Group(root, "Mirror");
        Part(mirror, "Glass", Primitives.Cylinder(34f, 1.5f, 40), ContentMaterials.Glossy("MirrorGlass", Palette.WindowSky), Vector3.Zero, Deg(90f, 0f, 0f))
            .Transform.LocalScale = new Vector3(1f, 1f, 1.5f);
        // The frame must share the glass's 1.5 stretch, or the two outlines would not match. Its
        // top comes to 38 * 1.5 = 57, and the bow at 58 sits on it.
        Part(mirror, "Frame", Primitives.Cylinder(38f, 5f, 40, capped: false), gold, Vector3.Zero, Deg(90f, 0f, 0f)).Transform.LocalScale = new Vector3(1f, 1f, 1.5f);
        var crest = Group(root, "Crest");
        Part(crest, "Bow", Primitives.Sphere(7f, 14, 8), gold, new Vector3(0f, 58f, 2f)).Transform.LocalScale = new Vector3(2f, 1f, 0.6f);
        return root;
    }

    private static GameObject MirrorHollywood(int stage, GameObject root)
    {
        var mirror = Group(root, "Mirror");
        Part(mirror, "Glass", Primitives.Box(new Vector3(96f, 110f, 1.5f)), ContentMaterials.Glossy("MirrorGlass", Palette.WindowSky), Vector3.Zero);
        // This frame is a solid slab, not a ring, so it has to stay behind the glass. Its front is
        // at z = 0 while the glass front is at 0.75.
        Part(mirror, "Frame", Primitives.RoundedBox(new Vector3(108f, 122f, 3f), 4f, 2), ContentMaterials.Satin("HollywoodFrame", Palette.Cream), new Vector3(0f, 0f, -1.5f));
        var bulbs = Group(root, "Bulbs");
        var bulb = Primitives.Sphere(3.4f, 12, 8);
        var glow = ContentMaterials.Glow("VanityBulb", Palette.Butter, 1.3f);
        // Six rows at heights -50 to 50 give twelve side bulbs. At x = 50 they stand on the
        // visible border, between the glass edge at 48 and the frame edge at 54.
        for (int i = 0; i < 6; i++)
            foreach (float x in new[] { -50f, 50f })
                Part(bulbs, "Bulb", bulb, glow, new Vector3(x, -50f + i * 20f, 2f));
        // Five more bulbs run along the top border from x = -36 to 36, at 57, between the glass
        // edge at 55 and the frame edge at 61.
        for (int i = 0; i < 5; i++) Part(bulbs, "Bulb", bulb, glow, new Vector3(-36f + i * 18f, 57f, 2f));
        return root;
    }

    /// <summary>The rug under the table and chair: a small mat, a round rug, a ringed rug, a grand bordered carpet.</summary>
    private static Item Rug => new("Rug", new Vector3(0f, 0f, -10f), 0f,
        [RugMat, RugRound, RugRings, RugGrand], new Vector3(-150f, 40f, 60f), new Vector3(320f, 4f, 260f), new Vector3(0f, 1f, 0f),
        new CameraPose(new Vector3(-120f, 260f, 200f), new Vector3(0f, 0f, -20f)));

    /// <summary>
    /// The mat is lifted by half its thickness so that its underside rests exactly on the floor.
    /// </summary>
    private static GameObject RugMat(int stage, GameObject root)
    {
        Part(Group(root, "Rug"), "Mat", Primitives.Box(new Vector3(140f, 0.6f, 100f)), ContentMaterials.Matte("Mat", Greige), new Vector3(0f, 0.3f, 0f));
        return root;
    }

    /// <summary>
    /// Scaling only X turns the disc into an ellipse, 195 by 150 from the centre, while its
    /// thickness stays the same.
    /// </summary>
    private static GameObject RugRound(int stage, GameObject root)
    {
        Part(Group(root, "Rug"), "Rug", Primitives.Cylinder(150f, 0.6f, 48), ContentMaterials.Matte("Rug", Palette.BlushPink), new Vector3(0f, 0.3f, 0f))
            .Transform.LocalScale = new Vector3(1.3f, 1f, 1f);
        return root;
    }

    private static GameObject RugRings(int stage, GameObject root)
    {
        // The colours run from the outermost ring to the innermost, and the array's length sets
        // how many rings are built.
        var colours = new[] { Palette.Lilac, Palette.Cream, Palette.DeepLilac, Palette.BlushPink };
        // The rings are full discs stacked on one another, with radii 160, 128, 96 and 64 before
        // the stretch. Each is raised 0.2 above the last so that the smaller disc shows on top; at
        // equal heights the surfaces would coincide and flicker.
        for (int i = 0; i < colours.Length; i++)
            Part(Group(root, "Ring" + i), "Ring", Primitives.Cylinder(160f - i * 32f, 0.6f, 56), ContentMaterials.Matte("RugRing", colours[i]), new Vector3(0f, 0.3f + i * 0.2f, 0f))
                .Transform.LocalScale = new Vector3(1.3f, 1f, 1f);
        return root;
    }

    /// <summary>
    /// The layers overlap, and what shows is decided by their top surfaces: border 0.8, field 1.05,
    /// medallion 1.3, dots 1.4. Keep that order when changing a thickness or a height.
    /// </summary>
    private static GameObject RugGrand(int stage, GameObject root)
    {
        var field = Group(root, "Field");
        Part(field, "Border", Primitives.RoundedBox(new Vector3(340f, 0.8f, 280f), 20f, 3), Velvet("RugBorder", Plum), new Vector3(0f, 0.4f, 0f));
        Part(field, "Field", Primitives.RoundedBox(new Vector3(300f, 0.9f, 240f), 16f, 3), Velvet("RugField", Palette.BlushPink), new Vector3(0f, 0.6f, 0f));
        Part(field, "Medallion", Primitives.Cylinder(70f, 1f, 40), ContentMaterials.Satin("RugMedallion", Palette.Gold), new Vector3(0f, 0.8f, 0f))
            .Transform.LocalScale = new Vector3(1.4f, 1f, 1f);
        var trim = Group(root, "Trim");
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 20 run from -150 to 150, with a dot on both long sides. At z = 130
            // the dots are centred on the strip between the field's edge at 120 and the border's
            // edge at 140.
            float x = -150f + i * 20f;
            foreach (float z in new[] { -130f, 130f })
                Part(trim, "Dot", Primitives.Cylinder(4f, 1f, 12), ContentMaterials.Satin("RugDot", Palette.Gold), new Vector3(x, 0.9f, z));
        }
        return root;
    }

    /// <summary>Pictures on the back wall right of the window: one print, a pair, a gallery, gold frames with a neon heart.</summary>
    private static Item WallArt => new("WallArt", new Vector3(330f, 190f, -454f), 0f,
        [ArtPrint, ArtPair, ArtGallery, ArtNeon], new Vector3(0f, 70f, 10f), new Vector3(150f, 120f, 10f), Vector3.Zero,
        new CameraPose(new Vector3(290f, 200f, -260f), new Vector3(330f, 190f, -454f)));

    /// <summary>
    /// Adds one framed picture centred on the given point in the parent's space. The size is that
    /// of the picture; the frame adds 4 on every side, so a 30 by 40 print takes up 38 by 48.
    /// </summary>
    private static void Frame(GameObject parent, Vector3 at, Vector2 size, Color picture, Color frame, float depth = 2f)
    {
        Part(parent, "Frame", Primitives.Box(new Vector3(size.X + 8f, size.Y + 8f, depth)), ContentMaterials.Satin("ArtFrame", frame), at);
        // The frame is a solid box, so the picture must stand in front of it. At depth 2 the
        // frame's front is at 1 and the picture spans 0.8 to 1.8, sunk slightly in so that no gap
        // shows.
        Part(parent, "Picture", Primitives.Box(new Vector3(size.X, size.Y, 1f)), ContentMaterials.Matte("ArtPicture", picture), at + new Vector3(0f, 0f, depth * 0.5f + 0.3f));
    }

    private static GameObject ArtPrint(int stage, GameObject root)
    {
        Frame(Group(root, "Print"), Vector3.Zero, new Vector2(30f, 40f), Palette.Cream, Greige, 1f);
        return root;
    }

    /// <summary>
    /// With its border each picture is 44 wide, and the centres are 60 apart, which leaves a gap of
    /// 16.
    /// </summary>
    private static GameObject ArtPair(int stage, GameObject root)
    {
        Frame(Group(root, "Left"), new Vector3(-30f, 0f, 0f), new Vector2(36f, 48f), Palette.Mint, Palette.WarmWood);
        Frame(Group(root, "Right"), new Vector3(30f, 0f, 0f), new Vector2(36f, 48f), Palette.BlushPink, Palette.WarmWood);
        return root;
    }

    /// <summary>
    /// The side frames are 38 wide and the centre one 58, so centres 54 apart leave gaps of 6. One
    /// side is raised by 12 and the other lowered by 12 for a staggered look.
    /// </summary>
    private static GameObject ArtGallery(int stage, GameObject root)
    {
        Frame(Group(root, "Centre"), Vector3.Zero, new Vector2(50f, 64f), Palette.Lilac, Palette.Cream, 3f);
        Frame(Group(root, "Left"), new Vector3(-54f, 12f, 0f), new Vector2(30f, 30f), Palette.Butter, Palette.Cream, 3f);
        Frame(Group(root, "Right"), new Vector3(54f, -12f, 0f), new Vector2(30f, 40f), Palette.DeepMint, Palette.Cream, 3f);
        var hand = Group(root, "Nails");
        // The nails stand 8 apart from x = -12 to 12, with every second one raised by 4. Their
        // centres at z = 3 lie just in front of the centre picture's surface at 2.3, so they are
        // partly sunk into it.
        for (int i = 0; i < 4; i++)
            Part(hand, "Nail", Primitives.Capsule(3f, 14f, 10, 3), ContentMaterials.Glossy("ArtNail", Palette.DeepBlush), new Vector3(-12f + i * 8f, 4f + (i % 2) * 4f, 3f));
        return root;
    }

    /// <summary>
    /// Makes its side pictures directly instead of through Frame because these borders are rounded
    /// boxes. They keep the same margin of 4, and each picture's back lies flush on its frame's
    /// front at z = 2.
    /// </summary>
    private static GameObject ArtNeon(int stage, GameObject root)
    {
        var gold = Gold;
        var left = Group(root, "Left");
        Part(left, "Frame", Primitives.RoundedBox(new Vector3(44f, 58f, 4f), 3f, 2), gold, new Vector3(-58f, 0f, 0f));
        Part(left, "Picture", Primitives.Box(new Vector3(36f, 50f, 1f)), ContentMaterials.Matte("PortraitRose", Rose), new Vector3(-58f, 0f, 2.5f));
        var right = Group(root, "Right");
        Part(right, "Frame", Primitives.RoundedBox(new Vector3(44f, 58f, 4f), 3f, 2), gold, new Vector3(58f, 0f, 0f));
        Part(right, "Picture", Primitives.Box(new Vector3(36f, 50f, 1f)), ContentMaterials.Matte("PortraitTeal", Teal), new Vector3(58f, 0f, 2.5f));
        var neon = Group(root, "Neon");
        var tube = ContentMaterials.Glow("Neon", new Color(1f, 0.25f, 0.6f), 0.7f);
        // A heart of two tilted tubes and two round lobes.
        Part(neon, "Tube", Primitives.Capsule(2f, 40f, 10, 3), tube, new Vector3(-9f, -4f, 3f), Deg(0f, 0f, 40f));
        // The opposite tilts bring the tubes' lower ends together into the heart's point and
        // spread their upper ends towards the lobes.
        Part(neon, "Tube", Primitives.Capsule(2f, 40f, 10, 3), tube, new Vector3(9f, -4f, 3f), Deg(0f, 0f, -40f));
        // With radius 11 and centres at 11 on either side, the two lobes meet at x = 0. They are
        // uncapped and turned to face the room, so they read as outlines, not as filled discs.
        foreach (float x in new[] { -11f, 11f })
            Part(neon, "Lobe", Primitives.Cylinder(11f, 2f, 24, capped: false), tube, new Vector3(x, 14f, 3f), Deg(90f, 0f, 0f));
        return root;
    }

    /// <summary>Dressing for the back window: a paper blind, slatted blinds, curtains with ties, velvet drapes with a pelmet.</summary>
    private static Item WindowBlinds => new("WindowBlinds", new Vector3(140f, 175f, -452f), 0f,
        [BlindPaper, BlindSlats, BlindCurtains, BlindDrapes], new Vector3(0f, 95f, 10f), new Vector3(200f, 170f, 12f), Vector3.Zero,
        new CameraPose(new Vector3(140f, 190f, -240f), new Vector3(140f, 170f, -452f)));

    /// <summary>
    /// The sheet spans 15 to 75 and the roll 73 to 79, so the paper seems to come off the roll. The
    /// lower part of the window stays uncovered.
    /// </summary>
    private static GameObject BlindPaper(int stage, GameObject root)
    {
        var blind = Group(root, "Blind");
        Part(blind, "Roll", Primitives.Cylinder(3f, 184f, 12), ContentMaterials.Matte("BlindRoll", Greige), new Vector3(0f, 76f, 2f), Deg(0f, 0f, 90f));
        Part(blind, "Sheet", Primitives.Box(new Vector3(178f, 60f, 0.6f)), ContentMaterials.Matte("BlindPaper", Palette.Cream), new Vector3(0f, 45f, 2f));
        return root;
    }

    private static GameObject BlindSlats(int stage, GameObject root)
    {
        var slat = Primitives.RoundedBox(new Vector3(182f, 5f, 1f), 0.4f, 1);
        var material = ContentMaterials.Satin("Slat", Palette.LightWood);
        var top = Group(root, "Top");
        var bottom = Group(root, "Bottom");
        // Fourteen slats run down from 72 to -19 in steps of 7. The first seven go to the top
        // group, together with the rail, and the rest to the bottom group, so that each half has
        // its own parent node.
        for (int i = 0; i < 14; i++)
            Part(i < 7 ? top : bottom, "Slat", slat, material, new Vector3(0f, 72f - i * 7f, 3f), Deg(-25f, 0f, 0f));
        Part(top, "Rail", Primitives.Box(new Vector3(186f, 5f, 5f)), ContentMaterials.Satin("Rail", Palette.WarmWood), new Vector3(0f, 78f, 3f));
        return root;
    }

    /// <summary>
    /// Both curtains come from one loop: side mirrors every x position and also picks the group's
    /// name.
    /// </summary>
    private static GameObject BlindCurtains(int stage, GameObject root)
    {
        var rod = Group(root, "Rod");
        Part(rod, "Rod", Primitives.Cylinder(1.8f, 230f, 12), ContentMaterials.Glossy("CurtainRod", Palette.Chrome), new Vector3(0f, 84f, 8f), Deg(0f, 0f, 90f));
        var fabric = ContentMaterials.Satin("Curtain", Palette.Mint);
        foreach (float side in new[] { -1f, 1f })
        {
            var curtain = Group(root, side < 0 ? "Left" : "Right");
            // The folds are cylinders of radius 5 only 7 apart, so they merge into one cloth, and
            // moving every second one forward by 2 makes the pleats. Together they span 93 to 124
            // from the centre, and the tie, spanning 92 to 124, encloses them.
            for (int i = 0; i < 4; i++)
                Part(curtain, "Fold", Primitives.Cylinder(5f, 170f, 12), fabric, new Vector3(side * (98f + i * 7f), 0f, 8f + (i % 2) * 2f));
            Part(curtain, "Tie", Primitives.Cylinder(16f, 4f, 16, capped: false), ContentMaterials.Satin("Tie", Palette.DeepBlush), new Vector3(side * 108f, -30f, 9f));
        }
        return root;
    }

    /// <summary>
    /// The pelmet covers 73 to 99 in height, which hides the tops of the folds at 83. The fringe is
    /// one unit deeper than the pelmet, so it stands out by half a unit in front.
    /// </summary>
    private static GameObject BlindDrapes(int stage, GameObject root)
    {
        var gold = Gold;
        var velvet = Velvet("Drape", Plum);
        var pelmet = Group(root, "Pelmet");
        Part(pelmet, "Pelmet", Primitives.RoundedBox(new Vector3(250f, 26f, 12f), 4f, 2), velvet, new Vector3(0f, 86f, 10f));
        Part(pelmet, "Fringe", Primitives.Box(new Vector3(250f, 3f, 13f)), gold, new Vector3(0f, 72f, 10f));
        foreach (float side in new[] { -1f, 1f })
        {
            var drape = Group(root, side < 0 ? "Left" : "Right");
            for (int i = 0; i < 5; i++)
                Part(drape, "Fold", Primitives.Cylinder(6f, 178f, 14), velvet, new Vector3(side * (96f + i * 8f), -6f, 10f + (i % 2) * 3f));
            Part(drape, "Tassel", Primitives.Sphere(5f, 12, 8), gold, new Vector3(side * 100f, -34f, 20f));
            Part(drape, "Tieback", Primitives.Cylinder(20f, 3f, 16, capped: false), gold, new Vector3(side * 112f, -30f, 11f));
        }
        var sheer = Group(root, "Sheer");
        // The sheer hangs at z = 4, behind the drapes at 10 and 13. It is 88 wide either side of
        // the centre, just short of the innermost folds at 90, and its top at 75 disappears behind
        // the pelmet.
        Part(sheer, "Sheer", Primitives.Box(new Vector3(176f, 150f, 0.5f)), ContentMaterials.Glass("SheerVoile", Palette.Cream), new Vector3(0f, 0f, 4f));
        return root;
    }
}
