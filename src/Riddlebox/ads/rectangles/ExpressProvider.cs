namespace Riddlebox;

/// <summary>The two sizes of express banner.</summary>
public static class ExpressBanners
{
    /// <summary>The type of a medium rectangle; any other is a strip.</summary>
    public const int Rectangle = 1;

    public static ExpressSlot Slot(int type, string codeId) => new(
        codeId, type == Rectangle ? new Vector2(300, 250) : new Vector2(320, 50), new Vector2(1080, 1920), AdCount: 1, IsHorizontal: true);
}

/// <summary>Holds one banner of the express-banner service.</summary>
/// <param name="prefix">Begins the provider's log lines.</param>
public abstract class ExpressProvider<T>(string prefix) : SingletonComponent<T> where T : ExpressProvider<T>
{
    private const int SlideSeconds = 30;

    [Setting] private string iOSCodeId = "", AndroidCodeId = "", iOSPlacementId = "", AndroidPlacementId = "", _stripPlacementId = "";

    private IExpressBanner? mExpressBannerAd;
    private IExpressBanner? _shown;

    public void LoadBannerAd(int type) => Platform.ExpressAds.Load(
        ExpressBanners.Slot(type, type == ExpressBanners.Rectangle ? AndroidPlacementId : _stripPlacementId),
        OnLoaded,
        message => Log.Info($"{prefix} onExpressAdError: {message}"));

    public void ShowBannerAd()
    {
        if (mExpressBannerAd is null)
        {
            Log.Error("mExpressBannerAd == nul");
            return;
        }

        if (_shown != mExpressBannerAd)
            HideBannerAd();
        _shown = mExpressBannerAd;
        _shown.Show(TimeSpan.FromSeconds(SlideSeconds), happened => Log.Info($"express OnAd{happened},type:1"), OnDisliked);
    }

    /// <summary>The service can't hide a banner, so the one on the screen is destroyed.</summary>
    public void HideBannerAd()
    {
        _shown?.Destroy();
        if (mExpressBannerAd == _shown)
            mExpressBannerAd = null;
        _shown = null;
    }

    private void OnLoaded(IReadOnlyList<IExpressBanner> banners)
    {
        Log.Info(prefix + " OnExpressAdLoad");
        if (banners.Count == 0)
            return;

        if (mExpressBannerAd != _shown)
            mExpressBannerAd?.Destroy();
        mExpressBannerAd = banners[0];
        Log.Info(prefix + " OnExpressAdLoad case 1");
    }

    private void OnDisliked(Dislike outcome, string? reason)
    {
        Log.Info($"express dislike On{outcome}" + (outcome == Dislike.Selected ? ":" + reason : ""));
        if (outcome == Dislike.Selected)
            HideBannerAd();
    }
}

/// <summary>Loaded with the others, and never shown.</summary>
public sealed class PangleManager() : ExpressProvider<PangleManager>("### Pangle");

/// <summary>A second one that is loaded and never shown.</summary>
public sealed class PangleManager2nd() : ExpressProvider<PangleManager2nd>("### Pangle2nd");

/// <summary>The express banner of the trap screen.</summary>
public sealed class TrapPangleManager() : ExpressProvider<TrapPangleManager>("### Pangle Trap");
