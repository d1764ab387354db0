/*
 * Plays the "standard-compare" scene, in which a before picture is shown ahead of the question and
 * a tap on the stage picture counts only once the answer button confirms it. The tests check that
 * order, the answer button and its placeholder, the time limit and the opening slideshow. AtPlate
 * starts most games on the play screen with the plate still up; BeginQuestion then goes on to the
 * question itself. Coordinates and picture names come from the shipped first stage, so
 * expectations follow the document.
 */
namespace Riddlebox.Tests.Standard;

public class CompareTests
{
    /// <summary>
    /// Shared by the whole class and only read, for expected pictures and answer positions; a test
    /// that changed it would affect the others.
    /// </summary>
    private static readonly StageData First = Documents.Shipped("standard-compare").Data![0];

    private static Game AtPlate() => Game.Start("standard-compare", Documents.Shipped("standard-compare")).SkipTo("PlayLayer");

    [Fact]
    public void The_before_picture_comes_first_and_can_be_looked_at_again()
    {
        using var game = AtPlate();

        // One tap is not enough to leave the before picture: it still stands 1.1 seconds later,
        // with the hint button hidden. The next tap opens the question.
        game.Tap(game.Overlay!).Wait(1).Tap("TouchBefore").Wait(1.1);
        Assert.Equal(Illust.Stage(First.Illust), game.Sprite("BeforeImage"));
        Assert.Equal((true, false), (game.Shows("BeforeImage"), game.Shows("btn_hint")));

        game.Tap("TouchBefore").Answer("QuestionDialog");
        Assert.Equal((Illust.Stage(First.Illust2), false), (game.Sprite("StageImage"), game.Shows("BeforeImage")));

        Assert.True(game.Tap("btn_before").Shows("BeforeImage"));
        // This tap only closes the picture; it must not leave a marker as if it were an answer.
        game.TapPicture(300, 300);
        Assert.False(game.Shows("BeforeImage") || game.Shows("Marker"));
    }

    [Fact]
    public void No_button_of_the_header_stands_over_the_before_picture_of_a_later_stage()
    {
        // Starts from the explanation so that the play screen is entered by running on, as a later
        // stage is, and not by a fresh start.
        using var game = Game.Start("standard-compare", Documents.Shipped("standard-compare")).SkipTo("NextLayer", section: 1);

        game.Tap("btn_next").WaitFor("PlayLayer").Tap(game.Overlay!).Wait(1);

        Assert.True(game.Shows("BeforeImage"));
        Assert.False(game.CanTap(game["Header/btn_back"]) || game.CanTap(game["Header/btn_config"]) || game.Shows("btn_back"));
    }

    [Fact]
    public void Without_a_before_picture_the_plate_leads_straight_to_the_question()
    {
        using var game = Game.Start("standard-compare", Documents.TwoStages).SkipTo("PlayLayer");

        game.Tap(game.Overlay!).Answer("QuestionDialog");
        // This document has no before picture, so the hint button must be there at once.
        Assert.Equal((null, false, true), (game.Sprite("StageImage"), game.Shows("BeforeImage"), game.Shows("btn_hint")));

        game.TapPicture(Documents.Answer.X, Documents.Answer.Y).Tap("AnswerButton").WaitFor("ClearLayer");
    }

    [Fact]
    public void The_answer_button_judges_the_last_tap()
    {
        using var game = AtPlate().BeginQuestion();
        Assert.False(game.Shows("AnswerButton"));

        // A miss first and then the right spot; neither is judged until the button is tapped, and
        // only the second may count.
        game.TapPicture(5, 795).Wait(2).TapPicture(First.Section[0].AnswerX, First.Section[0].AnswerY).Wait(2);
        Assert.Equal("PlayLayer", game.Screen);

        game.Tap("AnswerButton").WaitFor("ClearLayer");
    }

