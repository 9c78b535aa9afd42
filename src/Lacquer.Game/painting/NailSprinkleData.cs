namespace Lacquer.Game.Painting;

/// <summary>The unlock state of one sprinkle type.</summary>
public sealed class NailSprinkleData
{
}
