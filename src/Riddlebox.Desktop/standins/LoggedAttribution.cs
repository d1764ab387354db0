namespace Riddlebox.Desktop;

/// <summary>The events of both install-attribution services are a line each in the log. Their keys are dropped unread.</summary>
public sealed class LoggedAttribution(Log log) : IAttribution, IAttributionClient, ITokenAttribution
{
    public IAttributionClient GetInstance(string apiKey) => this;

    public void Connect() => log.Info("attribution connected");

    public void SendEvent(string name, string? value = null) => log.Info($"attribution: {name} {value}".TrimEnd());

    public void UpdateConversionValue(int value) => log.Info("conversion value: " + value);

    public void Start(string appToken, TrackingEnvironment environment, Action<string> verboseLog, ITrackingListener listener) =>
        verboseLog("attribution2 started");

    public void TrackEvent(string? token) => log.Info("attribution2: " + token);
}
