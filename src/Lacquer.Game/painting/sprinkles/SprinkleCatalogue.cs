/*
 * Builds the sprinkle store from the SprinkleID values, with one record and one look per value at
 * the same index of two arrays. Build takes the piece templates from Pieces and the drop points
 * from the nail-set model. SprinklesScenePart hands the result to SprinkleManager, which reads the
 * source point and stored unlock states from it in Start.
 */
using System.Numerics;
using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Content.NailArt;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>
/// The sprinkle types as the game ships them: every type unlocked (nothing in the game can unlock one), each
/// thrown as twelve pieces, alternating its own piece with a gold bead, onto the nails' drop points.
/// </summary>
public static class SprinkleCatalogue
{
    public const int DropPointCount = 12;
    public const string AccentPiece = "GoldenBeads";

    public static SprinkleStoreData Build(TemplateCatalogue templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var ids = Enum.GetValues<SprinkleID>();
        var records = new NailSprinkleData[ids.Length];
        var looks = new NailSprinkleReferenceData[ids.Length];
        // One array is shared by the looks, so changing a point in place moves it for all of them.
        var drops = NailSetModel.DropPoints(NailShape.Square, DropPointCount);
        for (int i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            records[i] = new NailSprinkleData { Identifier = id, isUnlocked = true };
            looks[i] = new NailSprinkleReferenceData { identifier = id, thumbnail = SprinkleIcons.Thumbnail(id.ToString()) };
            // The record and look are filled before this skip, so neither array holds a null
            // entry.
            if (id == SprinkleID.None) continue;
            looks[i].sprinkleSprites = Pieces(templates, id.ToString());
            looks[i].dropPoints = drops;
            looks[i].sparkleLocalPositions = new Vector3[DropPointCount];
        }
        return new SprinkleStoreData
        {
            nailSprinkleDatas = records,
            sprinkleRefData = new SprinkleRefData { sprinkleSourcePosition = SalonPoints.SprinkleSource, nailSprinkleReferenceDatas = looks },
        };
    }

    private static GameObject[] Pieces(TemplateCatalogue templates, string name)
    {
        var own = templates.Resolve(ContentCatalogue.SprinkleKey(name));
        // SprinkleManager shows piece i % length, so drops 0, 2, 4 get the type's own piece and 1,
        // 3, 5 the accent. Gold beads take rhinestones, or both would be the same.
        var accent = templates.Resolve(ContentCatalogue.SprinkleKey(name == AccentPiece ? "Rhinestones" : AccentPiece));
        var pieces = new List<GameObject>();
        if (own != null) pieces.Add(own);
        if (accent != null) pieces.Add(accent);
        return pieces.ToArray();
    }
}
