namespace Lacquer.Game.Painting;

/// <summary>One nail shape of the shape catalogue.</summary>
public sealed class NailArtData
{
    public string Identifier = "";
}
