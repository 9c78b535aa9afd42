/*
 * Checks that JsonLinesWriter puts each event on its own line, rotates full files without
 * splitting events, and reports failure once. The tests write numbered events, then read the
 * current and rotated files back and compare the numbers in order. Each uses a temporary folder of
 * its own, which Dispose removes.
 */
using System.Text.Json;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Tests.Analytics;

public class SinkFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lacquer-sink-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The number is in the name, which lets the tests check order, and it is also the value unless
    /// another is given.
    /// </summary>
    private static AnalyticsEvent Event(int i, object? value = null) =>
        new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), "social", "e" + i, new Dictionary<string, object?> { ["value"] = value ?? i });

    private static string[] ReadShared(string path)
    {
        // The writer may still have the file open, so the reader has to allow shared writing or
        // the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Every_event_is_on_disk_as_a_whole_line_as_soon_as_it_is_written()
    {
        using var writer = new JsonLinesWriter(Path.Combine(_dir, "social.jsonl"));
        for (int i = 0; i < 5; i++)
        {
            writer.Write(Event(i));
            var lines = ReadShared(writer.FilePath);
            Assert.Equal(i + 1, lines.Length);
            // Parsing fails on a half-written line, so this shows that the line is complete.
            using var last = JsonDocument.Parse(lines[^1]);
            Assert.Equal("e" + i, last.RootElement.GetProperty("name").GetString());
        }
    }

    [Fact]
    public void A_full_file_is_moved_aside_and_a_fresh_one_started_without_losing_or_splitting_events()
    {
        using var writer = new JsonLinesWriter(Path.Combine(_dir, "social.jsonl"), rotateAtBytes: 1000);
        for (int i = 0; i < 30; i++) writer.Write(Event(i));
        var current = ReadShared(writer.FilePath);
        var rotated = ReadShared(writer.RotatedPath);
        Assert.True(new FileInfo(writer.FilePath).Length <= 1000);
        Assert.True(new FileInfo(writer.RotatedPath).Length <= 1000);
        // The rotated file holds the older events, so it is read first.
        var names = rotated.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        // Older events may be gone after several rotations, but the rest must be the newest
        // without gaps: if 12 remain, they are e18 to e29.
        Assert.Equal(Enumerable.Range(30 - names.Count, names.Count).Select(i => "e" + i), names);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Written_in_place_or_in_the_background_every_event_lands_in_order_and_rotation_splits_none(bool background)
    {
        var writer = new JsonLinesWriter(Path.Combine(_dir, "social.jsonl"), rotateAtBytes: 4000);
        if (background) writer.WriteInBackground();
        for (int i = 0; i < 200; i++) writer.Write(Event(i));
        // Disposed before reading, so that events still queued in the background are on disk.
        writer.Dispose();
        var names = ReadShared(writer.RotatedPath).Concat(ReadShared(writer.FilePath))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal(Enumerable.Range(200 - names.Count, names.Count).Select(i => "e" + i), names);
        // An empty result would pass the comparison above, so a minimum is required.
        Assert.True(names.Count > 20);
    }

    [Fact]
    public void A_background_writer_that_cannot_write_says_so_once_on_the_writing_thread()
    {
        Directory.CreateDirectory(_dir);
        // A file stands where the writer needs a folder, so its path cannot be opened.
        var blocked = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocked, "");
        var errors = new List<(string, int)>();
        var writer = new JsonLinesWriter(Path.Combine(blocked, "social.jsonl"), onError: e => errors.Add((e, Environment.CurrentManagedThreadId)));
        writer.WriteInBackground();
        for (int i = 0; i < 50; i++) writer.Write(Event(i));
        writer.Dispose();
        Assert.Single(errors);
        // The callback must run on the thread that calls Write or Dispose, not on the background
        // one.
        Assert.Equal(Environment.CurrentManagedThreadId, errors[0].Item2);
    }

    [Fact]
    public void The_default_rotation_size_is_five_megabytes() => Assert.Equal(5L * 1024 * 1024, JsonLinesWriter.DefaultRotateAtBytes);

    /// <summary>
    /// JSON has no literal for NaN or infinity, so these become strings while 2.5 stays a number.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData(double.PositiveInfinity, "\"Infinity\"")]
    [InlineData(2.5, "2.5")]
    public void Numbers_json_cannot_hold_are_written_as_text(double value, string expected) =>
        Assert.Contains("\"value\":" + expected, JsonLinesWriter.Serialize(Event(0, value)));

    public void Dispose()
    {
        // Some tests never touch the disk, and deleting a missing folder would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
