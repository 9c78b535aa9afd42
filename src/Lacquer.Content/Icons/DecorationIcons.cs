/*
 * Turns a decoration's name into a texture by painting shapes back to front on a fresh IconCanvas.
 * Draw lays the cream badge first, picks the picture by the name's ending, casts a single shadow,
 * then fills the parts over it, since a later fill covers an earlier one. The canvas is local to
 * the call, so calls share no changing state.
 */
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Icons.IconInk;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Icons;

/// <summary>The nail decorations' icons ("Decoration_Bow", "_Heart", "_Pearl", "_Star"), each on a round cream badge.</summary>
public static class DecorationIcons
{
    public const string Prefix = "Decoration_";

    public static Texture2D Draw(string name, int size)
    {
        // The canvas clamps the size to 8..1024, so a request for 4 gives an 8 by 8 texture.
        var c = new IconCanvas(size);
        Badge(c, new Color(1f, 0.93f, 0.88f));
        // The prefix is optional: "Decoration_Bow" and "Bow" both give "Bow". Case counts, so
        // "bow" falls through to the default star.
        var kind = name.StartsWith(Prefix, StringComparison.Ordinal) ? name[Prefix.Length..] : name;
        switch (kind)
        {
            case "Bow":
                var loops = Union(Polygon(V(0.5f, 0.5f), V(0.2f, 0.7f), V(0.16f, 0.34f)), Polygon(V(0.5f, 0.5f), V(0.8f, 0.7f), V(0.84f, 0.34f)));
                var tails = Union(Polygon(V(0.47f, 0.48f), V(0.34f, 0.2f), V(0.44f, 0.22f)), Polygon(V(0.53f, 0.48f), V(0.66f, 0.2f), V(0.56f, 0.22f)));
                var knot = Circle(V(0.5f, 0.5f), 0.07f);
                // The whole bow casts one shadow before its parts are painted; a cast per part
                // would darken the parts already there. The loops are grown by the same 0.03 as in
                // their fill, so shadow and outline agree.
                Cast(c, Union(Grown(loops, 0.03f), tails, knot));
                Solid(c, tails, new Color(0.86f, 0.36f, 0.52f));
                Solid(c, Grown(loops, 0.03f), new Color(0.95f, 0.5f, 0.64f), 0.32f, 0.72f);
                Solid(c, knot, new Color(0.86f, 0.36f, 0.52f));
                break;
            case "Heart":
                var heart = Heart(V(0.5f, 0.52f), 0.25f);
                Cast(c, heart);
                Solid(c, heart, new Color(0.9f, 0.3f, 0.42f), 0.25f, 0.72f);
                c.Fill(Ellipse(V(0.38f, 0.64f), V(0.06f, 0.035f)), White.WithAlpha(0.65f));
                break;
            case "Pearl":
                var pearl = Circle(V(0.5f, 0.5f), 0.24f);
                Cast(c, pearl);
                c.Fill(pearl, Vertical(new Color(0.86f, 0.82f, 0.88f), new Color(1f, 0.98f, 0.96f), 0.26f, 0.74f));
                c.Fill(Circle(V(0.42f, 0.58f), 0.07f), White.WithAlpha(0.85f));
                c.Fill(Ring(V(0.5f, 0.5f), 0.2f, 0.015f), new Color(1f, 0.85f, 0.9f, 0.5f));
                break;
            default:
                var star = Star(V(0.5f, 0.49f), 0.3f, 0.14f);
                Cast(c, star);
                Solid(c, star, Gold, 0.22f, 0.78f);
                c.Fill(Star(V(0.5f, 0.5f), 0.12f, 0.06f), GoldLight.WithAlpha(0.7f));
                break;
        }
        return c.ToTexture(name);
    }
}
