/*
 * Runs the game's own ad from the request for it to the tap that closes it, and the request queue
 * of NetworkManager. Replies come from the bundled content, from a LoopbackServer whose pages
 * Serve fills in, or from tasks put into game.Http.Replies, which a test completes when it likes
 * or leaves open. Whether the ad is gone is read from game.HouseAd, and whether it is in the way
 * from game.Ads.IsCovering and CanTap.
 */
using System.Text;
using static Riddlebox.NetworkManager;

namespace Riddlebox.Tests.Ads;

public sealed class HouseAdTests : IDisposable
{
    /// <summary>An address for replies that a test holds back.</summary>
    internal const string Server = "https://ads.example.com/api/index";
    /// <summary>
    /// The game adds this to the address itself: a setup passes only Server, but a held-back reply
    /// has to be stored under Server + Query. When the request's parameters change, this must
    /// change too, or the stored replies are no longer found.
    /// </summary>
    internal const string Query = "?func_id=1&interstitial_registration_id=placeholder-android-house";

    private const string Picture = "AdManager/AdCanvas/AdImage";

    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void The_bundled_ad_lets_the_splash_be_seen_first_and_a_tap_meant_for_the_start_button_closes_it(string scene)
    {
        using var game = Game.Start(scene).Wait(1);
        Assert.Equal(("SplashLayer", false), (game.Screen, game.Ads.IsCovering));

        game.WaitUntil(() => game.Layer is not SplashLayer).Wait(0.5);
        Assert.Equal(1, game["AdManager/AdCanvas"].Get<CanvasGroup>()!.Alpha);
        Assert.False(game.CanTap(game["btn_start"]));

        // The ad lies over btn_start, so this tap lands on the ad. It closes the ad without
        // opening a link, and only then can the button be tapped.
        game.TapAt(game["btn_start"].ScreenRect.Center);
        Assert.True(game.CanTap(game["btn_start"]));
        Assert.False(game.Ads.IsCovering);
        Assert.Empty(game.Device.Links);
    }

