using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Painting;

/// <summary>
/// Holds the colour catalogue and the reference table for the scene, and the colour last chosen for the base coat.
/// A colour won through a rewarded video is unlocked here, whether or not a palette button shows it at that moment.
/// </summary>
public sealed class ColorDataManager : SceneSingleton<ColorDataManager>
{
    private UiManager? _hub;

    public ColorRefData colorRefData = new();
    public ColorStoreData colorStoreData = new();

    /// <summary>The colour last chosen in the palette for the base coat; null until a choice is made.</summary>
    public NailColorsData? currentlySelectedBaseColor;

    public void SetCurrentSelectedBasePaint(NailColorsData color) => currentlySelectedBaseColor = color;

    public NailColorsData? GetCurrentBasePaint() => currentlySelectedBaseColor;

    /// <summary>Restores every colour's stored unlock flag (the record is stored as authored on a first launch).</summary>
    public void LoadUnlockStates()
    {
        foreach (var color in colorStoreData.nailColorOptions) color.LoadDataIfNeeded(World.Preferences);
    }

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnColorUnlockedRewardedAd += UnlockRewardedColor;
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnColorUnlockedRewardedAd -= UnlockRewardedColor;
        _hub = null;
    }

    private void UnlockRewardedColor(NailColorsData rewarded)
    {
        var color = colorStoreData.GetSpecificColor(rewarded.colorId);
        if (color == null)
        {
            Log.Warning($"rewarded colour {rewarded.colorId} is not in the catalogue");
            return;
        }
        if (color.isUnlocked) return;
        color.LoadDataIfNeeded(World.Preferences);
        color.IsUnlocked = true;
    }
}
