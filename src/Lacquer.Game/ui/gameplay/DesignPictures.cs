using System.Numerics;
using Lacquer.Content.NailArt;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The picture of a nail-art design for the order card: the nail in the base colour with each stencil's openings
/// in its colour, drawn from the same outlines the stencils are cut from. Made once per design and shape.
/// </summary>
public static class DesignPictures
{
    private const int Size = 96;

    // The nail of the picture in the outlines' centimetres: the icon's nail is 40 pixels wide and stands 72 tall.
    private const float NailWidth = 1.1f, NailLength = 1.9f;

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>The design <paramref name="design"/> on a nail of <paramref name="shape"/>; a design without known stencils shows its base colour only.</summary>
    public static Sprite For(string design, string shape, Color baseColor, IReadOnlyList<Color> stencilColors)
    {
        string key = $"{design}/{shape}/{baseColor}/{string.Join(",", stencilColors)}";
        lock (Made)
        {
            if (Made.TryGetValue(key, out var made)) return made;
            var outlines = NailArtDesigns.All.TryGetValue(design, out var found)
                ? found.Stencils.Select(s => NailArtDesigns.Outline(s.StencilKey)).ToArray()
                : Array.Empty<StencilOutline?>();
            var nail = (Texture2D)UiIcons.Nail(shape).Texture!;
            var texture = new Texture2D(Size, Size, new Color32(255, 255, 255, 0)) { Name = "Design_" + design };
            var pixels = texture.GetWritablePixels();
            var source = nail.Pixels;
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    var under = source[y * Size + x];
                    if (under.A == 0) continue;
                    var onNail = new Vector2((x + 0.5f - 48f) / 40f * NailWidth, (y + 0.5f - 12f) / 72f * NailLength);
                    var tone = baseColor;
                    for (int i = 0; i < outlines.Length && i < stencilColors.Count; i++)
                        if (outlines[i]?.IsOpen(onNail, NailWidth, NailLength) == true) tone = stencilColors[i];
                    // The white nail's shading and its edge's softness carry over.
                    float shade = under.R / 255f;
                    pixels[y * Size + x] = new Color(tone.R * shade, tone.G * shade, tone.B * shade, under.A / 255f).ToColor32();
                }
            return Made[key] = new Sprite("Design_" + design, new Vector2(Size)) { Texture = texture };
        }
    }
}
