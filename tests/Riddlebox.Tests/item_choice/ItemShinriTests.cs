/*
 * Plays the mode in which the item dropped on the picture picks the answer text, and a capture of
 * the picture with that item in it becomes the answer's picture. Start loads the shipped document,
 * Place takes a game from the play screen to the confirm screen, and Reveal goes from there to the
 * answer, so they have to be called in that order. The capture lies in the game's storage between
 * Place and Reveal, which lets tests refuse or spoil it. Other tests cover the video before a
 * result, the tutorial, giving up and where buttons lead.
 */
using SkiaSharp;

namespace Riddlebox.Tests;

public class ItemShinriTests
{
    private const string Play = "ItemShinriPlayLayer";
    private const string Confirm = "ItemShinriConfirmLayer";
    private const string Answer = "ItemShinriNextLayer";

    private static Game Start(string? overrides = null) => Game.Start("itemshinri", Documents.Shipped("itemshinri"), overrides);

    /// <summary>
    /// Needs a game that is already on the play screen, whether its question is still to be
    /// answered or not yet shown.
    /// </summary>
    private static Game Place(Game game, int item) => game.BeginQuestion().DropItem(item, 300, 200).Tap("btn_yes").WaitFor(Confirm);

    private static Game Reveal(Game game) => game.Tap("btn_result").WaitFor(Answer);

    [Theory]
    [InlineData(1919, 600, 150)]
    [InlineData(1920, 900, 220)]
    [InlineData(2160, 950, 235)]
    [InlineData(2559, 950, 235)]
    [InlineData(2560, 1150, 280)]
    [InlineData(2950, 1150, 280)]
    [InlineData(2951, 1250, 300)]
    public void The_capture_square_goes_by_the_height_of_the_screen(int height, int side, int raised)
    {
        // The heights come in pairs on either side of each limit: 1919 still gets a side of 600,
        // 1920 already 900.
        var square = ScreenShot.SquareOf(1440, height);

        // The halving is in whole numbers, so height 1919 gives 959 + 150 = 1109 for the centre,
        // not 1109.5.
        Assert.Equal((new Vector2(side), new Vector2(720, height / 2 + raised)), (square.Size, square.Center));
    }

    [Theory]
    [InlineData(1, "小さなときめき")]
    [InlineData(2, "約束と信頼")]
    [InlineData(3, "だれかとのひととき")]
    [InlineData(4, "知るよろこび")]
    public void The_item_chooses_the_answer(int item, string title)
    {
        using var game = Place(Start().SkipTo(Play), item);
        Assert.Equal(game.Section.Cushion, game.Text("StageName"));

        Assert.Contains(title, Reveal(game).Text("explane/Text"));
    }

