/*
 * Gives the ad, analytics and attribution managers a callable surface that has no effect: the
 * commands have empty bodies, the yes-or-no queries answer false, and the settable properties
 * merely hold what callers write. Screens can therefore call them in any order.
 */
namespace Riddlebox;

public sealed class AdvertisingManager : SingletonComponent<AdvertisingManager>
{
    /// <summary>
    /// The counters belong to the callers; Initialize leaves them as they are.
    /// </summary>
    public int RewardCount { get; set; }
    public int InterstitialCount { get; set; }
    public int TrapCount { get; set; }
    public int QATrapCount { get; set; }

    /// <summary>From the start of a trap's button lock until its screen is closed.</summary>
    public bool IsTrapUnderWay => false;

    /// <summary>An ad lies over the whole screen, or a trap holds the buttons.</summary>
    public bool IsCovering => false;

    public void Initialize() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowRectangle() { }
    public void HideRectangle() { }
    public void ShowTrapRectangle() { }
    public void AllHide() { }
}

public sealed class MaxAdManager : SingletonComponent<MaxAdManager>
{
    /// <summary>
    /// Kept but not run here, because ShowRewardedAd does nothing. A caller must not wait for it.
    /// </summary>
    public Action? RewardCallback { get; set; }
    public void HideBanner() { }
    public void ShowInterstitial() { }
    public void ShowRewardedAd() { }
    /// <summary>
    /// A caller that asks this first takes its "no video" path.
    /// </summary>
    public bool IsRewardedMovieReady() => false;
}

public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    public void Initialize() { }
    public void SendFirebaseLogEvent(string str) { }
}

public sealed class ATTKavoManager : SingletonComponent<ATTKavoManager>
{
    public void DoInitAdvertising() { }
}

/// <summary>
/// Its base is the singleton from the QZ namespace, unlike its neighbours here.
/// </summary>
public sealed class QZTenjin : QZ.SingletonComponent<QZTenjin>
{
    public void SendEvent(string eventName) { }
}

public sealed class TenjinManager : SingletonComponent<TenjinManager>
{
    public void SendEventTenjin(int eventVal) { }
}

public sealed class AdjustManager : SingletonComponent<AdjustManager>
{
    public void SendTrackEvent1st() { }
    public void SendTrackEvent2nd() { }
}
