/*
 * Follows what the game reports to its measuring services, read back from the log by each
 * channel's prefix. The conversion value is checked as a bare calculation over five counts, and
 * then in play, where the counts are kept in Preferences and the time since the first launch
 * decides whether the value may still be sent. Tests move Device.Now instead of waiting, and
 * Restart carries the preferences into the next run.
 */
using static Riddlebox.QZCVDefine;

namespace Riddlebox.Tests.Ads;

public class MeasurementTests
{
    private const string LaunchKey = "qzcoreqztenjinlaunchdatetime";

    /// <summary>
    /// Sixteen banners give 0 and seventeen give 1, so one is worth about 0.03, and 150 come to
    /// about 4.5, which goes to the even 4. Sixteen videos at about 4 each would pass 63 and are
    /// held there; one purchase reaches the cap alone.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 0, 0, 0, 0)]
    [InlineData(17, 0, 0, 0, 0, 1)]
    [InlineData(150, 0, 0, 0, 0, 4)]
    [InlineData(0, 10, 0, 0, 0, 3)]
    [InlineData(0, 0, 1, 0, 0, 2)]
    [InlineData(0, 0, 0, 1, 0, 4)]
    [InlineData(0, 0, 0, 16, 0, 63)]
    [InlineData(0, 0, 0, 0, 1, 63)]
    public void The_conversion_value_rounds_halves_to_even_and_stops_at_63(
        int banners, int rectangles, int interstitials, int videos, int purchases, int value) =>
        Assert.Equal(value, QZCVCalculator.Calc(new QZCVCountData(banners, rectangles, interstitials, videos, purchases)));

    [Fact]
    public void Ads_raise_the_value_across_runs_and_after_a_day_only_its_event_goes_out()
    {
        using var game = AdGames.Start().SkipTo("ClearLayer");
        game.Device.Now += TimeSpan.FromHours(23);
        ShowInterstitial(game);
        // The 0 is from the start. A banner, a rectangle and an interstitial were each shown once,
        // and together they round to 2.
        Assert.Equal(["0", "2"], game.Logged("conversion value: "));
        Assert.Equal(["cv_value_2"], game.Logged("attribution: "));
        Assert.All(
            ["banner", "rectangle", "interstitial"],
            kind => Assert.Equal(1, game.Scene.Preferences.GetInt($"qzcoreqzcvcalculatordispay{kind}count")));

        using var later = game.Restart().WaitFor("TopLayer");
        later.Device.Now += TimeSpan.FromHours(25);
        later.Mediation.ShowRewardedAd();
        // The 2 comes from the counts that the first run stored. The video then raises the value
        // to 6, but more than a day after the launch, so only the event cv_value_6 follows.
        Assert.Equal(["2"], later.Logged("conversion value: "));
        Assert.Equal(["cv_value_6"], later.Logged("attribution: "));
    }

    [Fact]
    public void An_install_that_was_not_measured_from_its_first_launch_counts_but_sends_nothing()
    {
        using var first = AdGames.Start();
        // Without this key the next run takes the install for one not measured from its first
        // launch. It goes on counting, up to 2, but sends neither the value nor its event.
        first.Scene.Preferences.Delete("can_send_tenjin_event");
        first.Step();

        using var game = first.Restart().WaitFor("TopLayer");
        ShowInterstitial(game);
        Assert.Equal(2, QZCVController.I.GetValue());
        Assert.Empty(game.Logged("conversion value: ").Concat(game.Logged("attribution: ")));
    }

    /// <summary>
    /// The first text isn't a number. The second is one, but has more ticks than a DateTime can
    /// hold, so it is no date either.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    public void A_corrupt_launch_time_restarts_the_day(string stored)
    {
        using var game = AdGames.Start();
        game.Scene.Preferences.SetString(LaunchKey, stored);
        // Nine days would be past the limit for sending. That 63 still goes out shows that the day
        // began anew, and the stored time is now the device's.
        game.Device.Now += TimeSpan.FromDays(9);

        QZCVController.I.IncrementValueCount(kValueType.Purchase);
        Assert.Equal(["0", "63"], game.Logged("conversion value: "));
        Assert.Equal(game.Device.Now, DateTime.FromBinary(long.Parse(game.Scene.Preferences.GetString(LaunchKey)!)));
    }

    [Fact]
    public void A_shipped_game_reports_its_start_and_milestones_and_never_logs_a_key()
    {
        using var game = Game.Start("standard");
        new Player(game).PlayUntil(() => game.Logged("attribution2: ").Count == 2);
        game.Get<TenjinManager>().SendEventTenjin(7);
        game.Scene.SetPaused(true);
        game.Scene.SetPaused(false);

        Assert.Equal(["app_open", "Top", "app_open", "Top"], game.Logged("analytics: ").Take(4));
        Assert.Contains("analytics: Clear_1_3", game.Log);
        // The cv_ events depend on the ads that the playthrough happened to show, so they are
        // filtered out and only the milestones are compared.
        Assert.Equal(["3", "level_start_7"], game.Logged("attribution: ").Where(name => !name.StartsWith("cv_", StringComparison.Ordinal)));
        Assert.Equal(["token-first", "token-second"], game.Logged("attribution2: "));
        Assert.Equal(2, game.Logged("attribution connected").Count);
        Assert.All(game.Log, line => Assert.DoesNotMatch("(?i)placeholder0|-key|api/index", line));
    }

    [Fact]
    public void The_test_trigger_sends_the_stage_event_on_every_thirty_first_call()
    {
        // The id is sent cut to its low 32 bits, so 2^32 + 5 goes out as 5. Seventy calls have
        // room for two sends, at 31 and 62; a third would be due at 93.
        using var game = AdGames.Start(live => live.TenjinStageId = (1L << 32) + 5);
        var sentAt = new List<int>();
        for (var call = 1; call <= 70; call++)
        {
            game.Log.Clear();
            game.Get<AnalyticsManager>().TenjinTest();
            if (game.Log.Contains("attribution: 5"))
                sentAt.Add(call);
        }

        Assert.Equal([31, 62], sentAt);
    }

    [Fact]
    public void A_tracking_report_is_logged_without_its_absent_fields()
    {
        using var game = AdGames.Start();
        game.Log.Clear();

        game.Get<AdjustManager>().EventFailed(new TrackingReport(Message: "offline", WillRetry: true));
        Assert.Equal(["Event tracking failed!", "= Message: offline", "= WillRetry: True"], game.Logged("AdjustManager "));
    }

    private static void ShowInterstitial(Game game)
    {
        game.Mediation.ShowInterstitial();
        new Player(game).Dismiss();
    }
}