    [Fact]
    public void The_answer_shows_the_picture_with_the_item_in_it()
    {
        using var game = Start().SkipTo(Play, stage: 3);
        Assert.Equal(ScreenShot.SquareOf(Screen.Width, Screen.Height), game["StageImage"].ScreenRect);

        Reveal(Place(game, item: 4));

        // The whale's blue, where the night sky was. So far from its middle, only a zoomed whale reaches.
        var spot = game["answerImage"].ScreenRect;
        // ScreenRect counts y from the bottom and the decoded frame from the top, hence the flip
        // through Max.Y to the upper edge. The offset of 210 is for a picture 600 wide and is
        // scaled to the size shown.
        var point = new Vector2(spot.Min.X, Screen.Height - spot.Max.Y) + new Vector2(210, 210) * spot.Size / 600;
        using var frame = SKBitmap.Decode(game.Frame());
        Assert.InRange(frame.GetPixel((int)point.X, (int)point.Y).Blue, 200, 240);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_readable_capture_of_its_own_the_answer_shows_the_stage_picture(bool writeFails)
    {
        // Errors are tolerated only in the case where the write is refused; in the other case an
        // error still fails the test.
        using var game = new Game(new GameSetup("itemshinri") { Document = Documents.Shipped("itemshinri"), AllowErrors = writeFails });
        // A whole round comes first so that storage already holds a capture of the stage before,
        // which must not turn up as this one's.
        Reveal(Place(game.SkipTo(Play), item: 1)).Tap("btn_next").WaitFor(Play);

        game.Storage.Refuses = name => writeFails && name == ScreenShot.FileName;
        Place(game, item: 1);
        // The file is spoiled after Place, which has written it, and before Reveal, which reads
        // it; earlier, the new capture would overwrite the torn text.
        if (!writeFails)
            game.Storage[ScreenShot.FileName] = "torn";

        Assert.Equal("illust/stage/bare_snowman", Reveal(game).Sprite("answerImage"));
    }

    [Fact]
    public void Every_third_result_costs_a_video()
    {
        using var game = Game.Start("itemshinri", Documents.Shipped("itemshinri").WithLive(live => live.RewardCount = 3));
        game.WaitUntil(() => game.Get<MaxAdManager>().IsRewardedMovieReady());

        // ToList plays the six visits here and in order. In each pair SkipTo runs before the
        // second Shows, so both buttons are read on the same visit.
        var offers = Enumerable.Range(0, 6).Select(_ => (game.SkipTo(Confirm).Shows("btn_result"), game.Shows("btn_movie"))).ToList();

        Assert.Equal([(true, false), (true, false), (false, true), (true, false), (true, false), (false, true)], offers);
        // Breaking off the video stays on the confirm screen with the button still usable, so the
        // next line can tap it again.
        Assert.Equal(Confirm, game.Tap("btn_movie").AbandonVideo().Wait(2).Screen);
        game.Tap("btn_movie").WatchVideo().WaitFor(Answer);
    }

    [Fact]
    public void Without_a_video_the_result_is_free_and_the_count_goes_on()
    {
        using var game = Game.Start("itemshinri", Documents.Shipped("itemshinri").WithLive(live => live.RewardCount = 1)).WithoutVideo();

        Assert.True(game.SkipTo(Confirm).Shows("btn_result"));
        // With a count of 1 the very first result would cost a video. Having none to show, the
        // game gives the result away but still counts it.
        Assert.Equal(1, game.Get<AdvertisingManager>().RewardCount);
    }

    [Fact]
    public void The_first_stage_explains_how_to_play_and_the_next_starts_at_once()
    {
        using var game = Start().SkipTo(Play);
        Assert.Equal((true, "TutorialDialog"), (game.Overlay is not null, game.Dialog));

        Reveal(Place(game, item: 1)).Tap("btn_next").WaitFor(Play);

        Assert.Equal((null, "QuestionDialog", false), (game.Overlay, game.Dialog, game.Shows("frame_answer")));
    }

    [Theory]
    [InlineData("ItemShinriTopLayer", "btn_list", "", "ItemShinriStageSelectLayer")]
    [InlineData("ItemShinriRetryLayer", "btn_retry", "", Play)]
    [InlineData("ItemShinriMissLayer", "btn_next", "", "ItemShinriRetryLayer")]
    [InlineData("ItemShinriMissLayer", "btn_next", "useMoveNextLayer='true'", Answer)]
    public void Buttons_lead_to_screens_that_the_mode_has(string from, string button, string switches, string to)
    {
        using var game = Start($"""<Override path="Managers/ItemShinriManager" {switches}/>""").SkipTo(from);

        Assert.Equal(to, game.Tap(button).Wait(0.5).Screen);
    }

    [Fact]
    public void Giving_up_leads_to_the_answer_without_the_capture_of_an_earlier_section()
    {
        using var game = Start($"""<Override path="Layers/{Play}/btn_giveup" box="* 120 200 84" active="true"/>""");
        // The first round leaves a capture in storage. The second gives up before placing an item,
        // so it has no capture of its own and must fall back on the stage's picture.
        Reveal(Place(game.SkipTo(Play), item: 1)).Tap("btn_next").WaitFor(Play).BeginQuestion();

        game.Tap("btn_giveup").Tap("Desktop/MessageBox/decide").WatchVideo().WaitFor(Answer);

        Assert.Equal("illust/stage/bare_snowman", game.Sprite("answerImage"));
    }
}
