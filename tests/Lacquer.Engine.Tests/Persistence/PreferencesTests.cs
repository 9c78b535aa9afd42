/*
 * Covers the everyday contract of Preferences: typed values, reading one kind as another,
 * deletion, explicit saving and recovery from an unreadable file. Tests of the file write through
 * one instance and open a second on the same path, so they see only what reached the disk. The
 * others use an in-memory store.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;

namespace Lacquer.Engine.Tests.Persistence;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lacquer-prefs-").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// A loaded store must also start clean: IsDirty is false until something is set.
    /// </summary>
    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        var prefs = Preferences.Open(PrefsPath);
        prefs.SetInt("Level", 12);
        prefs.SetFloat("music", 0.25f);
        prefs.SetString("Crystal", "{\"isUnlocked\":true}");
        Assert.True(prefs.Save());

        var again = Preferences.Open(PrefsPath);
        Assert.Equal(12, again.GetInt("Level"));
        Assert.Equal(0.25f, again.GetFloat("music"));
        Assert.Equal("{\"isUnlocked\":true}", again.GetString("Crystal"));
        Assert.True(again.HasKey("Level"));
        Assert.False(again.IsDirty);
    }

    /// <summary>
    /// Opening a path with no file creates none, and a set only marks the store dirty.
    /// </summary>
    [Fact]
    public void OnlyAnExplicitSaveWrites()
    {
        var prefs = Preferences.Open(PrefsPath);
        prefs.SetInt("Level", 3);
        Assert.False(File.Exists(PrefsPath));
        Assert.True(prefs.IsDirty);
    }

    // Numbers cross between int and float when the value means the same; text is never read from a number.
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void AnotherKindIsReadWhenTheMeaningIsPlain(string storedAs)
    {
        var prefs = Preferences.InMemory();
        switch (storedAs)
        {
            case "int": prefs.SetInt("k", 5); break;
            case "float": prefs.SetFloat("k", 5f); break;
            default: prefs.SetString("k", "5"); break;
        }
        // The fallback -1 differs from the stored 5, so a refused conversion shows. GetString is
        // the exception: it gives "5" only when text was stored, and the fallback for either
        // number kind.
        Assert.Equal(5, prefs.GetInt("k", -1));
        Assert.Equal(5f, prefs.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", prefs.GetString("k", "none"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        // Key "b" is still present here, so the zero count comes from DeleteAll and not from the
        // earlier DeleteKey.
        prefs.DeleteAll();
        Assert.Equal(0, prefs.Count);
    }

    [Fact]
    public void SaveInterruptedBeforeTheRenameLeavesThePreviousFileWhole()
    {
        var prefs = Preferences.Open(PrefsPath);
        prefs.SetInt("Level", 4);
        prefs.Save();

        prefs.SetInt("Level", 5);
        // The first save left a good file holding 4. Throwing at this point stops the second save
        // before the file holding 5 can replace it.
        prefs.BeforeReplace = () => throw new IOException("power cut");
        Assert.False(prefs.Save());

        var after = Preferences.Open(PrefsPath);
        Assert.Null(after.LoadError);
        Assert.Equal(4, after.GetInt("Level"));
    }

    /// <summary>
    /// In order: an empty file, JSON cut off midway, an array at the root, values given as an
    /// array, no values at all, and control characters.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new()
    {
        "",
        "{\"version\":1,\"values\":{\"Level\":{\"int\":",
        "[1,2,3]",
        "{\"version\":1,\"values\":[1]}",
        "{\"version\":1}",
        "\u0000\u0001garbage",
    };

    /// <summary>
    /// A file that fails as a whole gives an empty store, but its exact content must survive in one
    /// prefs.json.corrupt-* copy, and LoadError must name the path so the player's save can be
    /// found.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void UnreadableFileIsKeptAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = Preferences.Open(PrefsPath);
        Assert.Equal(0, prefs.Count);
        Assert.NotNull(prefs.LoadError);
        Assert.Contains(PrefsPath, prefs.LoadError);
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // The world logs the problem once, naming the file.
        using var world = new GameWorld(preferences: prefs);
        world.Logger.EchoToStandardError = false;
        Assert.Equal(1, world.Logger.Count(PrefsPath));
    }

    /// <summary>
    /// The refusal leaves no entry behind, so a later read falls back to its default instead of
    /// returning NaN.
    /// </summary>
    [Fact]
    public void NonFiniteFloatsAreRefused()
    {
        var prefs = Preferences.InMemory();
        prefs.SetFloat("x", float.NaN);
        Assert.False(prefs.HasKey("x"));
    }
}
