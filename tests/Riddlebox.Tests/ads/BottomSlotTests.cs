/*
 * Checks what fills the ad slot at the bottom of the screen: which network is drawn, when the
 * banner gives way to a rectangle, and how failed loads are retried. Most tests start a game
 * through `AdGames.Start`, with live settings that favor one network or overrides that keep ads
 * from loading, then move to a screen and compare `Seen` or the log. Time is the game's own clock,
 * so waits of minutes are simulated.
 */
namespace Riddlebox.Tests.Ads;

public class BottomSlotTests
{
    /// <summary>
    /// The shares are added up in order, and a draw equal to a sum belongs to the next network with
    /// a share. With 30, 0, 0, 30, 0 the draw 30 goes to network 3, and anything above the total of
    /// 60 falls to network 0.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 50, 50, 0, 0, 0 }, "0:1-49 1:50-100")]
    [InlineData(new long[] { 0, 30, 0, 0, 0 }, "1:1-30 0:31-100")]
    [InlineData(new long[] { 20, 20, 20, 20, 20 }, "0:1-19 1:20-39 2:40-59 3:60-79 4:80-100")]
    [InlineData(new long[] { 30, 0, 0, 30, 0 }, "0:1-29 3:30-60 0:61-100")]
    [InlineData(new long[] { 0, 0, 0, 0, 0 }, "0:1-100")]
    public void A_shared_range_end_goes_to_the_later_network_and_the_rest_to_the_first(long[] ratios, string ranges)
    {
        // Spells each range out draw by draw: `3:30-60` becomes 31 times the number 3.
        var expected = ranges.Split(' ').Select(range => Array.ConvertAll(range.Split(':', '-'), int.Parse))
            .SelectMany(range => Enumerable.Repeat(range[0], range[2] - range[1] + 1));

        Assert.Equal(expected, Enumerable.Range(1, 100).Select(draw => AdNetwork.Choose(ratios, draw)));
    }

    /// <summary>
    /// A minute under the rectangle adds no banner load, while a minute with the banner in view
    /// adds one, hence one log entry first and two at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(AdGames.Networks), MemberType = typeof(AdGames))]
    public void Banner_and_rectangle_follow_the_screens(int network, string onVerdict)
    {
        using var game = AdGames.Start(live => live.OnlyNetwork(network)).SkipTo("PlayLayer").BeginQuestion();
        Assert.Equal("banner", game.Seen);

        game.TapPicture(Documents.Answer.X, Documents.Answer.Y).WaitFor("ClearLayer").Wait(61);
        Assert.Equal((onVerdict, network), (game.Seen, game.Ads.CurrentRectangle));
        Assert.Single(game.Logged("MAX === On Banner Loaded"));
        Assert.Single(game.Log, line => line.EndsWith(" GameManager", StringComparison.Ordinal));

        Assert.Equal("banner", game.Tap("btn_next").WaitFor("NextLayer").Wait(61).Seen);
        Assert.Equal(2, game.Logged("MAX === On Banner Loaded").Count);
    }

    /// <summary>
    /// The explicit call asks for a rectangle although the live setting turns them off; it must end
    /// in a single frame, with the banner still shown.
    /// </summary>
    [Fact]
    public void With_rectangles_off_the_one_frame_holds_the_banner()
    {
        using var game = AdGames.Start(live => live.RectangleOn = 0).SkipTo("ClearLayer");
        game.Ads.ShowRectangle();

        Assert.Equal("banner, frame", game.Wait(0.2).Seen);
        Assert.Single(game["AdParts"].Children);
    }

    /// <summary>
    /// No time passes between the three calls, so the banner's load ends only after the rectangle
    /// was asked for and must not bring the banner back.
    /// </summary>
    [Fact]
    public void A_banner_asked_for_just_before_or_loaded_late_stays_off_a_rectangle()
    {
        using var game = AdGames.Start();
        game.Banner.Load();
        game.Ads.ShowBanner();
        game.Ads.ShowRectangle();

        Assert.Equal("frame, Bottom", game.Wait(1).Seen);
    }

