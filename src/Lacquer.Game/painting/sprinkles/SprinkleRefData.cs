using System.Numerics;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>Where sprinkles are thrown from, and the look of every type.</summary>
public sealed class SprinkleRefData
{
    public Vector3 sprinkleSourcePosition;
    public NailSprinkleReferenceData[] nailSprinkleReferenceDatas = Array.Empty<NailSprinkleReferenceData>();
}
