/*
 * Starts the token-based attribution service and passes itself as the listener, so the service
 * reports back through the ITrackingListener methods. Those methods change no state: they write to
 * the log, mostly through LogFields, which leaves out null fields. The two stage events read their
 * token and name from the remote status at the time of sending, and Track hands only the token to
 * the service.
 */
namespace Riddlebox;

/// <summary>Starts the second install-attribution service, sends it the two stage events, and logs what it reports.</summary>
public sealed class AdjustManager : SingletonComponent<AdjustManager>, ITrackingListener
{
    [Setting] private string iOSAppToken = "", AndroidAppToken = "";
    [Setting] private bool isProduction;

    public void SendTrackEvent1st() => Track(Remote.GetStatus().AdjustEventToken1st, Remote.GetStatus().AdjustEventString1st);

    public void SendTrackEvent2nd() => Track(Remote.GetStatus().AdjustEventToken2nd, Remote.GetStatus().AdjustEventString2nd);

    public void EventTracked(TrackingReport report) => LogReport("Event tracked successfully!", report);

    public void EventFailed(TrackingReport report) => LogReport("Event tracking failed!", report);

    public void SessionTracked(TrackingReport report) => LogReport("Session tracked successfully!", report);

    public void SessionFailed(TrackingReport report) => LogReport("Session tracking failed!", report);

    public void DeepLinkDeferred(string? link)
    {
        Log.Info("AdjustManager Deferred deeplink reported!");
        Log.Info(link is null ? "Deeplink URL is null!" : "Deeplink URL: " + link);
    }

    /// <summary>
    /// The prefix is empty here, so a field reads "Network: x", while a field from LogReport reads
    /// "AdjustManager = Message: x".
    /// </summary>
    public void AttributionChanged(InstallSource source) => LogFields(
        "Attribution changed!", prefix: "",
        ("Tracker name", source.TrackerName), ("Tracker token", source.TrackerToken), ("Network", source.Network),
        ("Campaign", source.Campaign), ("Adgroup", source.Adgroup), ("Creative", source.Creative),
        ("Click label", source.ClickLabel), ("ADID", source.Adid));

    protected override void Start()
    {
        var environment = isProduction ? TrackingEnvironment.Production : TrackingEnvironment.Sandbox;
        Log.Info("AdjustManager AdjustEnvironment = " + environment);
        // The service gets the Android token, Log.Info as the place for its own log lines, and
        // this component as the receiver of its reports.
        Platform.TokenAttribution.Start(AndroidAppToken, environment, Log.Info, this);
    }

    /// <summary>
    /// The name goes no further than the log; the service knows the event by its token alone.
    /// </summary>
    private void Track(string? token, string? name)
    {
        Platform.TokenAttribution.TrackEvent(token);
        Log.Info("### Adjust Token = " + token);
        Log.Info("### Adjust String = " + name);
    }

    private void LogReport(string headline, TrackingReport report) => LogFields(
        headline, prefix: "AdjustManager = ",
        ("Message", report.Message), ("Timestamp", report.Timestamp), ("Adid", report.Adid), ("EventToken", report.EventToken),
        ("CallbackId", report.CallbackId), ("JsonResponse", report.JsonResponse), ("WillRetry", report.WillRetry));

    /// <summary>
    /// A null field gets no line, but an empty string or a false still does, because only null is
    /// filtered out.
    /// </summary>
    private void LogFields(string headline, string prefix, params (string Name, object? Value)[] fields)
    {
        Log.Info("AdjustManager " + headline);
        foreach (var (name, value) in fields.Where(field => field.Value is not null))
            Log.Info($"{prefix}{name}: {value}");
    }
}
