using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Painting;

/// <summary>
/// The colour reference table. Paths name generated resources ("Paint/…" and "Bottle/…"), made on first use in the
/// colour's tone and kept for the run.
/// </summary>
public sealed class ColorRefData
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _thumbnails = new(StringComparer.Ordinal);

    public ColorReferencesHandler[] colorReferencesHandler = Array.Empty<ColorReferencesHandler>();

    /// <summary>The tones the generated pictures are drawn in.</summary>
    public ColorStoreData? store;

    /// <summary>The texture painted onto the nail; null when the id has no row.</summary>
    public Texture2D? GetNailPaintFromId(int colorId)
    {
        var row = Find(colorId);
        if (row == null) return null;
        if (_textures.TryGetValue(row.colorTexturePath, out var texture)) return texture;
        texture = PolishSwatches.Paint(row.colorTexturePath, ToneOf(colorId));
        _textures[row.colorTexturePath] = texture;
        return texture;
    }

    /// <summary>The palette thumbnail; null when the id has no row.</summary>
    public Sprite? GetNailPaintSpriteFromId(int colorId)
    {
        var row = Find(colorId);
        if (row == null) return null;
        if (_thumbnails.TryGetValue(row.colorThumbnailPath, out var sprite)) return sprite;
        sprite = PolishSwatches.Bottle(row.colorThumbnailPath, ToneOf(colorId));
        _thumbnails[row.colorThumbnailPath] = sprite;
        return sprite;
    }

    private ColorReferencesHandler? Find(int colorId)
    {
        foreach (var row in colorReferencesHandler)
            if (row.colorId == colorId) return row;
        return null;
    }

    private Engine.Maths.Color ToneOf(int colorId) =>
        store?.GetSpecificColor((ColorID)colorId)?.nailPolishColor ?? Engine.Maths.Color.White;
}
