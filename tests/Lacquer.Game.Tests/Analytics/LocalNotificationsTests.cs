/*
 * Checks how reminder times and texts are worked out, read from json and kept on disk. Schedule is
 * called directly with a fixed time and a predictable picker, and Configure is run through
 * DataFiles on a temporary folder. The last test boots the game, pauses it twice and reads the
 * resulting file with a second NotificationScheduleFile.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Game.Analytics;
using Lacquer.Game.Tests.Startup;
using Lacquer.Services.Notifications;

namespace Lacquer.Game.Tests.Analytics;

public sealed class LocalNotificationsTests
{
    /// <summary>
    /// As many texts as the longest row of day offsets below, so no title has to repeat.
    /// </summary>
    private static readonly NotificationData[] Texts = [new("A", "a"), new("B", "b"), new("C", "c")];

    // Leaving at a local time: each day offset fires that many days after today at 18:30, whatever the hour of leaving.
    [Theory]
    [InlineData("2026-03-28 09:00", "0,1,7", "2026-03-28 18:30|2026-03-29 18:30|2026-04-04 18:30")]
    [InlineData("2026-03-28 23:59", "0", "2026-03-28 18:30")] // already past: sent as it is, the service decides
    [InlineData("2026-12-31 20:00", "1,3", "2027-01-01 18:30|2027-01-03 18:30")]
    [InlineData("2028-02-28 07:15", "1,2", "2028-02-29 18:30|2028-03-01 18:30")]
    [InlineData("2026-06-01 12:00", "", "")]
    public void The_schedule_for_a_few_dates(string leaving, string days, string expected)
    {
        var now = DateTime.ParseExact(leaving, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        // The empty case is handled apart because Split would return one empty item, which
        // int.Parse rejects.
        var offsets = days.Length == 0 ? new List<int>() : days.Split(',').Select(int.Parse).ToList();
        int draws = 0;
        // The picker returns 0, 1, 2 in turn instead of a random index, so the titles come out as
        // A, B, C and show one draw per notification.
        var schedule = LocalNotificationsManager.Schedule(now, 18, 30, offsets, Texts, count => draws++ % count);

        Assert.Equal(expected, string.Join("|", schedule.Select(n => n.FireTime.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture))));
        Assert.All(schedule, n =>
        {
            Assert.Equal(TimeSpan.FromHours(24), n.RepeatInterval);
            Assert.Equal("channel_id", n.Channel);
            // The formatted times above do not show the kind, so it is checked separately.
            Assert.Equal(DateTimeKind.Local, n.FireTime.Kind);
        });
        Assert.Equal(Texts.Take(schedule.Count).Select(t => t.title), schedule.Select(n => n.Title));
    }

    /// <summary>
    /// Two day offsets are passed, so the empty result is due to the missing texts alone.
    /// </summary>
    [Fact]
    public void No_texts_schedule_nothing() =>
        Assert.Empty(LocalNotificationsManager.Schedule(DateTime.Now, 9, 0, [1, 2], [], _ => 0));

    /// <summary>
    /// The first row has five faults: hour 24, minute 60, day -2, day "x" and the empty title. The
    /// time falls back to 18:00, and day 1 and the first text are kept. Empty texts in the second
    /// row are no problem.
    /// </summary>
    [Theory]
    [InlineData("""{ "fireHour": 24, "fireMinute": 60, "notificationDays": [1, -2, "x"], "notifications": [ { "title": "T", "body": "B" }, { "title": "" } ] }""", 18, 0, "1", 1, 5)]
    [InlineData("""{ "fireHour": 7, "fireMinute": 45, "notificationDays": [2], "notifications": [] }""", 7, 45, "2", 0, 0)]
    public void Authored_times_and_texts_are_validated_at_load(string json, int hour, int minute, string days, int texts, int problems)
    {
        using var world = new Lacquer.Engine.Core.GameWorld();
        world.Logger.EchoToStandardError = false;
        var folder = Directory.CreateTempSubdirectory("lacquer-notifications-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LocalNotificationsManager.FileName), json);
            var manager = new LocalNotificationsManager();
            new DataFiles(folder).Load(LocalNotificationsManager.FileName, root =>
            {
                manager.Configure(root);
                return root;
            });
            Assert.Equal((hour, minute), (manager.fireHour, manager.fireMinute));
            Assert.Equal(days, string.Join(",", manager.notificationDays));
            Assert.Equal(texts, manager.notificationsData.Count);
            Assert.Equal(problems, world.Logger.Entries.Count(e => e.Level >= Lacquer.Engine.Diagnostics.LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Leaving_the_game_twice_keeps_only_the_second_schedule_in_a_file_the_game_reads_back()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(0.5f);
        var world = run.Host.World;
        var manager = world.FindObjectOfType<LocalNotificationsManager>()!;
        // Without these two checks an empty configuration would let the comparisons below pass
        // with nothing scheduled.
        Assert.NotEmpty(manager.notificationDays);
        Assert.NotEmpty(manager.notificationsData);

        world.RaiseApplicationPause(true);
        world.RaiseApplicationPause(false);
        // Copied into a list, so the second pause cannot change what is compared.
        var first = Lacquer.Services.GameServices.Of(world).Notifications.Pending.ToList();
        world.RaiseApplicationPause(true);
        var pending = Lacquer.Services.GameServices.Of(world).Notifications.Pending;
        // One entry per configured day; if the first schedule were still there, the count would be
        // double.
        Assert.Equal(manager.notificationDays.Count, pending.Count);
        Assert.Equal(first.Select(n => n.FireTime), pending.Select(n => n.FireTime));

        // A new object on the same path has only the file to go by, so this compares disk with
        // memory.
        var readBack = new NotificationScheduleFile(Path.Combine(run.DataDirectory, "notifications.json"));
        Assert.Equal(pending, readBack.Pending);
    }
}
