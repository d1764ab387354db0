namespace Riddlebox.Tests.Ads;

/// <summary>Standard games with the live settings that an ad test needs.</summary>
public static class AdGames
{
    /// <summary>Each network's number, and what is seen when it is drawn for the bottom slot.</summary>
    public static TheoryData<int, string> Networks =>
        new() { { 0, "frame, Bottom" }, { 1, "frame, Bottom" }, { 2, "frame, Bottom" }, { 3, "frame, Bottom" }, { 4, "frame" } };

    /// <summary>On the title, with every ad loaded that can load.</summary>
    public static Game Start(Action<Status>? live = null, string? overrides = null) =>
        Game.Start("standard", Documents.TwoStages.WithLive(live ?? (_ => { })), overrides).WaitFor("TopLayer");

    /// <summary>Overrides under which a kind of ad never loads.</summary>
    public static string Unfilled(string ad) => $"<Override path='Desktop/Ads/{ad}'><AdSupply failsToLoad='true'/></Override>";

    /// <summary>Gives one network every draw, at the bottom and in the trap.</summary>
    public static void OnlyNetwork(this Status live, int network)
    {
        long Share(int number) => number == network ? 100 : 0;
        (live.AdmobRatio1, live.AdmobRatio2, live.AdmobRatio3) = (Share(0), Share(1), Share(2));
        (live.TrapAdmobRatio1, live.TrapAdmobRatio2, live.TrapAdmobRatio3) = (Share(0), Share(1), Share(2));
        live.AdgRatio = live.TrapAdgRatio = Share(3);
        live.PangleRatio = live.TrapPangleRatio = Share(4);
    }

    extension(Game game)
    {
        public AdvertisingManager Ads => game.Get<AdvertisingManager>();

        public MaxAdManager Mediation => game.Get<MaxAdManager>();

        /// <summary>The ads that can be seen, as in "frame, Bottom".</summary>
        public string Seen => string.Join(", ", new[]
        {
            game.Banner.IsVisible ? "banner" : null,
            game.Shows("AdParts/AD") ? "frame" : null,
            game.Trap is null ? null : "trap",
            game.Interstitial.IsVisible ? "interstitial" : null,
            game.Video.IsVisible ? "video" : null,
        }.OfType<string>().Concat(game.Rectangles.Select(position => $"{position}")));

        public Game CloseTrap() => game.Tap("AdParts/Trap/btn_close").Wait(0.5);
    }
}
