namespace Riddlebox.Desktop;

/// <summary>What a game is run with, in the window and in tests; <see cref="Launch"/> adds the stand-ins drawn in the scene.</summary>
public sealed record GameHost
{
    public required ContentFolder Content { get; init; }

    public required IStorage Storage { get; init; }

    public required IHttp Http { get; init; }

    public required IAudio Audio { get; init; }

    public required IDevice Device { get; init; }

    public required Action<string> CopyToClipboard { get; init; }

    public required Log Log { get; init; }

    public required Random Random { get; init; }

    public string? RemoteUrl { get; init; }

    /// <summary>Reads and checks a scene together with the stand-ins' layouts.</summary>
    /// <param name="overrides">Further files, read last.</param>
    /// <exception cref="SceneFileException"/>
    public static SceneFile ReadScene(ContentFolder content, params string[] overrides) => SceneFile.Read(
        content, [SceneCatalog.SceneFileName, "desktop.xml", .. overrides], typeof(GameManager).Assembly, typeof(GameHost).Assembly);

    /// <summary>Builds the scene and wakes it; its first step starts the game.</summary>
    public Scene Launch(SceneFile file)
    {
        var scene = new Scene(Content, Storage, Log, Random);
        scene.Load(file);
        var standIns = scene.Root.Child("Desktop");
        var shareSheet = standIns.Child<ShareSheet>(nameof(ShareSheet));
        shareSheet.CopyToClipboard = CopyToClipboard;
        var rectangles = standIns.Child<RectangleAds>("Ads/Rectangles");
        var houseAds = standIns.Child<HouseAdServer>("Ads");
        houseAds.Client = Http;
        var (analytics, attribution) = (new LoggedAnalytics(Log), new LoggedAttribution(Log));
        scene.Services.Set(new PlatformServices
        {
            Http = Http,
            Audio = Audio,
            Device = Device,
            Dialog = standIns.Child<MessageBox>(nameof(MessageBox)),
            ShareSheet = shareSheet,
            Notifications = new LoggedNotifications(Log),
            Mediation = standIns.Child<AdMediation>("Ads"),
            RectangleAds = rectangles,
            NewAdPlugin = rectangles.NewPlugin,
            ExpressAds = rectangles,
            HouseAds = houseAds,
            Analytics = analytics,
            GameAnalytics = analytics,
            Attribution = attribution,
            TokenAttribution = attribution,
            RemoteUrl = RemoteUrl,
        });
        scene.Begin();
        return scene;
    }
}
