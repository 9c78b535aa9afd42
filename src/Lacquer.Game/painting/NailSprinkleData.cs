using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting.Sprinkles;

namespace Lacquer.Game.Painting;

/// <summary>The unlock state of one sprinkle type, stored under the name of its identifier.</summary>
public sealed class NailSprinkleData : UnlockableRecord
{
    public SprinkleID Identifier;

    public override string Key => Identifier.ToString();
}
