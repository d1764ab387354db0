namespace Riddlebox.Tests;

// The ads that the desktop draws.
public sealed partial class Game
{
    public BannerAd Banner => AdNode.Child<BannerAd>("Banner");

    public FullScreenAd Interstitial => AdNode.Child<FullScreenAd>("Interstitial");

    public VideoAd Video => AdNode.Child<VideoAd>("Video");

    /// <summary>The places of the rectangles that can be seen.</summary>
    public List<AdPosition> Rectangles => [.. AdNode.All<RectangleAd>().Where(ad => ad.IsVisible).Select(ad => ad.Position).Distinct()];

    /// <summary>The trap screen, while it is up.</summary>
    public Node? Trap => Scene.Root.Find("AdParts/Trap");

    /// <summary>Null once it has been removed.</summary>
    public AdManager? HouseAd => Scene.Root.Find<AdManager>("AdManager");

    private Node AdNode => Scene.Root.Child("Desktop/Ads");

    /// <summary>The switches that make "Banner", "Rectangles", "Interstitial" or "Video" fail.</summary>
    public AdSupply Supply(string ad) => AdNode.Child<AdSupply>(ad);

    /// <summary>From now on no video is ready.</summary>
    public Game WithoutVideo()
    {
        Supply("Video").FailsToLoad = true;
        return this;
    }

    /// <summary>Waits for the video, watches it out and closes it; then waits until the next one has loaded.</summary>
    public Game WatchVideo() => WaitUntil(() => Video is { IsVisible: true, IsFinished: true }, "a video's end").CloseVideo("finished");

    /// <summary>Waits for the video and closes it early; then waits until the next one has loaded.</summary>
    public Game AbandonVideo() => WaitUntil(() => Video.IsVisible, "a video").Wait(1).CloseVideo("playing");

    private Game CloseVideo(string state) => Tap(Video.Node.Child($"view/{state}/close")).Wait(0.5);
}
