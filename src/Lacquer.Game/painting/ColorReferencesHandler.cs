namespace Lacquer.Game.Painting;

/// <summary>One row of the colour reference table: where a colour's nail texture and palette thumbnail come from.</summary>
public sealed class ColorReferencesHandler
{
    public int colorId;
    public string colorTexturePath = "";
    public string colorThumbnailPath = "";
}
