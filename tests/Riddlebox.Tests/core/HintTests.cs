/*
 * Checks what a hint costs, how the cover gives way to the hint, and how the hint dialog behaves
 * alongside play. Most tests come in through AtHint, which reaches a question, sets how many hints
 * were already taken and opens the dialog with its cover on. Tapping cover/hint then pays the
 * price, and the tests read the result from the dialog, State.HintCount and the device's opened
 * links.
 */
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class HintTests
{
    /// <summary>
    /// Replaces the standard dialog by one that shows a picture. Its button and text sit under a
    /// node named cover, as the tests look both up by that path.
    /// </summary>
    private const string PictureHint = """
        <Remove path="Dialogs/HintDialog"/>
        <Override path="Dialogs">
          <Named name="HintDialog" active="false" hintPattern="PartiallyHidden" backFade="card" imageBG="shade">
            <Card name="card" box="* 330 670 640"/>
            <Shape name="shade" box="45 222 660 800" color="#00000040"/>
            <Image name="hintimage" box="45 222 660 800"/>
            <Node name="cover"><Body name="Text"/><DialogAction name="hint" box="* 800 420 104"/></Node>
            <CloseButton name="btn_close" box="640 294 88 88"/>
          </Named>
        </Override>
        """;

    /// <summary>
    /// The price follows the number of hints taken. The third is free; the fourth asks for a review
    /// if HintReview is 1, otherwise for a video; the fifth asks for a survey if there are
    /// questions, otherwise for a video. With IsReview set even the fifth is free.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 3, "ヒントを見ますか?")]
    [InlineData(3, 0, 1, 3, "レビューをして\nヒントを見ますか?")]
    [InlineData(3, 0, 0, 3, "動画を視聴して\nヒントを見ますか?")]
    [InlineData(4, 0, 1, 3, "アンケートに答えて\nヒントを見ますか?")]
    [InlineData(4, 0, 1, 0, "動画を視聴して\nヒントを見ますか?")]
    [InlineData(4, 1, 1, 3, "ヒントを見ますか?")]
    public void The_cover_names_the_price(int hintsTaken, int isReview, int hintReview, int questionNum, string title)
    {
        using var game = AtHint(hintsTaken, Documents.TwoStages
            .WithLive(live => (live.IsReview, live.QuestionNum) = (isReview, questionNum))
            .With(document => document.Status!.HintReview = hintReview));

        Assert.Equal(title, game.Text("cover/Text"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_free_hint_stays_open_and_counts_unless_the_store_is_reviewing(int isReview, int count)
    {
        using var game = AtHint(hintsTaken: 0, Documents.TwoStages.WithLive(live => live.IsReview = isReview));

        // Closes the dialog and opens it again: the hint must still be uncovered, and the count of
        // 1 shows that the second look isn't charged.
        game.Tap("cover/hint").Answer("HintDialog").Tap("btn_hint");

        Assert.Equal((false, "ヒント1", count), (game.Shows("cover"), game.Text("explane/Text"), game.State.HintCount));
        // The event is logged once in both cases, even where the hint isn't counted.
        Assert.Single(game.Log, line => line.Contains("BounusHint1_1"));
    }

    [Fact]
    public void The_marks_grow_beyond_the_tenth_section()
    {
        using var before = AtQuestion(Usual with { Document = Documents.Of(13) }, section: 11).TakeHint();

        using var game = before.Restart();

        // Sections count from 0, so taking the hint in section 11 fills twelve marks, the last of
        // them 1.
        Assert.Equal("0,0,0,0,0,0,0,0,0,0,0,1", game.State.GetLevelSaveData(0).hints);
        // Section 12 lies beyond the stored marks, which has to read as a hint not taken.
        Assert.True(game.SkipTo("PlayLayer", section: 12).BeginQuestion().Tap("btn_hint").Shows("cover"));
    }

    [Fact]
    public void A_declined_review_returns_to_the_cover_and_a_given_one_opens_the_hint()
    {
        using var game = AtHint(hintsTaken: 3, Documents.TwoStages.With(document => document.Status!.HintReview = 1));

        game.Tap("cover/hint").Answer("ReviewDialog");
        // Declining costs nothing and grants nothing: the count stays at 3 and play is still
        // halted.
        Assert.Equal(("HintDialog", true, 3, false), (game.Dialog, game.Shows("cover"), game.State.HintCount, game.State.isPlaying));

        game.Tap("cover/hint").Answer("ReviewDialog", "btn_review");
        Assert.Equal(("HintDialog", false, 4, true), (game.Dialog, game.Shows("cover"), game.State.HintCount, game.State.IsReviewDone));
        Assert.Equal(["https://example.com/review"], game.Device.Links);
        // The hint dialog is still open beneath the closed review dialog, so the dimming has to
        // stay.
        Assert.True(game.IsDimmed());
    }

    [Fact]
    public void Without_the_review_dialog_the_store_opens_at_once()
    {
        var document = Documents.TwoStages.With(document => document.Status!.HintReview = 1);
        // With isReviewDialog off, one tap opens the link and the hint together, with no chance to
        // decline.
        using var game = AtHint(hintsTaken: 3, document, """<Override path="Dialogs/HintDialog" isReviewDialog="false"/>""");

        game.Tap("cover/hint");

        Assert.Equal((false, 4, "https://example.com/review"), (game.Shows("cover"), game.State.HintCount, game.Device.Links.Single()));
    }

    [Fact]
    public void A_picture_hint_lies_over_the_stage_while_play_goes_on_and_leaves_with_the_screen()
    {
        using var game = AtHint(hintsTaken: 0, Documents.TwoStages, PictureHint);
        var (hint, picture) = (game["Dialogs/HintDialog"], game["hintimage"]);
        Assert.False(IsOnScreen(picture));

        game.Tap("cover/hint").Wait(0.6);
        Assert.Equal("illust/hint/ヒント1", picture.Get<Image>()!.Sprite);
        // Card and cover have left the screen, and only the picture with its shade remains.
        Assert.Equal(["shade", "hintimage"], hint.Children.Where(IsOnScreen).Select(node => node.Name));
        Assert.Equal((false, false), (game.IsDimmed(), game.State.IsInterrupted));

        // The buttons of the screen work again although the hint is still showing, and another
        // dialog coming and going doesn't take the picture away.
        game.Tap("btn_question").Answer("QuestionDialog");
        Assert.True(IsOnScreen(picture));
        game.TapPicture(5, 5).WaitFor("MissLayer");
        Assert.False(IsOnScreen(picture));

        // On the next visit the hint is already paid for: two taps on the button leave the picture
        // showing, undimmed, and the count at 1.
        game.SkipTo("PlayLayer").BeginQuestion().Tap("btn_hint").Wait(0.6).Tap("btn_hint").Wait(0.6);
        Assert.Equal((true, false, 1), (IsOnScreen(picture), game.IsDimmed(), game.State.HintCount));
        // The tap lands on the answer through the picture lying over it.
        game.TapPicture(Documents.Answer.X, Documents.Answer.Y).WaitFor("ClearLayer");
    }

    [Fact]
    public void A_hint_dialog_that_goes_with_its_screen_leaves_no_dimming_behind()
    {
        const string Closer = """<Override path="Layers/PlayLayer"><CloseHintDialog hintDialog="/Dialogs/HintDialog"/></Override>""";
        using var game = AtHint(hintsTaken: 0, Documents.TwoStages, Closer);

        // Leaves the screen with the dialog still open, so that CloseHintDialog has to close it
        // and take away its dimming too.
        game.SkipTo("RetryLayer");

        Assert.Equal((false, null, false), (game.Shows("Dialogs/HintDialog"), game.Dialog, game.IsDimmed()));
    }

    /// <summary>
    /// A live node that has been moved outside the screen's rectangle counts as gone, which a check
    /// of its active state alone would miss.
    /// </summary>
    private static bool IsOnScreen(Node node) => node.IsLive && node.ScreenRect.Overlaps(new Rect(Vector2.Zero, Screen.Size));

    private static Game AtHint(int hintsTaken, RemoteData document, string? overrides = null)
    {
        var game = AtQuestion(Usual with { Document = document, Overrides = overrides });
        // Set before the tap, because the cover works out its price when the dialog opens. The
        // caller disposes the returned game.
        game.State.HintCount = hintsTaken;
        return game.Tap("btn_hint").Wait(0.5);
    }
}