    [Fact]
    public void The_answer_button_springs_up_with_nothing_of_the_placeholder_around_it_and_the_next_question_has_it_back()
    {
        using var game = AtPlate().BeginQuestion();
        var (button, placeholder) = (game["AnswerButton"], game["answer_place"]);
        var area = placeholder.ScreenRect.Inflate(8);
        // The reference picture is taken with the placeholder switched off, so it holds the bare
        // background; the margin of 8 also catches edges just outside the frame.
        placeholder.Active = false;
        using var bare = game.Pixels(area);
        placeholder.Active = true;

        game.TapPicture(First.Section[0].AnswerX, First.Section[0].AnswerY);
        // Compares the current frame and only then steps the game, so the very first frame after
        // the tap is checked too.
        for (var step = 0; step < 30; step++, game.Step())
        {
            using var shown = game.Pixels(area);
            // Measured again in each step, because the button's rectangle changes while it springs
            // up.
            var covered = button.ScreenRect.Inflate(8);
            for (var y = 0; y < bare.Height; y++)
            {
                for (var x = 0; x < bare.Width; x++)
                {
                    // Pixels under the button may differ; all others must match the bare
                    // background. Adding the area's corner turns a bitmap position into a screen
                    // position.
                    if (!covered.Contains(area.Min + new Vector2(x, y)))
                        Assert.True(bare.GetPixel(x, y) == shown.GetPixel(x, y), $"the placeholder shows at ({x}, {y}), step {step}");
                }
            }
        }

        game.Tap("AnswerButton").WaitFor("ClearLayer").Tap("btn_next").WaitFor("NextLayer").Tap("btn_next").WaitFor("PlayLayer");
        Assert.Equal((true, false), (game.Shows("answer_place"), game.Shows("AnswerButton")));
    }

    [Theory]
    [InlineData("btn_hint")]
    [InlineData("btn_question")]
    [InlineData("btn_setting")]
    [InlineData("Header/btn_config")]
    public void The_time_limit_stands_still_under_a_dialog_however_it_was_opened(string button)
    {
        using var game = AtPlate().BeginQuestion();
        // The header has to be shown for its own button to be tapped, and is kept off in the other
        // cases.
        game.Get<UIManager>().IsHeader = button.StartsWith("Header", StringComparison.Ordinal);

        // Only the 19 and 9 seconds outside the dialog may count. If the 60 under it did, the
        // limit would have passed long before the first assertion.
        game.Wait(19).Tap(button).Wait(60).Tap("btn_close").Wait(9);

        Assert.Equal("PlayLayer", game.Screen);
        // A little more play runs the time out, which shows that the clock went on after the
        // dialog closed.
        Assert.Equal("MissLayer", game.Wait(1.5).Screen);
    }

    [Fact]
    public void An_answer_in_the_last_moment_beats_the_time_limit()
    {
        using var game = AtPlate().BeginQuestion().TapPicture(First.Section[0].AnswerX, First.Section[0].AnswerY);

        // Answers with the timer past 29.8, then waits long enough for the limit to pass, so a
        // timeout that still fired would show up as the miss screen.
        game.WaitUntil(() => game["timer"].Get<Slider>()!.Value > 29.8).Tap("AnswerButton").Wait(2);

        Assert.Equal("ClearLayer", game.Screen);
    }

    [Fact]
    public void The_slideshow_waits_until_the_house_ad_is_closed()
    {
        using var game = Game.Start("standard-compare").WaitFor("TopLayer").Wait(5);
        Assert.False(game.Shows("OpeningLayer"));

        // The ad held the slideshow back for the five seconds above; closing it must start the
        // slides almost at once.
        game.Tap(game.HouseAd!.Node.Child("AdCanvas/btn_close")).Wait(0.1);

        Assert.True(game.Shows("OpeningLayer"));
    }

    [Fact]
    public void The_slideshow_plays_by_itself_on_the_first_launch_only()
    {
        using var game = Game.Start("standard-compare", Documents.TwoStages).WaitFor("TopLayer");
        var slides = new List<string?>();

        game.WaitUntil(() => game.Shows("OpeningLayer/Slides"));
        // The start button is out of reach while the slides run and comes back after them.
        Assert.False(game.CanTap(game["btn_start"]));
        // Reads the picture at every step until the slides go away by themselves, without a tap.
        for (; game.Shows("OpeningLayer/Slides"); game.Step())
            slides.Add(game.Sprite("OpeningLayer/Slides/Picture"));

        // Distinct keeps the order of first appearance, so this checks both that all four slides
        // are shown and that they come in order.
        Assert.Equal(Enumerable.Range(1, 4).Select(number => $"image/opening/{number}"), slides.Distinct());
        Assert.True(game.Wait(1.1).CanTap(game["btn_start"]));
        // The restart keeps what the first launch stored, so three seconds on the top screen must
        // pass without slides.
        using var later = game.Restart().WaitFor("TopLayer").Wait(3);
        Assert.False(later.Shows("OpeningLayer"));
    }
}
