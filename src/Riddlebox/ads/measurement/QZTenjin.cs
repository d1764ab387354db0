/*
 * Two routes lead to the same attribution service. QZTenjin takes its key from Init, drops calls
 * made before that, reconnects when the app resumes, and passes conversion values on only within
 * 24 hours of a stored launch time. TenjinManager uses the key from its own setting and needs no
 * Init.
 */
using System.Globalization;

namespace Riddlebox;

/// <summary>The bridge to the first install-attribution service. Before <see cref="Init"/> it sends nothing.</summary>
public sealed class QZTenjin : QZ.SingletonComponent<QZTenjin>
{
    private const string _PrefsLaunchDateTimeKey = "qzcoreqztenjinlaunchdatetime";

    /// <summary>For how long after the first launch the service takes conversion values.</summary>
    private static readonly TimeSpan ConversionWindow = TimeSpan.FromHours(24);

    private string _mApiKey = "";
    private bool _mIsInit;
    private bool _mEnableUpdateConversionValue;

    /// <summary>
    /// Null until Init has run, which is what makes the ?. calls below do nothing.
    /// </summary>
    private IAttributionClient? Service => _mIsInit ? Platform.Attribution.GetInstance(_mApiKey) : null;

    public void Init(string apiKey, bool enableUpdateConversionValue, int conversionValue)
    {
        (_mApiKey, _mEnableUpdateConversionValue, _mIsInit) = (apiKey, enableUpdateConversionValue, true);
        // The key and the flag must be set before this, or Service would still be null and both
        // calls would be skipped.
        Connect();
        UpdateConversionValue(conversionValue);
    }

    public void Connect() => Service?.Connect();

    public void SendEvent(string eventName, string? eventValue = null) => Service?.SendEvent(eventName, eventValue);

    public void UpdateConversionValue(int value)
    {
        // Leaving here also means that no launch time is stored, so the window opens with the
        // first update after Init.
        if (Service is not { } service)
            return;

        var now = Platform.Device.Now;
        var launch = ReadLaunchTime();
        // Written only when no readable time is stored, and even if updates are disabled.
        if (launch is null)
            Preferences.SetString(_PrefsLaunchDateTimeKey, now.ToBinary().ToString(CultureInfo.InvariantCulture));
        // On the first update launch is null, so the elapsed time counts as zero and the value
        // passes. After 23 hours it still passes; at exactly 24 it no longer does.
        if (_mEnableUpdateConversionValue && now - (launch ?? now) < ConversionWindow)
            service.UpdateConversionValue(value);
    }

    /// <summary>This platform has nothing to register with.</summary>
    public void RegisterAppForAdNetworkAttribution() { }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            Connect();
    }

    /// <summary>
    /// Gives null for missing or non-numeric text, and also for a number that DateTime.FromBinary
    /// rejects with an ArgumentException. The caller then stores the present time as the launch.
    /// </summary>
    private static DateTime? ReadLaunchTime()
    {
        try
        {
            var text = Preferences.GetString(_PrefsLaunchDateTimeKey);
            return long.TryParse(text, CultureInfo.InvariantCulture, out var packed) ? DateTime.FromBinary(packed) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>Talks to the first install-attribution service directly, whatever the state of <see cref="QZTenjin"/>.</summary>
public sealed class TenjinManager : SingletonComponent<TenjinManager>
{
    [Setting] private string _apiKey = "";

    /// <summary>
    /// The value becomes part of the event's name: 3 sends "level_start_3".
    /// </summary>
    public void SendEventTenjin(int eventVal)
    {
        Log.Info("Tenjin SendEventTenjin Call");
        GetService().SendEvent("level_start_" + eventVal);
        Log.Info("Tenjin SendEventTenjin = level_start_" + eventVal);
    }

    public void TenjinConnect() => GetService().Connect();

    private IAttributionClient GetService()
    {
        var instance = Platform.Attribution.GetInstance(_apiKey);
        Log.Info("Tenjin Instance  = " + instance);
        return instance;
    }
}
