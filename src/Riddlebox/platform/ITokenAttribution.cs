namespace Riddlebox.Platform;

/// <summary>Whether what is tracked counts.</summary>
public enum TrackingEnvironment { Sandbox, Production }

/// <summary>How the sending of an event or a session ended. Any part may be absent.</summary>
public sealed record TrackingReport(
    string? Message = null, string? Timestamp = null, string? Adid = null, string? EventToken = null,
    string? CallbackId = null, string? JsonResponse = null, bool? WillRetry = null);

/// <summary>What brought this install. Any part may be absent.</summary>
public sealed record InstallSource(
    string? TrackerName = null, string? TrackerToken = null, string? Network = null, string? Campaign = null,
    string? Adgroup = null, string? Creative = null, string? ClickLabel = null, string? Adid = null);

/// <summary>The second install-attribution service, whose events are tokens.</summary>
public interface ITokenAttribution
{
    /// <param name="verboseLog">Takes the service's own log lines, at their most detailed.</param>
    void Start(string appToken, TrackingEnvironment environment, Action<string> verboseLog, ITrackingListener listener);

    void TrackEvent(string? token);
}

/// <summary>Takes the reports of <see cref="ITokenAttribution"/>.</summary>
public interface ITrackingListener
{
    void EventTracked(TrackingReport report);

    void EventFailed(TrackingReport report);

    void SessionTracked(TrackingReport report);

    void SessionFailed(TrackingReport report);

    void DeepLinkDeferred(string? link);

    void AttributionChanged(InstallSource source);
}
