namespace Lumaroo.Services;

/// <summary>
/// Local notifications: a channel, then notifications scheduled under explicit ids (a new one with the
/// same id replaces the old) and cancelled by id.
/// </summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    void Schedule(ScheduledNotification notification);
    void Cancel(int id);
    IReadOnlyList<ScheduledNotification> Pending { get; }
    /// <summary>Called now and then while the game runs: a service that cannot deliver by itself shows what has come due.</summary>
    void DeliverDue();
}
