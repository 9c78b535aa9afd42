using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Services;
using Lacquer.Services.Notifications;

namespace Lacquer.Game.Analytics;

/// <summary>One reminder text.</summary>
public sealed record NotificationData(string title, string body);

/// <summary>
/// When the player leaves the game (the window is minimised or closed) every pending reminder is replaced by a
/// fresh set: one per day offset at the authored time of day, repeating daily, each with a text drawn from the list.
/// Coming back changes nothing.
/// </summary>
public sealed class LocalNotificationsManager : Component
{
    public const string FileName = "reminders.json";
    public const string Channel = "channel_id";
    public static TimeSpan Repeat { get; } = TimeSpan.FromHours(24);

    public int fireHour = 18;
    public int fireMinute;
    public List<int> notificationDays = new();
    public List<NotificationData> notificationsData = new();

    protected override void Awake()
    {
        World.OnApplicationPause += OnApplicationPause;
        World.OnApplicationQuit += Reschedule;
    }

    protected override void OnDestroy()
    {
        World.OnApplicationPause -= OnApplicationPause;
        World.OnApplicationQuit -= Reschedule;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) Reschedule();
    }

    /// <summary>Cancels every pending reminder and sends the new set.</summary>
    public void Reschedule()
    {
        var service = GameServices.Of(World).Notifications;
        service.CancelAll();
        // The reminders are set in the player's own time of day.
        foreach (var reminder in Schedule(World.Time.UtcNow.ToLocalTime(), fireHour, fireMinute, notificationDays, notificationsData, count => World.Random.Range(0, count)))
            service.Send(reminder);
    }

    /// <summary>
    /// The reminders for leaving at <paramref name="now"/>: day offset d fires d days after today at hour:minute
    /// (an offset of 0 may already be past; the service decides what to do with it). No texts, no reminders.
    /// </summary>
    public static List<LocalNotification> Schedule(DateTime now, int hour, int minute, IReadOnlyList<int> days, IReadOnlyList<NotificationData> texts, Func<int, int> pick)
    {
        var reminders = new List<LocalNotification>(days.Count);
        if (texts.Count == 0) return reminders;
        var at = DateTime.SpecifyKind(now.Date, DateTimeKind.Local).AddHours(hour).AddMinutes(minute);
        foreach (int day in days)
        {
            var text = texts[Math.Clamp(pick(texts.Count), 0, texts.Count - 1)];
            reminders.Add(new LocalNotification(text.title, text.body, at.AddDays(day), Repeat, Channel));
        }
        return reminders;
    }

    /// <summary>Takes the authored values of the table; an hour, minute, offset or text out of range is reported and not used.</summary>
    public void Configure(DataNode root)
    {
        fireHour = root.Int("fireHour", fireHour, 0, 23);
        fireMinute = root.Int("fireMinute", fireMinute, 0, 59);
        notificationDays = root.Ints("notificationDays", 0, 3650);
        notificationsData = new List<NotificationData>();
        foreach (var node in root.Items("notifications"))
        {
            var title = node.String("title", required: true);
            var body = node.String("body", required: true);
            if (title.Length > 0 && body.Length > 0) notificationsData.Add(new NotificationData(title, body));
        }
    }

    public static LocalNotificationsManager AddTo(Scene scene)
    {
        var manager = scene.Create(nameof(LocalNotificationsManager)).AddComponent<LocalNotificationsManager>();
        new DataFiles().Load(FileName, root =>
        {
            manager.Configure(root);
            return root;
        });
        return manager;
    }
}
