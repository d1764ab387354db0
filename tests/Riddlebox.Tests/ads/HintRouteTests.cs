/*
 * Plays the way from the hint button to an open hint, whose price depends on how many hints were
 * taken before. AskForHint starts a question, sets HintCount and taps through to the cover; the
 * tests then pay by review, video or questionnaire, or get the hint free. They end in
 * AssertHintOpenAndPlayGoesOn, which needs the open HintDialog and goes on to clear the stage.
 */
namespace Riddlebox.Tests.Ads;

public class HintRouteTests
{
    [Fact]
    public void An_early_hint_is_free()
    {
        using var game = AskForHint(hintsSoFar: 2);

        AssertHintOpenAndPlayGoesOn(game, hints: 3);
        Assert.DoesNotContain("Showing", game.Log);
    }

    [Fact]
    public void The_fourth_can_cost_a_review()
    {
        using var game = AskForHint(hintsSoFar: 3, document => document.Status!.HintReview = 1).Answer("ReviewDialog", "btn_review");

        Assert.Equal(["https://example.com/review"], game.Device.Links);
        AssertHintOpenAndPlayGoesOn(game, hints: 4);
    }

    [Fact]
    public void A_video_opens_the_hint_only_when_it_is_watched_out()
    {
        using var game = AskForHint(hintsSoFar: 3).AbandonVideo();
        Assert.Equal((true, 3), (game.Shows("cover"), game.State.HintCount));

        // The abandoned video left the count at 3. Tapping the cover twice before the next video
        // still raises it by one, to 4.
        game.Tap("cover/hint").Tap("cover/hint").WatchVideo();
        AssertHintOpenAndPlayGoesOn(game, hints: 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_questionnaire_shows_rectangles_and_goes_on_after_its_trap(int network)
    {
        // With three questions and a trap at the second, two answers bring the trap while the
        // counter still reads 2/3. After it is closed, btn_next has to be tapped again to reach
        // the third question.
        using var game = AskForHint(hintsSoFar: 4, document => document.WithLive(live =>
        {
            (live.QuestionNum, live.QaTrapCount, live.TrapOn, live.TrapTime) = (3, 2, 1, 1);
            live.OnlyNetwork(network);
        }));
        Assert.Equal(("QandADialog", "frame, Bottom"), (game.Dialog, game.Wait(1).Seen));
        Assert.Equal("AdParts/AD", game.Scene.Pointer.TargetAt(new Vector2(20, 250))?.Path);

        game.Tap("btn_yes").Tap("btn_next").Tap("btn_no").Tap("btn_next").Wait(1);
        Assert.Equal(("trap, Center", "2/3"), (game.Seen, game.Text("count/Text")));
        Assert.Equal("frame, Bottom", game.CloseTrap().Seen);

        game.Tap("btn_next").Tap("btn_yes").Answer("QandADialog");
        AssertHintOpenAndPlayGoesOn(game, hints: 5);
    }

    private static Game AskForHint(int hintsSoFar, Action<RemoteData>? change = null)
    {
        var game = Game.Start("standard", Documents.TwoStages.With(change ?? (_ => { }))).SkipTo("PlayLayer").BeginQuestion();
        game.State.HintCount = hintsSoFar;
        return game.Tap("btn_hint").Answer("HintDialog", "cover/hint");
    }

    private static void AssertHintOpenAndPlayGoesOn(Game game, int hints)
    {
        Assert.Equal(("HintDialog", false, hints, "banner"), (game.Dialog, game.Shows("cover"), game.State.HintCount, game.Seen));
        // The list has one entry, so the event must go out once, even where the cover was tapped
        // several times.
        Assert.Equal(["1_1"], game.Logged("analytics: BounusHint"));
        game.Answer("HintDialog").TapPicture(Documents.Answer.X, Documents.Answer.Y).WaitFor("ClearLayer");
    }
}
