/*
 * Contract for a reminder list that is added to singly and cleared whole.
 */
namespace Lacquer.Services.Notifications;

/// <summary>The device's local reminders.</summary>
public interface ILocalNotifications
{
    void CancelAll();

    void Send(LocalNotification notification);

    IReadOnlyList<LocalNotification> Pending { get; }
}
