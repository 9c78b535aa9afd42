namespace Lacquer.Services.Notifications;

/// <summary>One reminder: shown at <see cref="FireTime"/> (local time), then every <see cref="RepeatInterval"/> if set.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime FireTime, TimeSpan? RepeatInterval, string Channel);
