/*
 * The countdown of the etoki play screen is tested step by step. A question has 1200 steps, 60 to
 * the second, and the slider holds those left while the counter shows whole seconds. Playing gives
 * a game whose first question has just begun; StepsLeft and Colour read the bar from the scene.
 * The clock has to stand still in openings, under dialogs and once an answer is given, and to be
 * full again for each new try.
 */
namespace Riddlebox.Tests;

public class TimeBarTests
{
    private const string Count = "TimeLineBox/Count";

    /// <summary>
    /// The counter rounds down: 600 steps are 10 seconds and 599 already show 9. The colour changes
    /// just below 600 and just below 360. At 0 the question is still open, and the next step
    /// decides it, which makes 1201.
    /// </summary>
    [Fact]
    public void The_bar_drains_through_its_colours_and_runs_out_on_the_1201st_step()
    {
        using var game = Playing();

        foreach (var (left, count, colour) in new[] { (600, "10", "Green"), (599, "9", "Yellow"), (360, "6", "Yellow"), (359, "5", "Red") })
        {
            // Waiting for an exact value works because the bar falls by one whole step at a time.
            game.WaitUntil(() => StepsLeft(game) == left);
            Assert.Equal((count, colour), (game.Text(Count), Colour(game)));
        }

        game.Wait(359 / 60.0);
        Assert.Equal(("0", false), (game.Text(Count), game.Layer.IsDecided));
        game.Step();
        Assert.True(game.Layer.IsDecided);
        Assert.Equal("EtokiMissLayer", game.Wait(0.12).Screen);
    }

    /// <summary>
    /// The late tap is on the right spot, so it would clear the section if it counted. On the retry
    /// the clock still reads 20 after three seconds under the question dialog; 19.5 seconds of play
    /// then pass without a miss, and 0.7 more go over the limit.
    /// </summary>
    [Fact]
    public void A_tap_after_the_time_out_is_ignored_and_the_retry_has_its_full_time_again()
    {
        using var game = Playing();

        game.WaitUntil(() => game.Layer.IsDecided).TapPicture(Documents.Answer.X, Documents.Answer.Y).Wait(2);
        Assert.Equal("EtokiMissLayer", game.Screen);

        game.Tap("btn_next").WaitFor("EtokiRetryLayer").Tap("btn_retry").WaitFor("EtokiPlayLayer").Wait(3);
        Assert.Equal(("20", "Green"), (game.Text(Count), Colour(game)));
        Assert.Equal("EtokiPlayLayer", game.Answer("QuestionDialog").Wait(19.5).Screen);
        Assert.Equal("EtokiMissLayer", game.Wait(0.7).Screen);
    }

    /// <summary>
    /// The time-out comes first on purpose of order: if the retry didn't forget it, the wrong tap
    /// would get the words of a time-out.
    /// </summary>
    [Fact]
    public void A_time_out_has_words_of_its_own_and_a_wrong_tap_after_it_those_of_a_miss()
    {
        using var game = Playing();

        game.WaitUntil(() => game.Layer.IsDecided).WaitFor("EtokiMissLayer");
        Assert.Equal("時間切れ！", game.Text("verdict"));
        Assert.StartsWith("20秒は", game.Tap("btn_next").WaitFor("EtokiRetryLayer").Text("advice"));

        game.Tap("btn_retry").WaitFor("EtokiPlayLayer").Answer("QuestionDialog").TapPicture(10, 10).WaitFor("EtokiMissLayer");
        Assert.Equal("ざんねん……", game.Text("verdict"));
        Assert.StartsWith("いたずらは", game.Tap("btn_next").WaitFor("EtokiRetryLayer").Text("advice"));
    }

    /// <summary>
    /// Ten steps are a sixth of a second, so a clock that ran on through the one-second wait would
    /// reach 0 and could turn the right answer into a miss.
    /// </summary>
    [Fact]
    public void An_answer_at_the_last_moment_holds_the_countdown()
    {
        using var game = Playing();

        game.WaitUntil(() => StepsLeft(game) == 10).TapPicture(Documents.Answer.X, Documents.Answer.Y).Wait(1);

        Assert.InRange(StepsLeft(game), 8, 10);
        Assert.Equal("EtokiClearLayer", game.Wait(2).Screen);
    }

    /// <summary>
    /// The wait of 25 seconds is longer than the whole countdown, so a bar that ran under the
    /// dialog would end the question.
    /// </summary>
    [Theory]
    [InlineData("btn_hint", "HintDialog")]
    [InlineData("btn_question", "QuestionDialog")]
    [InlineData("btn_setting", "ConfigDialog")]
    [InlineData("Mojiire/SelectWord/Word_1", "MojiSelectionDialog")]
    public void The_bar_stands_still_under_a_dialog_and_goes_on_after_it(string button, string dialog)
    {
        // With a word of one letter, a single tap on its tile fills the word and opens the dialog.
        using var game = Playing(section => (section.Correct, section.W1) = ("あ", "あ"));
        var left = StepsLeft(game.Tap(button));

        Assert.Equal(left, StepsLeft(game.Wait(25)));
        game.Answer(dialog, dialog == "MojiSelectionDialog" ? "summary/btn_close" : "btn_close");
        Assert.True(StepsLeft(game) < left);
    }

    /// <summary>
    /// The settings dialog is opened and closed while the new section's opening runs. Closing it
    /// resumes play, which must not start the clock before the question dialog.
    /// </summary>
    [Fact]
    public void No_time_passes_in_an_opening_even_if_a_closing_dialog_resumes_play()
    {
        using var game = Playing();
        game.Tap("btn_back").WaitFor("EtokiStageSelectLayer").SkipTo("EtokiPlayLayer", section: 1);

        game.Tap("btn_setting").Answer("ConfigDialog").WaitUntil(() => game.Dialog == "QuestionDialog");

        Assert.Equal(1200, StepsLeft(game));
    }

    [Fact]
    public void With_the_timer_off_a_layout_needs_no_bar_and_a_question_has_no_limit()
    {
        using var game = Playing(overrides: """
            <Override path="Managers/EtokiManager" enableTimer="false"/><Remove path="Layers/EtokiPlayLayer/TimeLineBox"/>
            """);

        Assert.Equal("EtokiPlayLayer", game.Wait(25).Screen);
    }

    /// <summary>
    /// The change reaches just the first section of the first stage, the one that is played, and is
    /// made before the game loads the document.
    /// </summary>
    private static Game Playing(Action<Section>? change = null, string? overrides = null) =>
        Game.Start("etoki", Documents.TwoStages.With(document => change?.Invoke(document.Data![0].Section[0])), overrides)
            .SkipTo("EtokiPlayLayer").BeginQuestion();

    private static float StepsLeft(Game game) => game["TimeLineBox/TimeSlider"].Get<Slider>()!.Value;

    /// <summary>
    /// More than one layer of the fill can be active, so the last active one gives the colour.
    /// </summary>
    private static string Colour(Game game) => game["TimeLineBox/TimeSlider/Fill Area/Fill"].Children.Last(layer => layer.Active).Name;
}
