/*
 * Checks that bad values in services.json and notifications.json are reported and replaced or
 * dropped without stopping the load. Each test writes a file into a temporary folder, loads it
 * with _problems.Add as the reporter, and then compares the loaded result with the collected
 * lines. Service settings are repaired field by field or passed over for the next file in the
 * list, while reminders are kept or dropped one at a time.
 */
using Lacquer.Services;
using Lacquer.Services.Notifications;

namespace Lacquer.Game.Tests.Services;

/// <summary>The other files read from the data folder: one line names file and field, the value takes its default.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and the problem list start
    /// empty every time and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lacquer-files-").FullName;
    private readonly List<string> _problems = new();

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Returns the full path because the tests expect the reported lines to contain it.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    // services.json → the field named and what the advert stand-in gets.
    public static TheoryData<string, string, double> BadAdSettings => new()
    {
        { """{"ads":{"fillRate":-1}}""", "ads.fillRate", 1.0 },
        { """{"ads":{"fillRate":0}}""", "ads.fillRate", 1.0 },
        { """{"ads":{"fillRate":7}}""", "ads.fillRate", 1.0 },
        { """{"ads":{"loadDelaySeconds":-3}}""", "ads.loadDelaySeconds", 1.0 },
        { """{"ads":{"rewardedSeconds":1e30}}""", "ads.rewardedSeconds", 1.0 },
        { """{"ads":{"interstitialSeconds":86400}}""", "ads.interstitialSeconds", 1.0 },
        { """{"ads":null}""", "ads", 1.0 },
        { """{"links":null,"ads":{}}""", "links", 1.0 },
        { """{"appIdentifier":null}""", "appIdentifier", 1.0 },
    };

    [Theory]
    [MemberData(nameof(BadAdSettings))]
    public void A_bad_service_setting_is_named_and_takes_its_default(string json, string field, double fillRate)
    {
        var path = Write(ServiceSettings.FileName, json);
        var settings = ServiceSettings.Load(new[] { path }, _problems.Add);
        // Exactly one line may be reported: a bad field must not set off further complaints about
        // fields that are fine or simply absent.
        var line = Assert.Single(_problems);
        Assert.Contains(path, line);
        // The quotes make the match exact, so a report about "ads.fillRate" would not pass for one
        // about "ads".
        Assert.Contains($"\"{field}\"", line);
        Assert.Equal(fillRate, settings.Ads.FillRate);
        // The ranges are checked for every row, so 86400 or 1e30 seconds must have been replaced,
        // and fields the file leaves out must have usable defaults too.
        Assert.InRange(settings.Ads.RewardedSeconds, 0, 60);
        Assert.InRange(settings.Ads.InterstitialSeconds, 0, 60);
        Assert.InRange(settings.Ads.LoadDelaySeconds, 0, 60);
        Assert.NotNull(settings.Links);
        Assert.NotNull(settings.AppIdentifier);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"ads":{"fillRate":"lots"}}""")]
    public void A_settings_file_with_nothing_usable_gives_way_to_the_shipped_one(string json)
    {
        var broken = Write(ServiceSettings.FileName, json);
        var shipped = Path.Combine(_dir, "shipped.json");
        File.WriteAllText(shipped, """{"appIdentifier":"lacquer.salon"}""");
        // Paths are tried in order. An empty object, a null document and a value of the wrong type
        // each make the loader move on to the second file, unlike an out-of-range number, which
        // costs just its own field.
        var settings = ServiceSettings.Load(new[] { broken, shipped }, _problems.Add);
        Assert.Equal("lacquer.salon", settings.AppIdentifier);
        Assert.Contains(_problems, p => p.Contains(broken));
    }

    // notifications.json reminders → how many survive; each dropped one is named.
    public static TheoryData<string, int, int> Schedules => new()
    {
        { """[{"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","RepeatSeconds":86400,"Channel":"c"}]""", 1, 0 },
        { """[{"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","RepeatSeconds":null,"Channel":"c"}]""", 1, 0 },
        { """[{"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","RepeatSeconds":1e300,"Channel":"c"}]""", 0, 1 },
        { """[{"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","RepeatSeconds":0,"Channel":"c"}]""", 0, 1 },
        { """[{"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","RepeatSeconds":-5,"Channel":"c"}]""", 0, 1 },
        { """[{"Title":"t","Body":"b","FireTime":null,"Channel":"c"}]""", 0, 1 },
        { """[{"Title":"t","Body":"b","FireTime":"soon","Channel":"c"}]""", 0, 1 },
        { """[{"Title":7,"Body":"b","FireTime":"2027-01-02T10:00:00Z","Channel":"c"}]""", 0, 1 },
        { """[null, {"Title":"t","Body":"b","FireTime":"2027-01-02T10:00:00Z","Channel":"c"}]""", 1, 1 },
        { """{}""", 0, 1 },
        { """null""", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Each_reminder_is_read_on_its_own(string json, int kept, int problems)
    {
        var path = Write("notifications.json", json);
        var schedule = new NotificationScheduleFile(path, _problems.Add);
        // A null or missing RepeatSeconds is accepted as a reminder that does not repeat, but 0,
        // -5 and 1e300 drop it. In the row with null and a good entry, the good one survives with
        // one problem reported.
        Assert.Equal(kept, schedule.Pending.Count);
        // When the document is not a list, as with {} or null, the whole file counts as one
        // problem.
        Assert.Equal(problems, _problems.Count);
        Assert.All(_problems, p => Assert.Contains(path, p));
    }
}
