/*
 * Checks ads that cover the whole game: what they pay, that they hold back input, music and the
 * question's time limit, and how the game recovers when one fails to load or to display. `Show`
 * opens the ad under test and counts rewards in `_rewards`; the tests then let the simulated clock
 * run, close the ad and check that the game goes on as before.
 */
namespace Riddlebox.Tests.Ads;

public class FullScreenTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the count starts at 0 every time.
    /// </summary>
    private int _rewards;

    /// <summary>
    /// Waiting on after each end would reveal a late or second payment. At 4.9 s one second is
    /// still announced and nothing has been paid.
    /// </summary>
    [Fact]
    public void A_watched_video_pays_exactly_once_and_an_abandoned_one_never()
    {
        using var game = AdGames.Start();

        Show(game, "Video").Wait(3.8).AbandonVideo().Wait(6);
        Assert.Equal(0, _rewards);

        Show(game, "Video").Wait(4.9);
        Assert.Equal(("あと 1 秒", false), (game.Text("Desktop/Ads/Video/view/playing/countdown"), game.Video.IsFinished));
        game.WatchVideo().Wait(6);
        Assert.Equal(1, _rewards);

        Show(game, "Video").AbandonVideo();
        Assert.Equal(1, _rewards);
    }

    [Theory]
    [InlineData("Interstitial")]
    [InlineData("Video")]
    public void The_ad_takes_all_input_and_silences_the_music_until_it_is_closed(string ad)
    {
        using var game = Show(AdGames.Start(), ad).Wait(1);
        Assert.Empty(game.Audio.AudibleMusic);
        Assert.False(game.CanTap(game["btn_start"]));

        Assert.True(new Player(game).Dismiss());
        Assert.Single(game.Audio.AudibleMusic);
        Assert.Equal("banner", game.Seen);
    }

    [Theory]
    [InlineData("Interstitial")]
    [InlineData("Video")]
    public void After_a_failure_to_display_the_music_is_back_and_the_next_ad_is_ready(string ad)
    {
        using var game = AdGames.Start();
        game.Supply(ad).FailsToDisplay = true;

        Show(game, ad).Wait(0.5);
        Assert.Single(game.Audio.AudibleMusic);
        Assert.Equal((0, false), (_rewards, game.Ads.IsCovering));

        game.Supply(ad).FailsToDisplay = false;
        Assert.Contains(ad, Show(game, ad).Seen, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The first wait ends when the scene clock reads 8, which leaves room for the first failure
    /// and two retries three seconds apart. The ad asked for in vain doesn't appear later by
    /// itself; it has to be asked for again once a load has succeeded.
    /// </summary>
    [Theory]
    [InlineData("Interstitial", "Interstitial", "interstitial")]
    [InlineData("Video", "Rewarded Ad", "video")]
    public void An_ad_that_failed_to_load_shows_nothing_and_is_retried_every_three_seconds(string ad, string kind, string unit)
    {
        using var game = AdGames.Start(overrides: AdGames.Unfilled(ad));

        Show(game, ad).Wait(8 - game.Scene.Time);
        Assert.Equal(("banner", 0), (game.Seen, _rewards));
        Assert.Contains("Ad not ready", game.Log);
        Assert.Single(game.Audio.AudibleMusic);
        Assert.Equal(3, game.Logged($"MAX === On {kind} Failed Event / adunitID = placeholder-android-{unit} / errorcode = ").Count);

        game.Supply(ad).FailsToLoad = false;
        Assert.Equal("banner, " + unit, Show(game.Wait(3), ad).Seen);
    }

    /// <summary>
    /// The clock is read 0.1 s after the ad opens and must be the same 40 s later. After closing,
    /// one second moves it by about one, so the time under the ad is not made up for.
    /// </summary>
    [Theory]
    [InlineData("Interstitial")]
    [InlineData("Video")]
    [InlineData("Trap")]
    [InlineData("House")]
    public void No_time_limit_runs_under_an_ad(string ad)
    {
        var houseReply = new TaskCompletionSource<HttpReply>();
        using var game = new Game(new GameSetup("standard-compare")
        {
            Document = Documents.TwoStages.WithLive(live => live.TrapTime = 3),
            HouseAdUrl = HouseAdTests.Server,
            Prepare = game => game.Http.Replies[HouseAdTests.Server + HouseAdTests.Query] = houseReply.Task,
        });
        game.WaitFor("TopLayer").Tap("btn_start");
        new Player(game).PlayUntil(() => game.Layer is PlayLayer);
        var clock = game.BeginQuestion().Layer.Node.Child<Slider>("timer");
        game.WaitUntil(() => clock.Value > 0);

        // The house ad appears by itself once its server replies, so the reply is held back until
        // the question's clock runs, and `Show` opens nothing for it.
        if (ad == "House")
            houseReply.SetResult(HttpReply.Ok(game.Scene.Content.Read("house_ad/api/index")!));
        var stoppedAt = Show(game, ad).Wait(0.1).Layer.Node.Child<Slider>("timer").Value;
        game.Wait(40);
        Assert.Equal(("PlayLayer", stoppedAt), (game.Screen, clock.Value));

        new Player(game).Dismiss();
        game.Wait(1);
        Assert.InRange(clock.Value - stoppedAt, 0.9, 1.6);
        Assert.Equal("banner", game.Seen);
    }

    /// <summary>
    /// Sets the reward callback anew at each call, so whichever ad is opened, a payment reaches
    /// `_rewards`. It returns the game without waiting, which leaves the timing to the test.
    /// </summary>
    private Game Show(Game game, string ad)
    {
        game.Mediation.RewardCallback = () => _rewards++;
        if (ad == "Interstitial")
            game.Mediation.ShowInterstitial();
        else if (ad == "Video")
            game.Mediation.ShowRewardedAd();
        else if (ad == "Trap")
            game.Ads.ShowTrapRectangle();
        return game;
    }
}
