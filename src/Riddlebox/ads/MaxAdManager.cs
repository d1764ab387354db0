/*
 * Drives the mediation service's banner, interstitial and rewarded video for the game. Start and
 * Setup both initialise the service, and the first callback to arrive hooks up the events, begins
 * the loads and creates the banner. A full-screen ad goes through Show, which raises IsFullScreen
 * and pauses the music; its Hidden or DisplayFailed event undoes both and loads the next one. The
 * banner follows the last show or hide request, which is remembered so that a late load can obey
 * it.
 */
namespace Riddlebox;

/// <summary>The game's side of the ad-mediation service: the banner, and one interstitial and one rewarded video kept loaded.</summary>
public sealed class MaxAdManager : SingletonComponent<MaxAdManager>
{
    private const float RetrySeconds = 3;
    private const float HideAfterResumeSeconds = 0.5f;

    [Setting] private string _sdkKey = "";

    private string? BannerAdUnitId, InterstitialAdUnitId, RewardedAdUnitId;
    /// <summary>
    /// Filled from the ANDROID section in Awake, before Start can trigger a load. These are the ids
    /// that the load calls and the banner's creation pass on.
    /// </summary>
    private string? AOSBannerAdUnitId, AOSInterstitialAdUnitId, AOSRewardedAdUnitId;
    private bool _isSetUp;

    /// <summary>The last word on the banner was "hide", so a load that ends late must not bring it up.</summary>
    private bool _bannerHidden;

    /// <summary>The banner may be shown.</summary>
    public bool ShownBanner { get; private set; }

    /// <summary>Runs when a video pays. It stays until the next caller replaces it.</summary>
    public Action? RewardCallback { get; set; }

    /// <summary>An interstitial or a video is up.</summary>
    public bool IsFullScreen { get; private set; }

    private static IAdMediation Service => Platform.Mediation;

    public void Setup()
    {
        Service.Initialize(_sdkKey, () =>
        {
            if (Ads.IsMaxDebugMode)
            {
                Service.ShowDebugger();
                Log.Info("### Max MediationDebugger was shown");
            }

            OnInitialized("### MAX === On Sdk Initialized Event");
        });
        // Set without waiting for the callback, so from here ShowBanner reaches the service even
        // if no banner has loaded yet.
        ShownBanner = true;
    }

    public void ShowBanner()
    {
        Log.Info("### Max === ShowBanner");
        // Cleared even when the call goes no further: a banner that loads later then sees that it
        // is wanted and shows itself.
        _bannerHidden = false;
        if (ShownBanner)
            Service.Banner.Show();
        else
            Log.Info("### Max === ShowBanner Return");
    }

    public void HideBanner()
    {
        Log.Info("### Max === HideBanner");
        _bannerHidden = true;
        Service.Banner.Hide();
    }

    public void ShowInterstitial() => Show(Service.Interstitial);

    public void ShowRewardedAd() => Show(Service.Video);

    public bool IsRewardedMovieReady() => Service.Video.IsReady;

    public void LoadInterstitial() => Service.Interstitial.Load(AOSInterstitialAdUnitId);

    public void LoadRewardedAd() => Service.Video.Load(AOSRewardedAdUnitId);

    protected override void Awake()
    {
        var data = AdvertisementData.Load();
        (BannerAdUnitId, InterstitialAdUnitId, RewardedAdUnitId) = UnitsOf(data.IOS);
        (AOSBannerAdUnitId, AOSInterstitialAdUnitId, AOSRewardedAdUnitId) = UnitsOf(data.ANDROID);

        static (string?, string?, string?) UnitsOf(AdvertisementData.Advertisement ids) =>
            (ids.MAX_BANNER, ids.MAX_INTERSTIAL, ids.MAX_REWARD);
    }

    protected override void Start() => Service.Initialize(_sdkKey, () => OnInitialized("MAX === On Sdk Initialized Event"));

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("### MaxAdManager " + (paused ? "applicationWillResignActive or onPause" : "applicationDidBecomeActive or onResume"));
        // The delayed hide also sets _bannerHidden, so a banner that loads afterwards stays down
        // until ShowBanner is called.
        if (!paused && !ShownBanner)
            Invoke(HideBanner, HideAfterResumeSeconds);
    }

    /// <summary>The service is started twice, but a handler that was registered twice would pay a reward twice.</summary>
    private void OnInitialized(string logLine)
    {
        Log.Info(logLine);
        if (_isSetUp)
            return;

        _isSetUp = true;
        Log.Info("MAX === Initialize Interstitial Ads");
        KeepLoaded(Service.Interstitial, "Interstitial", AOSInterstitialAdUnitId, LoadInterstitial);
        Log.Info("MAX === Initialize Rewarded Ads");
        // Subscribed before KeepLoaded starts the first load, so the reward handler is in place
        // before any video can be shown.
        Service.Video.Rewarded += OnRewarded;
        KeepLoaded(Service.Video, "Rewarded Ad", AOSRewardedAdUnitId, LoadRewardedAd);
        Log.Info("MAX === Initialize Banner Ads");
        Service.Banner.Loaded += OnBannerLoaded;
        Service.Banner.LoadFailed += code => Log.Info("MAX === On Banner Failed Event = " + code);
        Service.Banner.Create(AOSBannerAdUnitId, Color.Black);
    }

    /// <summary>
    /// Keeps one ad in stock: it loads at once, again after each showing, and every 3 seconds while
    /// loading fails, with no limit on the attempts.
    /// </summary>
    private void KeepLoaded(IFullScreenAd ad, string kind, string? adUnit, Action load)
    {
        ad.Loaded += () => Log.Info($"MAX === On {kind} Loaded Event");
        ad.LoadFailed += code =>
        {
            Log.Info($"MAX === On {kind} Failed Event / adunitID = {adUnit} / errorcode = {code}");
            Invoke(load, RetrySeconds);
        };
        ad.DisplayFailed += OnOver;
        ad.Hidden += OnOver;
        load();

        // Closing and failing to display both end here. Without the reset of IsFullScreen, Show
        // would refuse every later ad of either kind.
        void OnOver()
        {
            IsFullScreen = false;
            Sound.UnPause(Sounds.Music);
            load();
        }
    }

    private void Show(IFullScreenAd ad)
    {
        // The flag is shared, so an interstitial that is up also blocks a video. A refused call is
        // only logged; the caller gets no result.
        if (IsFullScreen || !ad.IsReady)
        {
            Log.Info("Ad not ready");
            return;
        }

        // Raised before ad.Show(), so that a DisplayFailed event from inside that call can clear
        // it and is not overwritten.
        IsFullScreen = true;
        Sound.Pause(Sounds.Music);
        Log.Info("Showing");
        ad.Show();
    }

    /// <summary>
    /// Pays through whatever callback is set at this moment. IsFullScreen is left alone, since the
    /// video's Hidden event lowers it.
    /// </summary>
    private void OnRewarded()
    {
        Sound.UnPause(Sounds.Music);
        RewardCallback?.Invoke();
        LoadRewardedAd();
    }

    private void OnBannerLoaded()
    {
        Log.Info("MAX === On Banner Loaded Event");
        ShownBanner = true;
        if (!_bannerHidden)
            ShowBanner();
    }
}
