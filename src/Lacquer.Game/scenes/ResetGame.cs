using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The data-version check, run as the splash scene is created: progress stored by another data version is wiped
/// and the gameplay scene is held back until the player has read the reset screen and pressed OK.
/// </summary>
public sealed class ResetGame : SceneSingleton<ResetGame>
{
    // The running games whose gameplay scene a wipe is holding back.
    private static readonly ConditionalWeakTable<GameWorld, ResetGame> _holding = new();

    public GameGlobalSetting globalSetting = new();

    /// <summary>Shown after a wipe; it says what happened and what to do.</summary>
    public GameObject? gameResetUi;

    /// <summary>False while a wipe holds the gameplay scene back.</summary>
    public static bool shouldContinue => GameWorld.Current is not { } world || !_holding.TryGetValue(world, out _);

    /// <summary>True when this start-up wiped the stored progress.</summary>
    public bool WipedProgress { get; private set; }

    protected override void Awake()
    {
        var preferences = World.Preferences;
        var storedVersion = preferences.GetString(PreferenceKeys.AppVersion, "");
        if (preferences.HasKey(GameConstants.PreferenceConstants.LevelConstant) && storedVersion != GameConstants.ResetConstants.currentVersion)
        {
            _holding.AddOrUpdate(World, this);
            WipedProgress = true;
            gameResetUi?.SetActive(true);
            preferences.DeleteAll();
            globalSetting.LoadData(preferences);
            globalSetting.ResetSetting();
            var from = storedVersion.Length == 0 ? "an unversioned install" : $"data version {storedVersion}";
            Log.Warning($"stored progress from {from} was wiped; the game starts again at level 1");
        }
        preferences.SetString(PreferenceKeys.AppVersion, GameConstants.ResetConstants.currentVersion);
        preferences.Save();
    }

    /// <summary>The reset screen's OK: the player has been told, so the gameplay scene may load.</summary>
    public void Understood()
    {
        if (!_holding.TryGetValue(World, out var holder) || holder != this) return;
        _holding.Remove(World);
        gameResetUi?.SetActive(false);
        Log.Info("reset screen acknowledged");
    }
}