    [Theory]
    [InlineData("PlayLayer", 50, "Desktop/Ads/Banner/view")]
    [InlineData("ClearLayer", 490, "Desktop/Ads/Rectangles/Rectangle/view")]
    public void An_ad_takes_the_pointer_where_it_lies(string screen, int y, string target)
    {
        using var game = AdGames.Start().SkipTo(screen);

        Assert.Equal(target, game.Scene.Pointer.TargetAt(new Vector2(375, y))?.Path);
    }

    /// <summary>The three views of the first unit fail together, and are retried once.</summary>
    [Theory]
    [InlineData(0, "### Admob Setup Rectangle", 180, 1)]
    [InlineData(1, "### Admob Setup Rectangle 2nd", 30, 1)]
    [InlineData(2, "### Admob Setup Rectangle 3rd", 30, 1)]
    [InlineData(0, "### Admob Trap Setup Rectangle 1st", 30, 1)]
    [InlineData(1, "### Admob Trap Setup Rectangle 2nd", 180, 0)]
    [InlineData(2, "### Admob Trap Setup Rectangle 3rd", 180, 0)]
    [InlineData(3, "ADG : Show ADG Rectangle Load", 10, 1)]
    [InlineData(3, "ADG Trap : Show ADG Rectangle Load", 10, 1)]
    [InlineData(4, "### Pangle Trap onExpressAdError: no fill", 180, 0)]
    public void Each_provider_retries_a_failed_load_at_its_own_pace(int network, string attempt, int seconds, int retries)
    {
        using var game = AdGames.Start(live => live.OnlyNetwork(network), AdGames.Unfilled("Rectangles"));
        // Drops the attempts made during the start, so that only retries are counted.
        game.Log.Clear();

        // Waits until the scene clock reads `seconds`. Loading began a little after 0, so the
        // retry falls in the two seconds that follow: with 30, none by 30, one by 32 and two by
        // 62. Where `retries` is 0, `seconds` is only how long the log is watched.
        Assert.DoesNotContain(attempt, game.Wait(seconds - game.Scene.Time).Log);
        Assert.Equal(retries, game.Wait(2).Log.Count(line => line == attempt));
        Assert.Equal(2 * retries, game.Wait(seconds).Log.Count(line => line == attempt));
    }

    /// <summary>
    /// Network 1 retries after 30 s, so the wait on the next screen is long enough for one attempt
    /// with the supply restored.
    /// </summary>
    [Fact]
    public void A_provider_without_an_ad_leaves_the_frame_empty_until_a_retry_has_filled_it()
    {
        using var game = AdGames.Start(live => live.OnlyNetwork(1), AdGames.Unfilled("Rectangles")).SkipTo("ClearLayer");
        Assert.Equal("frame", game.Seen);

        game.Supply("Rectangles").FailsToLoad = false;
        Assert.Equal("banner", game.SkipTo("NextLayer").Wait(30).Seen);
        Assert.Equal("frame, Bottom", game.SkipTo("ClearLayer").Seen);
    }

    [Fact]
    public void The_debug_switches_open_the_debugger_and_move_only_the_first_unit_to_the_test_unit()
    {
        using var game = AdGames.Start(live => live.MaxDebugModeOn = live.AdmobTestAdOn = live.AdmobRatio2 = 1);

        Assert.Single(game.Logged("mediation: debugging screen"));
        Assert.Equal("placeholder-test-unit", game.Get<RectangleManager>().AndroidAdUnitId);
        Assert.Equal("placeholder-test-unit", game.Get<TrapRectangleManager>().AndroidAdUnitId);
        Assert.Equal("placeholder-android-rectangle-2", game.Get<RectangleManager2nd>().AndroidAdUnitId);
    }
}
