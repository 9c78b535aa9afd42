using Lacquer.Engine.Persistence;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>The sprinkle list in authored order with the looks of the types.</summary>
public sealed class SprinkleStoreData
{
    public SprinkleRefData sprinkleRefData = new();
    public NailSprinkleData[] nailSprinkleDatas = Array.Empty<NailSprinkleData>();

    /// <summary>The thumbnail of the first look with that identifier, or null.</summary>
    public Sprite? GetNailSprinkleSpriteFromIdentifier(SprinkleID id) => GetSpecificSprinkle(id)?.thumbnail;

    /// <summary>The first look with that identifier, or null.</summary>
    public NailSprinkleReferenceData? GetSpecificSprinkle(SprinkleID id)
    {
        foreach (var look in sprinkleRefData.nailSprinkleReferenceDatas)
            if (look.identifier == id) return look;
        return null;
    }

    public bool CheckIfHasLockedSprinkle()
    {
        foreach (var record in nailSprinkleDatas)
            if (!record.isUnlocked) return true;
        return false;
    }

    /// <summary>Takes each record's stored state, or stores the authored one.</summary>
    public void LoadDataIfNeeded(Preferences preferences)
    {
        foreach (var record in nailSprinkleDatas) record.LoadDataIfNeeded(preferences);
    }
}
