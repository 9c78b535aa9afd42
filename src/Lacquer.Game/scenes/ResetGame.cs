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
            if (IsDataVersion(storedVersion)) Wipe(storedVersion);
            // A version that is missing or unreadable says nothing about the progress beside it: it is kept.
            else Log.Warning($"stored \"{PreferenceKeys.AppVersion}\" {(storedVersion.Length == 0 ? "is missing" : $"\"{storedVersion}\" is not a data version")}; the stored progress is kept");
        }
        preferences.SetString(PreferenceKeys.AppVersion, GameConstants.ResetConstants.currentVersion);
        preferences.Save();
    }

    /// <summary>A readable data version: numbers joined by dots, such as "1.0.8".</summary>
    public static bool IsDataVersion(string text) =>
        text.Length is > 0 and <= 32 && text.Split('.').All(part => part.Length > 0 && part.All(char.IsAsciiDigit));

    private void Wipe(string storedVersion)
    {
        var preferences = World.Preferences;
        var copy = preferences.KeepCopy("before-reset");
        _holding.AddOrUpdate(World, this);
        WipedProgress = true;
        gameResetUi?.SetActive(true);
        preferences.DeleteAll();
        globalSetting.LoadData(preferences);
        globalSetting.ResetSetting();
        Log.Warning($"stored progress from data version {storedVersion} was wiped{(copy != null ? $" (the old file is kept as {copy})" : "")}; the game starts again at level 1");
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
