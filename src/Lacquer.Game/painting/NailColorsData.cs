namespace Lacquer.Game.Painting;

/// <summary>One colour of the polish catalogue.</summary>
public sealed class NailColorsData
{
    public ColorID colorId;
}
