/*
 * Awake reads the unit ids, SetupADG starts the plugin hidden with them, and LoadADGRectangle asks
 * for an ad. The plugin answers through OnReport, which picks a handler: a received ad pauses the
 * plugin, and a failure or lost connection loads again after ten seconds. ShowADGRectangle may
 * come before the first ad, and adg_init_flag keeps the two orders apart. Subclasses supply the
 * test mode and, through Place, a move before each showing.
 */
namespace Riddlebox;

/// <summary>Drives one plugin instance of the second banner-ad service.</summary>
/// <param name="prefix">Begins the provider's log lines.</param>
public abstract class PluginProvider<T>(string prefix, AdPosition position) : SingletonComponent<T> where T : PluginProvider<T>
{
    protected const int NormalType = 0;

    private const int TrapType = 1;
    private const float RetrySeconds = 10;

    private string? iOSAdgUnitId, AndroidAdgUnitId;
    /// <summary>
    /// Null until SetupADG; a showing before that skips the start but still calls Place and Show.
    /// </summary>
    private PluginSettings? _settings;

    /// <summary>The plugin was started for showing, or has received its first ad.</summary>
    private bool adg_init_flag;

    /// <summary>
    /// Created at first use and then kept, so every call of this provider reaches the same plugin
    /// instance.
    /// </summary>
    protected IAdPlugin Plugin => field ??= Platform.NewAdPlugin();

    protected virtual bool IsTest => false;

    /// <summary>
    /// Needs the ids that Awake reads, as they are copied into the settings here.
    /// </summary>
    public void SetupADG()
    {
        Log.Info(prefix + " Setup ADG Rectangle");
        Log.Info($"{prefix} iOSAdgUnitId:{iOSAdgUnitId}");
        Log.Info($"{prefix} AndroidAdgUnitId:{AndroidAdgUnitId}");
        _settings = new PluginSettings(iOSAdgUnitId, AndroidAdgUnitId, OnReport)
        {
            AdType = "RECT",
            Margins = (Left: 0, Top: 10, Right: 0, Bottom: -25),
            Position = position,
            StartsHidden = true,
            IsTest = IsTest,
        };
        Log.Info(prefix + " Init ADG Rectangle Ready ###");
        Plugin.Start(_settings);
    }

    public void LoadADGRectangle()
    {
        Note("Show ADG Rectangle Resume");
        Plugin.Resume();
        Note("Show ADG Rectangle Load");
        Plugin.Load();
    }

    /// <summary>
    /// The type matters only to the log and to Place, which does nothing unless a subclass
    /// overrides it.
    /// </summary>
    public void ShowADGRectangle(int type)
    {
        Note("Show ADG Rectangle Type : " + type);
        if (adg_init_flag)
        {
            Note("Show ADG Rectangle Pause");
            Note("Show ADG Rectangle");
        }
        else if (_settings is not null)
        {
            Note("Init ADG Rectangle");
            // Set before any ad has come, so that ADGReceiveAd will not hide the ad that is now
            // meant to be seen.
            adg_init_flag = true;
            // The copy changes one option for this start; the kept settings stay as SetupADG made
            // them.
            Plugin.Start(_settings with { UsesEasyPosition = true });
        }

        // Comes before Show so that the ad appears in its new place at once.
        Place(type);
        Plugin.Show();
    }

    /// <summary>Asks for a new ad, and shows it in this provider's own place.</summary>
    public void LoadAndShow()
    {
        LoadADGRectangle();
        ShowADGRectangle(position == AdPosition.Center ? TrapType : NormalType);
    }

    public void HideADGRectangle() => Plugin.Hide();

    public void ADGReceiveAd(string msg)
    {
        Note("ADGReceiveAd msg = " + msg);
        // The flag must be tested before it is set below: only a first ad that nobody has asked to
        // show is hidden.
        if (!adg_init_flag)
            Plugin.Hide();
        adg_init_flag = true;
        // Stops the plugin after each ad; LoadADGRectangle therefore resumes it before loading.
        Plugin.Pause();
    }

    public void ADGFailedToReceiveAd(string msg) => Retry("ADGFailedToReceiveAd msg = " + msg);

    public void ADGNeedConnection(string msg) => Retry("ADGNeedConnection msg = " + msg);

    /// <summary>
    /// Unlike the two reports above, this one schedules no retry, so the next load has to come from
    /// a caller.
    /// </summary>
    public void ADGExceedErrorLimit(string msg) => Note("ADGExceedErrorLimit msg = " + msg);

    protected override void Awake()
    {
        var data = AdvertisementData.Load();
        (iOSAdgUnitId, AndroidAdgUnitId) = (data.IOS.ADGENE_RECTANGLE, data.ANDROID.ADGENE_RECTANGLE);
    }

    protected virtual void Place(int type) { }

    protected void Note(string line) => Log.Info($"{prefix} : {line}");

    /// <summary>
    /// Goes on every ten seconds for as long as each new load is answered by a failure.
    /// </summary>
    private void Retry(string line)
    {
        Note(line);
        Invoke(LoadADGRectangle, RetrySeconds);
    }

    private void OnReport(PluginReport report, string message)
    {
        Action<string> handler = report switch
        {
            PluginReport.Received => ADGReceiveAd,
            PluginReport.Failed => ADGFailedToReceiveAd,
            PluginReport.ConnectionNeeded => ADGNeedConnection,
            _ => ADGExceedErrorLimit,
        };
        handler(message);
    }
}

/// <summary>The second banner-ad service in the bottom slot.</summary>
public sealed class AdgRectangleManager() : PluginProvider<AdgRectangleManager>("ADG", AdPosition.Bottom)
{
    [Setting] private bool isEnableTest;

    /// <summary>
    /// Read when SetupADG builds the settings, so a later change has no effect until the next
    /// set-up.
    /// </summary>
    protected override bool IsTest => isEnableTest;
}

/// <summary>The second banner-ad service on the trap screen. It moves its ad before each showing.</summary>
public sealed class AdgTrapRectangleManager() : PluginProvider<AdgTrapRectangleManager>("ADG Trap", AdPosition.Center)
{
    protected override void Place(int type)
    {
        Note("Show ADG Rectangle " + (type == NormalType ? "Normal" : "Trap"));
        Plugin.ChangeLocation(type == NormalType ? AdPosition.Bottom : AdPosition.Center);
    }
}
