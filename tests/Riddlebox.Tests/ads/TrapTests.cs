/*
 * Checks the trap, a rectangle in the middle of the screen that follows a lock on the screen's
 * buttons. StartTrapping sets up a game in which each counted screen brings one, and the tests
 * then leave the screen, pile up two traps or close them. The cadence tests set the counts
 * themselves and look at how traps and interstitials share the screens.
 */
namespace Riddlebox.Tests.Ads;

public class TrapTests
{
    [Theory]
    [MemberData(nameof(AdGames.Networks), MemberType = typeof(AdGames))]
    public void A_trap_locks_the_buttons_then_covers_the_screen_and_leaves_with_its_ad(int network, string afterwards)
    {
        using var game = StartTrapping(network);
        // The second round shows that closing a trap leaves nothing behind that would stop the
        // next one.
        for (var round = 0; round < 2; round++)
        {
            // The tap on btn_next falls within the lock and must do nothing, so ClearLayer is
            // still up afterwards. The skip and the tap use part of the three seconds, which is
            // why the trap is due between 2.3 and 2.6 seconds of waiting.
            game.SkipTo("ClearLayer").Tap("btn_next").Wait(2.3);
            Assert.Equal(("ClearLayer", afterwards, true), (game.Screen, game.Seen, game.Ads.IsTrapUnderWay));

            Assert.Equal("trap, Center", game.Wait(0.3).Seen);
            Assert.False(game.CanTap(game["btn_next"]) || game.CanTap(game["btn_back"]));

            Assert.Equal((afterwards, false), (game.CloseTrap().Seen, game.Ads.IsTrapUnderWay));
            Assert.Equal("banner", game.Tap("btn_next").WaitFor("NextLayer").Seen);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_trap_whose_screen_was_left_meanwhile_gives_way_to_the_banner(double leftAfter)
    {
        // The screen is left once during the lock, after 1 second, and once with the trap already
        // up, after 4. Either way the trap shows over NextLayer, and closing it must bring that
        // screen's banner, not the rectangle of the screen that started it.
        using var game = StartTrapping(network: 0).SkipTo("ClearLayer").Wait(leftAfter).SkipTo("NextLayer").Wait(3);
        Assert.Equal("trap, Center", game.Seen);

        Assert.Equal("banner", game.CloseTrap().Seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Two_traps_at_once_end_with_one_close(int network)
    {
        // Both screens start a trap, the second before the first is due. One close has to end
        // both, leaving a single ad node and no rectangle in the centre.
        using var game = StartTrapping(network).SkipTo("ClearLayer").SkipTo("MissLayer").Wait(4).CloseTrap();

        Assert.False(game.Ads.IsCovering);
        Assert.DoesNotContain(AdPosition.Center, game.Rectangles);
        Assert.Equal("AD", Assert.Single(game["AdParts"].Children).Name);
    }

    /// <summary>
    /// With an interstitial at three and a trap at two, the first screens give nothing, a trap and
    /// an interstitial. The pattern then starts afresh, so the next trap falls on the fifth screen
    /// and not on the fourth.
    /// </summary>
    [Theory]
    [InlineData(1, "-TI-TI")]
    [InlineData(0, "--I--I")]
    public void Interstitials_and_traps_come_at_their_cadences(int trapOn, string expected)
    {
        using var game = AdGames.Start(live => (live.InterstitialCount, live.TrapCount, live.TrapOn) = (3, 2, trapOn));
        var seen = "";
        while (seen.Length < expected.Length)
        {
            game.SkipTo("ClearLayer");
            seen += game.Interstitial.IsVisible ? 'I' : game.Trap is null ? '-' : 'T';
            new Player(game).Dismiss();
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_headers_list_button_counts_towards_the_interstitial_but_leaves_the_count_to_the_counted_screens()
    {
        using var game = AdGames.Start(live => live.InterstitialCount = 3);
        game.Ads.InterstitialCount = 2;

        // The click takes the count from 2 to 3, and an interstitial is due. The count isn't set
        // back here, so the second click brings another one.
        game.Get<UIManager>().Header.OnPointerClickBtnList();
        Assert.Equal(("ListLayer", 3, true), (game.Wait(1).Screen, game.Ads.InterstitialCount, game.Interstitial.IsVisible));

        Assert.True(new Player(game).Dismiss());
        game.Wait(5).Get<UIManager>().Header.OnPointerClickBtnList();
        Assert.True(game.Wait(1).Interstitial.IsVisible);
    }

    /// <summary>Every counted screen starts a trap, with a lock of three seconds.</summary>
    private static Game StartTrapping(int network) => AdGames.Start(live =>
    {
        (live.TrapOn, live.TrapCount, live.TrapTime) = (1, 1, 3);
        live.OnlyNetwork(network);
    });
}
