/*
 * Draws a mood from 1 to 5 as a face inside a coloured ring and returns it as a texture. Draw
 * first brings the mood into range, then paints ring, shadow, skin, gloss and cheeks, and hands
 * the same canvas to Eyes, Brows and Mouth, which add the features on top. Those helpers rely on
 * the mood already being in range and on the face being painted before them.
 */
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Icons.IconInk;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Icons;

/// <summary>
/// The customer's mood as a badge, from 1 (furious) to 5 (delighted): a warm face whose brows, eyes and mouth say
/// the mood, in a ring of the mood's colour (coral to mint). Any other mood gives the neutral 3.
/// </summary>
public static class MoodBadges
{
    /// <summary>
    /// Looked up with mood - 1, as is Skins, so both arrays need an entry for each mood from 1 to
    /// 5.
    /// </summary>
    private static readonly Color[] Rings =
    {
        new(0.9f, 0.36f, 0.38f), new(0.96f, 0.58f, 0.4f), new(0.96f, 0.78f, 0.36f), new(0.55f, 0.8f, 0.5f), new(0.36f, 0.76f, 0.6f),
    };

    private static readonly Color[] Skins =
    {
        new(0.99f, 0.66f, 0.55f), new(1f, 0.8f, 0.58f), new(1f, 0.86f, 0.5f), new(1f, 0.86f, 0.47f), new(1f, 0.85f, 0.44f),
    };

    private static readonly Color Ink = new(0.33f, 0.17f, 0.24f);
    private static readonly Color Cheek = new(0.98f, 0.5f, 0.55f, 0.4f);

    public static Texture2D Draw(int mood, int size)
    {
        // This must come before the array lookups. It also decides the texture's name: mood 0 or 9
        // yields "Mood_3".
        if (mood < 1 || mood > 5) mood = 3;
        var c = new IconCanvas(size);
        var badge = Circle(V(0.5f, 0.5f), 0.47f);
        // With radius 0.4 on a badge of 0.47, the face leaves a rim 0.07 wide showing the mood's
        // colour.
        var face = Circle(V(0.5f, 0.5f), 0.4f);
        c.Fill(badge, Vertical(Darker(Rings[mood - 1], 0.15f), Lighter(Rings[mood - 1], 0.2f), 0.05f, 0.95f));
        c.Shadow(face, V(0f, -0.015f), 0.025f, Plum.WithAlpha(0.35f));
        c.Fill(face, Vertical(Darker(Skins[mood - 1], 0.12f), Lighter(Skins[mood - 1], 0.3f), 0.12f, 0.88f));
        c.Fill(Intersect(face, Ellipse(V(0.4f, 0.75f), V(0.2f, 0.09f))), White.WithAlpha(0.35f));
        if (mood >= 3)
            foreach (float x in new[] { 0.27f, 0.73f }) c.Fill(Ellipse(V(x, 0.4f), V(0.07f, 0.045f)), Cheek);
        Eyes(c, mood);
        Brows(c, mood);
        Mouth(c, mood);
        return c.ToTexture("Mood_" + mood);
    }

    private static void Eyes(IconCanvas c, int mood)
    {
        foreach (float x in new[] { 0.37f, 0.63f })
        {
            // Only the part of the ring above y = 0.54 is kept, as 0.54 - y is negative there,
            // which leaves an arch reaching up to about 0.6.
            if (mood == 5)
            {
                // Eyes closed with joy: little arches.
                c.Fill(Intersect(Ring(V(x, 0.53f), 0.055f, 0.017f), p => 0.54f - p.Y), Ink);
                continue;
            }
            c.Fill(Ellipse(V(x, 0.55f), V(0.04f, 0.055f)), Ink);
            c.Fill(Circle(V(x + 0.014f, 0.575f), 0.014f), White.WithAlpha(0.9f));
        }
        // A tear under the right eye: a small circle whose pointed top is the triangle's corner at
        // y = 0.47.
        if (mood == 2) c.Fill(Union(Circle(V(0.66f, 0.4f), 0.03f), Polygon(V(0.636f, 0.41f), V(0.66f, 0.47f), V(0.684f, 0.41f))), new Color(0.5f, 0.75f, 0.96f));
    }

    private static void Brows(IconCanvas c, int mood)
    {
        // Inner ends down in anger, up in sorrow.
        float tilt = mood switch { 1 => -0.05f, 2 => 0.035f, _ => 0f };
        if (mood >= 3) return;
        // The tilt is subtracted at the outer end and added at the inner one. For mood 1 (-0.05)
        // the outer end sits at 0.71 and the inner at 0.61; for mood 2 (0.035) they sit at 0.625
        // and 0.695. The second brow mirrors this.
        c.Fill(Capsule(V(0.29f, 0.66f - tilt), V(0.43f, 0.66f + tilt), 0.018f), Ink);
        c.Fill(Capsule(V(0.57f, 0.66f + tilt), V(0.71f, 0.66f - tilt), 0.018f), Ink);
    }

    private static void Mouth(IconCanvas c, int mood)
    {
        switch (mood)
        {
            case 1:
                // Cutting away everything below y = 0.27 leaves the top of the ring, a downturned
                // arc. Mood 4 keeps the part below its line instead, which gives a smile.
                c.Fill(Intersect(Ring(V(0.5f, 0.2f), 0.14f, 0.024f), p => 0.27f - p.Y), Ink);
                break;
            case 2:
                c.Fill(Intersect(Ring(V(0.5f, 0.23f), 0.1f, 0.02f), p => 0.28f - p.Y), Ink);
                break;
            case 3:
                c.Fill(Capsule(V(0.42f, 0.35f), V(0.58f, 0.35f), 0.02f), Ink);
                break;
            case 4:
                c.Fill(Intersect(Ring(V(0.5f, 0.43f), 0.13f, 0.022f), p => p.Y - 0.38f), Ink);
                break;
            default:
                var open = Intersect(Circle(V(0.5f, 0.4f), 0.16f), p => p.Y - 0.39f);
                c.Fill(open, Ink);
                // Intersecting with the open mouth keeps the tongue from spilling over the chin,
                // since its circle is centred on the mouth's lowest point, y = 0.24.
                c.Fill(Intersect(open, Circle(V(0.5f, 0.24f), 0.08f)), new Color(0.95f, 0.45f, 0.52f));
                break;
        }
    }
}
