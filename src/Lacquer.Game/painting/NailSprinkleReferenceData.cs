namespace Lacquer.Game.Painting;

/// <summary>The look of one sprinkle type.</summary>
public sealed class NailSprinkleReferenceData
{
}