    [Theory]
    [InlineData("https://example.com/store?id=7", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/yes", false)]
    [InlineData("market://details", false)]
    public void A_real_server_is_asked_once_and_its_picture_opens_only_a_web_link(string link, bool opened)
    {
        // The unused "more" entry, with a list, a fraction and a null, checks that the decoder
        // gets past values the ad has no use for.
        using var game = Serve($"{{'app_url':'{link}','image_url':'HOST/ad.png','more':[1,2.5,null]}}");

        Assert.Equal(["GET /api/index" + Query, "GET /ad.png"], _server.Requests);
        Assert.Equal(new Vector2(640, 500), game[Picture].Size);
        // The tap closes the ad in either case; the link's scheme only decides whether the device
        // is asked to open it. Here http and https pass, while a file address, a bare path and a
        // market address don't.
        Assert.Equal(opened ? [link] : [], game.Tap(Picture).Device.Links);
        Assert.Null(game.HouseAd);
    }

    [Theory]
    [InlineData(null, "Server error code =[no connection]")]
    [InlineData("404", "Server error code =[404]")]
    [InlineData("", "connecting.....")]
    [InlineData("<html>", "JSON Decode Failed text =[<html>]")]
    [InlineData("[1]", "JSON Decode Failed text =[[1]]")]
    [InlineData("{'app_url':'\\ud800'}", "JSON Decode Failed")]
    [InlineData("{'app_url':7,'image_url':'HOST/ad.png'}", "app url not found")]
    [InlineData("{'app_url':'https://example.com'}", "image url not found")]
    [InlineData("{'app_url':'https://example.com','image_url':null}", "image url not found")]
    [InlineData("{'app_url':'https://example.com','image_url':'HOST/gone.png'}", "picture can't be shown: 404")]
    [InlineData("{'app_url':'https://example.com','image_url':'HOST/half.png'}", "it is not a picture")]
    [InlineData("{'app_url':'https://example.com','image_url':'HOST/endless.png'}", "picture can't be shown: the body is larger than 48 MiB")]
    public void Any_failure_removes_the_ad_and_keeps_the_address_out_of_the_log(string? reply, string logged)
    {
        using var game = Serve(reply);

        Assert.Null(game.HouseAd);
        Assert.Contains(game.Log, line => line.Contains(logged, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log, line => line.Contains(_server.Host + "/api", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_silent_server_never_stands_in_the_way_and_its_reply_is_given_up_after_a_minute(bool replied)
    {
        // Nobody completes this task. It stands in for the reply itself or, when the reply has
        // come, for the picture that the reply names.
        var never = new TaskCompletionSource<HttpReply>().Task;
        var reply = HttpReply.Ok("""{"app_url":"https://example.com","image_url":"slow"}"""u8.ToArray());
        using var game = new Game(new GameSetup("standard")
        {
            HouseAdUrl = Server,
            Prepare = game =>
            {
                game.Http.Replies[Server + Query] = replied ? Task.FromResult(reply) : never;
                game.Http.Replies["slow"] = never;
            },
        }).Wait(59.9);
        Assert.True(game.CanTap(game["btn_start"]));
        Assert.False(game.Ads.IsCovering);
        Assert.Empty(game.Warnings);

        // The waits end at 59.9 and 60.2 seconds, so the limit has to fall between them. It
        // applies to the reply only: an ad whose reply came and whose picture is still loading
        // stays, without a warning.
        Assert.Equal(replied ? [] : ["AdRequestCompletedCallback: Connection time out!"], game.Wait(0.3).Warnings);
        Assert.Equal(replied, game.HouseAd is not null);
    }

    [Fact]
    public void A_late_ad_can_be_closed_beside_a_rectangle()
    {
        var reply = new TaskCompletionSource<HttpReply>();
        using var game = new Game(new GameSetup("standard")
        {
            HouseAdUrl = Server,
            Prepare = game => game.Http.Replies[Server + Query] = reply.Task,
        }).WaitFor("TopLayer");
        game.Get<LayerManager>().SetLayer("ClearLayer");
        // The reply is held back until ClearLayer is up, so that the ad arrives while that
        // screen's rectangle is already showing.
        reply.SetResult(HttpReply.Ok(game.Scene.Content.Read("house_ad/api/index")!));
        Assert.Equal(("frame, Bottom", true), (game.Wait(1).Seen, game.Ads.IsCovering));

        Assert.Null(game.Tap("AdManager/AdCanvas/btn_corner").HouseAd);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(0.5, 30)]
    public void A_fade_speed_of_one_or_more_fades_at_once(double speed, int steps)
    {
        using var game = Game.Start("standard", overrides: $"<Override path='AdManager' fadeInSpeed='{speed}'/>");
        var canvas = game["AdManager/AdCanvas"].Get<CanvasGroup>()!;

        // The wait stops at the first step with any alpha, so the value read is what one step
        // adds: 1/30, about 0.033, at speed 0.5, and the full 1 at speeds 1 and 3.
        game.WaitUntil(() => canvas.Alpha > 0);
        Assert.Equal(1.0 / steps, canvas.Alpha, 0.001);
    }

    [Fact]
    public void The_queue_works_in_order_and_drops_an_incomplete_request_without_a_callback()
    {
        using var game = AdGames.Start();
        var results = new List<string>();
        // A request without an address or without parameters is incomplete, so the second and
        // third leave no result. The first fails but still calls back, with CONNECT, and doesn't
        // hold up the fourth.
        foreach (var (url, parameters) in new[] { ("missing", 1), ("", 1), ("remote.json", 0), ("remote.json", 1) })
        {
            getInstance().connect(new WWWParam
            {
                baseUrl = url,
                pList = [.. Enumerable.Repeat(new KeyValue("none", "none", VALUE_TYPE_STRING), parameters)],
                callback = (status, _) => results.Add($"{url} {status}"),
            });
        }

        game.Wait(1);
        Assert.Equal(["missing CONNECT", "remote.json SUCCESS"], results);
    }

    private Game Serve(string? reply)
    {
        var setup = new GameSetup("standard") { Document = Documents.TwoStages, HouseAdUrl = $"http://{_server.Host}/api/index" };
        var picture = setup.Content.Read("image/house_ad.png")!;
        _server.Pages["/ad.png"] = new Page(picture);
        _server.Pages["/half.png"] = new Page(picture[..(picture.Length / 2)]);
        _server.Pages["/endless.png"] = Page.Stalling(Stall.Endless);
        // Replies are written with single quotes and HOST because the server's port is known only
        // at run time. A reply can't contain a real apostrophe or the word HOST, as both would be
        // replaced.
        var json = reply?.Replace('\'', '"').Replace("HOST", "http://" + _server.Host);
        // The reply "404" enters no page, which makes the server answer with that status. A null
        // reply does enter one, and the server then hangs up.
        if (reply != "404")
            _server.Pages["/api/index"] = json is null ? null : new Page(Encoding.UTF8.GetBytes(json));

        var game = new Game(setup);
        // The replies travel over real sockets while the game's clock is moved by Step, so Settle
        // comes before each step. The game is handed over after one second of its own time.
        while (game.Scene.Time < 1)
        {
            game.Http.Settle();
            game.Step();
        }

        return game;
    }
}
