/*
 * Checks how preferences are read as flags and when stored values reach the disk. Store writes
 * some keys at once and leaves deferred ones in memory, marked dirty, until an application pause
 * flushes them. The disk tests reopen the file to see what was really saved, while the flag tests
 * stay in memory.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Tests.Core;

public class SaveRuleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the Guid gives each case its own
    /// directory and no case reads another's file.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lacquer-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that save nothing leave no directory behind, and Directory.Delete throws on a
        // missing path.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneIsOn(int stored, bool on)
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PreferenceKeys.Vibrate, stored);
        // The default is on, so the false rows show that a stored value overrides it and that 2 or
        // -1 doesn't count as on.
        Assert.Equal(on, prefs.GetFlag(PreferenceKeys.Vibrate, defaultOn: true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingFlagTakesItsDefault(bool defaultOn) =>
        Assert.Equal(defaultOn, Preferences.InMemory().GetFlag(PreferenceKeys.MusicSound, defaultOn));

    [Theory]
    [InlineData(PreferenceKeys.Coins, true)]
    [InlineData(PreferenceKeys.Consent, true)]
    [InlineData(PreferenceKeys.Ftue, false)]
    [InlineData(PreferenceKeys.ConsecutiveLevelsPlayed, false)]
    [InlineData(PreferenceKeys.OldLaunchTime, false)]
    public void StoreSavesAtOnceExceptForTheDeferredKeys(string key, bool savedAtOnce)
    {
        var prefs = Preferences.Open(PrefsPath);
        prefs.Store(key, 5);
        // Reopening reads the file, not the memory of prefs. File.Exists comes first, so a
        // deferred key with no file yet gives false.
        Assert.Equal(savedAtOnce, File.Exists(PrefsPath) && Preferences.Open(PrefsPath).HasKey(key));
        Assert.Equal(!savedAtOnce, prefs.IsDirty);
    }

    [Fact]
    public void DeferredWritesReachTheDiskWhenTheApplicationPauses()
    {
        using var world = new GameWorld(1, Preferences.Open(PrefsPath));
        // Has to be hooked up before the pause is raised, or the deferred value would stay in
        // memory.
        PreferenceWrites.FlushOnPause(world);
        world.Preferences.Store(PreferenceKeys.TotalToolUnlocks, 3);
        Assert.False(File.Exists(PrefsPath));
        world.RaiseApplicationPause(true);
        Assert.Equal(3, Preferences.Open(PrefsPath).GetInt(PreferenceKeys.TotalToolUnlocks));
    }

    [Fact]
    public void FixedKeysAreUniqueAndIncludeEveryDeferredKey()
    {
        Assert.Equal(PreferenceKeys.Fixed.Count, PreferenceKeys.Fixed.Distinct(StringComparer.Ordinal).Count());
        Assert.All(PreferenceKeys.SavedLater, k => Assert.Contains(k, PreferenceKeys.Fixed));
        Assert.Equal("current_upgradable_items_2", PreferenceKeys.CurrentUpgradableItemSlot(2));
    }
}
