using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Painting;

/// <summary>The look-ups of the polish catalogue: random and specific colours, and whether any is still locked.</summary>
public static class ColorStoreLookups
{
    public static NailColorsData? GetRandomColor(this ColorStoreData store)
    {
        var options = store.nailColorOptions;
        if (options.Length == 0)
        {
            Log.Error("Cannot select a random item from an empty list");
            return null;
        }
        return options[Random.Range(0, options.Length)];
    }

    /// <summary>A uniformly random unlocked colour; null (logged) when none is unlocked, where a redraw loop would never end.</summary>
    public static NailColorsData? GetRandomUnlockedColor(this ColorStoreData store) => RandomWithFlag(store, unlocked: true);

    /// <summary>A uniformly random locked colour; null (logged) when every colour is unlocked.</summary>
    public static NailColorsData? GetRandomLockedColor(this ColorStoreData store) => RandomWithFlag(store, unlocked: false);

    public static NailColorsData? GetSpecificColor(this ColorStoreData store, ColorID id)
    {
        foreach (var color in store.nailColorOptions)
            if (color.colorId == id) return color;
        return null;
    }

    public static bool CheckIfHasLockedColor(this ColorStoreData store)
    {
        foreach (var color in store.nailColorOptions)
            if (!color.isUnlocked) return true;
        return false;
    }

    // Drawing only among the matching colours is uniform over them, as redrawing until one matches would be.
    private static NailColorsData? RandomWithFlag(ColorStoreData store, bool unlocked)
    {
        int count = 0;
        foreach (var color in store.nailColorOptions)
            if (color.isUnlocked == unlocked) count++;
        if (count == 0)
        {
            Log.Error($"the colour catalogue has no {(unlocked ? "unlocked" : "locked")} colour to choose");
            return null;
        }
        int pick = Random.Range(0, count);
        foreach (var color in store.nailColorOptions)
        {
            if (color.isUnlocked != unlocked) continue;
            if (pick-- == 0) return color;
        }
        return null;
    }

    private static Engine.Maths.GameRandom Random =>
        GameWorld.Current?.Random ?? throw new InvalidOperationException("colour draws need a running world");
}
