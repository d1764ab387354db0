/*
 * Stands in for the mediation service by handing out placeholder ads that sit on child nodes, and
 * keeps the banner supplied with a routine that Create starts. The children are looked up by the
 * names of the properties, so renaming Banner, Interstitial or Video means renaming its node as
 * well.
 */
namespace Riddlebox.Desktop;

/// <summary>The ad-mediation service, with placeholders for ads.</summary>
public sealed class AdMediation : Component, IAdMediation
{
    private const float StartSeconds = 0.1f;

    /// <summary>Never raised: the rectangles come from <see cref="RectangleAds"/>.</summary>
    public event Action? RectangleLoaded { add { } remove { } }

    public IBannerAd Banner => Node.Child<BannerAd>(nameof(Banner));

    public IFullScreenAd Interstitial => Node.Child<FullScreenAd>(nameof(Interstitial));

    public IRewardedAd Video => Node.Child<VideoAd>(nameof(Video));

    public void Initialize(string sdkKey, Action completed) => Invoke(completed, StartSeconds);

    public void ShowDebugger() => Log.Info("mediation: debugging screen");
}

/// <summary>The bottom banner.</summary>
public sealed class BannerAd : InlinePlaceholder, IBannerAd
{
    private const float RefreshSeconds = 60;

    public void Create(string? adUnit, Color background)
    {
        Node.Child<Shape>("view").Color = background;
        StartRoutine(KeepFresh());
    }

    private IEnumerable<Wait> KeepFresh()
    {
        Load();
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            // A banner that is hidden at this moment skips its turn, and showing it again doesn't
            // make up for that: the next load may be up to 60 seconds away.
            if (IsShown)
                Load();
        }
    }
}
