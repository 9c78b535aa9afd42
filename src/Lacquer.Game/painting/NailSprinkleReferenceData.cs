using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Painting.Sprinkles;

namespace Lacquer.Game.Painting;

/// <summary>
/// The look of one sprinkle type: its list thumbnail, one piece per sprinkle thrown (templates), where each lands
/// and where its sparkle sits. Drop points are in the nail set's space, so the sprinkles stay on the nails when
/// the hand moves.
/// </summary>
public sealed class NailSprinkleReferenceData
{
    public SprinkleID identifier;
    public Sprite? thumbnail;
    public GameObject[] sprinkleSprites = Array.Empty<GameObject>();
    public Vector3[] dropPoints = Array.Empty<Vector3>();
    public Vector3[] sparkleLocalPositions = Array.Empty<Vector3>();
    public Vector3 sprinkleScale = Vector3.One;

    // The list shows the raw type name.
    public override string ToString() => identifier.ToString();
}
