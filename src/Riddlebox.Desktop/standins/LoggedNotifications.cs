namespace Riddlebox.Desktop;

/// <summary>Notifications are a line each in the log.</summary>
public sealed class LoggedNotifications(Log log) : INotifications
{
    public void Initialize() => log.Info("notifications: ready");

    public void Schedule(int seconds, string title, string? message) => log.Info($"notification in {seconds} s: {title} {message}");

    public void CancelAll() => log.Info("notifications: cancelled");
}
