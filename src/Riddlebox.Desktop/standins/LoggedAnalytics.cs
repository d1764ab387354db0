namespace Riddlebox.Desktop;

/// <summary>Analytics events are a line each in the log. Nothing leaves the machine.</summary>
public sealed class LoggedAnalytics(Log log) : IAnalytics, IGameAnalytics
{
    public string AppOpenEvent => "app_open";

    public void Initialize() { }

    public void EnableCollection() { }

    public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromResult(DependencyStatus.Available);

    public Task FixDependencies() => Task.CompletedTask;

    public void LogEvent(string name) => log.Info("analytics: " + name);
}
