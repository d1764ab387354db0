/*
 * Initialize starts both analytics services, then leaves a routine polling the dependency check
 * while it goes on to log the app-open event. The routine logs its own events only if the check
 * ends as Available. TenjinTest is separate: it counts calls and passes a stage event to QZTenjin.
 */
namespace Riddlebox;

/// <summary>Starts the two analytics services and logs events. An event has no parameters: its name says everything.</summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    private const int CallsBeforeTestEvent = 30;

    private readonly DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    private int tenjinCount;

    private static IAnalytics Service => Platform.Analytics;

    public void Initialize()
    {
        Platform.GameAnalytics.Initialize();
        Service.EnableCollection();
        StartRoutine(CheckDependencies());
        if (dependencyStatus != DependencyStatus.Available)
            _ = Service.FixDependencies();
        Service.LogEvent(Service.AppOpenEvent);
    }

    public void SendFirebaseLogEvent(string str) => Service.LogEvent(str);

    /// <summary>For a hidden control: tapped often enough, it sends the attribution's stage event.</summary>
    public void TenjinTest()
    {
        tenjinCount++;
        Log.Info("Tenjin Test Count = " + tenjinCount);
        // Calls 1 to 30 stop here; the 31st sends the event and sets the count back to 0, so the
        // next event takes another 31.
        if (tenjinCount <= CallsBeforeTestEvent)
            return;

        Sound.PlayClick();
        tenjinCount = 0;
        Log.Info("### Tenjin Test Ready");
        QZTenjin.I.SendEvent(unchecked((int)Remote.GetStatus().TenjinStageId).ToString());
        Log.Info("### Tenjin Test Done");
    }

    /// <summary>
    /// Looks at the check once a frame and reads Result only after completion, since reading it
    /// earlier would block the frame. Any result but Available ends the routine before its events.
    /// </summary>
    private IEnumerable<Wait> CheckDependencies()
    {
        var check = Service.CheckAndFixDependencies();
        do
            yield return Wait.NextFrame;
        while (!check.IsCompleted);

        if (check.Result != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {check.Result}");
            yield break;
        }

        Service.LogEvent(Service.AppOpenEvent);
        Service.LogEvent("Top");
        Log.Info("### Firebase Analytics Log Event : Top ###");
    }
}
