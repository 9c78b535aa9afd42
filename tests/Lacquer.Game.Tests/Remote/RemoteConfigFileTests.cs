/*
 * Tests finding and reading the local remote settings file. Read turns JSON into key and text
 * pairs plus a list of problems, and is expected to report bad content rather than throw. Locate
 * chooses between a path that was given and the default file in a data folder. The tests write
 * real files into a temporary folder that is created before and deleted after each case.
 */
using Lacquer.Services.RemoteConfig;

namespace Lacquer.Game.Tests.Remote;

public class RemoteConfigFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the random name gives each case
    /// its own folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lacquer-remote-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Numbers keep their text, as in -2.5, and a null keeps its key with nothing after the equals
    /// sign. A comment and a trailing comma are tolerated. An array or true as a value loses just
    /// that entry, while its neighbours stay. When a key is given twice the last value wins, but it
    /// is still reported.
    /// </summary>
    public static TheoryData<string, string[], string?> Files => new()
    {
        // json, expected "key=value" pairs in any order, a problem that must be reported (null: none)
        { """{"ab_gift_box": "1", "interstitial_timer": 30}""", new[] { "ab_gift_box=1", "interstitial_timer=30" }, null },
        { """{"ab_recommend_shape": -2.5, "ab_camera_tilt": null}""", new[] { "ab_recommend_shape=-2.5", "ab_camera_tilt=" }, null },
        { "// comment\n{\"ab_gift_box\": \"1\",}", new[] { "ab_gift_box=1" }, null },
        { """{"ab_gift_box": [1], "ab_recommend_shape": "1"}""", new[] { "ab_recommend_shape=1" }, "\"ab_gift_box\"" },
        { """{"ab_gift_box": true}""", Array.Empty<string>(), "\"ab_gift_box\" in" },
        { """{"ab_gift_box": "0", "ab_gift_box": "1"}""", new[] { "ab_gift_box=1" }, "given twice" },
        { """["ab_gift_box"]""", Array.Empty<string>(), "must hold one object" },
        { """{"ab_gift_box": "1" """, Array.Empty<string>(), "is not valid JSON" },
        { "", Array.Empty<string>(), "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Reading_keeps_strings_and_numbers_and_reports_the_rest(string json, string[] expected, string? problem)
    {
        var path = Path.Combine(_dir, "remote.json");
        File.WriteAllText(path, json);
        var content = RemoteConfigFile.Read(path);
        // Sorted by ordinal value on both sides, so neither the order of the entries nor the
        // machine's culture affects the comparison.
        var pairs = content.Values.Select(kv => $"{kv.Key}={kv.Value}").OrderBy(s => s, StringComparer.Ordinal);
        Assert.Equal(expected.OrderBy(s => s, StringComparer.Ordinal), pairs);
        // Without an expected problem the list must be empty; otherwise one matching message is
        // enough.
        if (problem == null) Assert.Empty(content.Problems);
        else Assert.Contains(content.Problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_too_large_is_not_read()
    {
        var path = Path.Combine(_dir, "big.json");
        // The text is valid JSON, so only its size can get it refused. The nine characters around
        // the x's, one byte each, put it just over the limit.
        File.WriteAllText(path, "{\"k\": \"" + new string('x', (int)RemoteConfigFile.MaximumBytes) + "\"}");
        var content = RemoteConfigFile.Read(path);
        Assert.Empty(content.Values);
        Assert.Contains("larger than", Assert.Single(content.Problems));
    }

    /// <summary>
    /// Missing means a path is passed but no file is there, which differs from None, where null is
    /// passed.
    /// </summary>
    public enum Given { None, Existing, Missing }

    /// <summary>
    /// The third row matters most: a given path that does not exist yields null even though the
    /// data folder has a usable file.
    /// </summary>
    [Theory]
    [InlineData(Given.Existing, true, "given")]
    [InlineData(Given.Existing, false, "given")]
    [InlineData(Given.Missing, true, null)]
    [InlineData(Given.None, true, "data")]
    [InlineData(Given.None, false, null)]
    public void The_given_file_wins_and_the_data_folder_file_is_the_fallback(Given given, bool dataFolderHasFile, string? expected)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        if (dataFolderHasFile) File.WriteAllText(Path.Combine(data, RemoteConfigFile.DefaultFileName), "{}");
        var givenPath = Path.Combine(_dir, "given.json");
        if (given == Given.Existing) File.WriteAllText(givenPath, "{}");

        // For None and Existing, problem may be null, and the null-conditional check at the end
        // then counts as "does not name the path".
        var found = RemoteConfigFile.Locate(given == Given.None ? null : givenPath, data, out var problem);

        var expectedPath = expected switch
        {
            "given" => givenPath,
            "data" => Path.Combine(data, RemoteConfigFile.DefaultFileName),
            _ => null,
        };
        Assert.Equal(expectedPath, found);
        // A mistyped path is said out loud rather than quietly replaced by another file.
        Assert.Equal(given == Given.Missing, problem?.Contains(givenPath, StringComparison.Ordinal) == true);
    }
}
