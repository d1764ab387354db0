/*
 * Plays the mode of two choices on its play screen: when a choice counts, how the picture turns
 * into the answer's, and which plate or dialog an entry brings. Most tests build a game with the
 * Nitaku helper, whose arguments override switches of the mode or the play screen, then go through
 * SkipTo, BeginQuestion and Choose. Verdicts come after a delay, so the tests step time with Wait
 * and read the current screen or the log of screens and dialogs. The nested Frame compares pixels
 * by row and column for the test of the reveal.
 */
using SkiaSharp;
using static Riddlebox.Tests.ChoiceGame;

namespace Riddlebox.Tests;

public class NitakuPlayTests
{
    private const string Play = "NitakuPlayLayer";

    [Theory]
    [InlineData(true, "NONE", Right, 1.37, "NitakuClearLayer")]
    [InlineData(true, "BOTTOM_FADEOUT", Right, 4.11, "NitakuClearLayer")]
    [InlineData(true, "BOTTOM_FADEOUT", Wrong, 1.37, "NitakuMissLayer")]
    [InlineData(false, "NONE", Right, 0.26, "NitakuClearLayer")]
    [InlineData(false, "NONE", Wrong, 0.26, "NitakuMissLayer")]
    public void A_choice_is_judged_on_time(bool confirms, string directing, string choice, double seconds, string outcome)
    {
        using var game = Nitaku(switches: $"useComfirmView='{(confirms ? "true" : "false")}'", play: $"answerDirecting='{directing}'");
        game.SkipTo(Play).BeginQuestion();

        // Without the confirm view the tap on the choice is already the answer, and there is no
        // yes to follow it.
        _ = confirms ? game.Choose(choice) : game.Tap(choice);

        // The verdict has to fall within a tenth of a second of the given time: for 1.37, still on
        // the play screen at 1.27 and on the outcome at 1.47.
        Assert.Equal(Play, game.Wait(seconds - 0.1).Screen);
        Assert.Equal(outcome, game.Wait(0.2).Screen);
    }

    [Fact]
    public void The_first_choice_stands_until_it_is_taken_back_and_a_yes_stands_for_good()
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion();

        game.Tap(Right).Tap(Wrong).Wait(0.3);
        // This is the picture of the right choice, so the tap on the wrong one has changed nothing
        // while the view was open.
        Assert.Equal("illust/result/lunch_blue", game.Sprite("ItemConfirm/ImageBg/SelectedImage"));

        // After no, the first yes has nothing to confirm. Then the wrong choice is confirmed, and
        // the following no and yes can neither withdraw it nor have it judged twice.
        game.Tap(No).Tap(Yes).Wait(0.3).Choose(Wrong).Tap(No).Tap(Yes).Wait(6);
        Assert.Equal([Play, "NitakuMissLayer"], game.Logged("screen: ").TakeLast(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_drops_the_choice_even_once_it_is_confirmed(bool confirmed)
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion().Tap(Right).Wait(0.3);
        // Read before yes is tapped, since the tap may animate the button; a visit left halfway
        // must not hand a changed scale to the next.
        var yesScale = game[Yes].Scale;
        if (confirmed)
            game.Tap(Yes).Wait(0.2);

        // Six seconds are more than the slowest verdict timed above, 4.11, so a choice that was
        // still pending would show in the log by then.
        Assert.Equal("NitakuStageSelectLayer", game.Tap("btn_back").Wait(6).Screen);
        Assert.DoesNotContain("NitakuClearLayer", game.Logged("screen: "));

        game.Tap(game.Row(0)).WaitFor(Play).BeginQuestion();
        Assert.False(game.Shows("ItemConfirm"));
        Assert.Equal(yesScale, game[Yes].Scale);
        game.Choose(Wrong).WaitFor("NitakuMissLayer");
    }

    [Fact]
    public void The_reveal_ends_on_the_after_image_and_the_next_entry_undoes_it()
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion().Choose(Right).Wait(3.3);
        // The two images are kept and read again on the next entry, which shows that the same
        // objects have been put back.
        var (picture, afterImage) = (game["StageImage"].Get<Image>()!, game["AfterImage"].Get<Image>()!);
        Assert.Equal((0, 1, "illust/result/lunch_good", true), (picture.Alpha, afterImage.Alpha, afterImage.Sprite, game.Shows("touchBlock")));

        // The clear screen must still come by itself after the look at the finished reveal.
        game.WaitFor("NitakuClearLayer").Tap("btn_next").WaitFor("NitakuNextLayer").Tap("btn_next").WaitFor(Play);

        Assert.Equal((1, 0, "問題2"), (picture.Alpha, afterImage.Alpha, game.Text("QuestionBg/question")));
        Assert.True(game.CanTap(game[Right]) && game.CanTap(game[Wrong]));
    }

    /// <summary>
    /// A mask that moves across the picture leaves rows (or columns) that show the question's picture beside others that show
    /// the answer's: a figure in both, in another pose, is then cut in two.
    /// </summary>
    [Fact]
    public void No_step_of_the_reveal_shows_one_part_of_the_picture_before_and_another_after()
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion();
        var area = game["StageImage"].ScreenRect;
        // The question's picture is taken before the choice, as it can't be had once the reveal
        // has begun.
        var question = Frame.Of(game.Pixels(area));
        game.Choose(Right);
        var steps = new List<Frame>();
        // A frame is kept before each step for four seconds. The last one stands for the finished
        // answer picture, so the reveal has to be over by then.
        for (var step = 0; step < 4 * Scene.StepsPerSecond; step++, game.Step())
            steps.Add(Frame.Of(game.Pixels(area)));

        var (answer, changed) = (steps[^1], question.Distance(steps[^1]));
        // Guards against an empty success: were the two pictures alike, no line would count below
        // and each step would pass.
        Assert.True(changed.Rows.Count(Frame.Differs) > 100, "the two pictures differ");
        foreach (var (step, shown) in steps.Index())
        {
            var (fromQuestion, fromAnswer) = (shown.Distance(question), shown.Distance(answer));
            foreach (var (lines, before, after) in (IEnumerable<(float[], float[], float[])>)
                [(changed.Rows, fromQuestion.Rows, fromAnswer.Rows), (changed.Columns, fromQuestion.Columns, fromAnswer.Columns)])
            {
                // Only lines in which question and answer differ can tell the two apart. A fade
                // passes, as all its lines are between the two; a mask with 40 such rows still as
                // asked and 60 already as answered fails, since neither count is zero.
                var asked = lines.Where((distance, i) => Frame.Differs(distance) && !Frame.Differs(before[i])).Count();
                var answered = lines.Where((distance, i) => Frame.Differs(distance) && !Frame.Differs(after[i])).Count();
                Assert.True(asked == 0 || answered == 0, $"step {step}: {asked} lines of the question beside {answered} of the answer");
            }
        }
    }

    [Theory]
    [InlineData(0, false, false, true, "QuestionDialog")]
    [InlineData(0, false, true, true, "QuestionDialog")]
    [InlineData(0, true, false, false, "QuestionDialog")]
    [InlineData(1, false, true, false, "QuestionDialog")]
    [InlineData(1, false, false, false, null)]
    public void An_entry_starts_the_stage_or_the_question_or_nothing(int section, bool retry, bool next, bool plate, string? dialog)
    {
        // The flags are set from a finished round, right before the entry that depends on them.
        // The cases show that section 0 has the plate unless it is a retry, and that section 1
        // asks only when reached as the next one.
        using var game = Nitaku(switches: "usePlayQuestionView='false'").SkipTo("NitakuMissLayer");
        (game.State.IsRetry, game.State.IsNext) = (retry, next);

        game.SkipTo(Play, 0, section);
        Assert.Equal((plate, dialog), (game.Overlay is not null, game.Dialog));

        game.BeginQuestion();
        // BeginQuestion must not bring a second dialog, nor a first one where the entry had none.
        Assert.Equal(dialog is null ? 0 : 1, game.Logged("dialog: ").Count);
    }

    [Fact]
    public void The_effect_title_ends_in_the_question_unless_the_answer_came_first()
    {
        using var game = Nitaku(switches: "usePlayQuestionView='false'", play: "isEffect='true'").SkipTo(Play);
        // The title holds the question back for between 3 and 3.5 seconds.
        Assert.Null(game.Wait(3).Dialog);
        Assert.Equal("QuestionDialog", game.Wait(0.5).Dialog);

        game.Answer("QuestionDialog").SkipTo(Play).Choose(Right).WaitFor("NitakuClearLayer");
        // The one dialog is from the first visit. In the second the choice came during the title,
        // which must then end without asking.
        Assert.Single(game.Logged("dialog: "));
    }

    [Fact]
    public void The_how_to_comes_once_an_install_and_play_goes_on_after_the_plate()
    {
        using var game = Game.Start("nitaku", Stages(2)).SkipTo(Play);
        Assert.Null(game.Overlay);
        game.Answer("TutorialDialog");
        // The plate waits for the tutorial: it is absent while the dialog is open and appears once
        // that is answered.
        Assert.NotNull(game.Overlay);

        // A restart keeps the saved data, so the tutorial counts as seen. The tap on the plate
        // then has to leave the screen playable, which the hint button proves.
        using var restarted = game.Restart().SkipTo(Play);
        Assert.Null(restarted.Dialog);
        Assert.Equal("HintDialog", restarted.Tap(restarted.Overlay!).Tap("btn_hint").Dialog);
    }

    [Fact]
    public void The_review_prompt_takes_the_place_of_the_question()
    {
        using var game = Nitaku(Stages(2).With(document => document.Status!.ReviewCount = 1), "usePlayQuestionView='false'");

        game.SkipTo(Play).Solve().Tap("btn_next").Answer("ReviewDialog");

        // The second entry logs only the review prompt. Play must go on after it, as no question
        // dialog follows to start it.
        Assert.Equal(["QuestionDialog", "ReviewDialog"], game.Logged("dialog: "));
        Assert.True(game.State.isPlaying);
    }

    [Fact]
    public void A_scene_can_have_text_choices_one_picture_a_stage_and_its_own_dots()
    {
        var document = Stages(3).With(document => document.Data![0].Illust = "cave.png");
        using var game = Nitaku(document, "useSectionIllustData='false' isProgressCustomMode='true'",
            "progressClear='image/star_on'", $"""<Override path="Layers/{Play}"><TextChoices/></Override>""");
        game.SkipTo(Play, 0, 1).BeginQuestion();

        Assert.Equal(("lunch_blue.png", "illust/stage/cave"), (game.Text(Right + "/Text"), game.Sprite("StageImage")));
        Assert.Equal("image/owl_think", game.Tap(Right).Wait(0.3).Sprite("ItemConfirm/ImageBg/SelectedImage"));
        // With the second of three sections in play, the dots read cleared, current and still to
        // come. Inactive dots are left out, as the row may hold more than the stage needs.
        var dots = game["Progress"].Children.Where(dot => dot.Active).ToList();
        Assert.Equal(["image/star_on", "image/progress_on", "image/progress_off"], dots.Select(dot => dot.Get<Image>()!.Sprite));
        Assert.All(dots, dot => Assert.Equal(0, dot.LocalPosition.X));
    }

    [Fact]
    public void A_section_beyond_the_stage_is_its_first()
    {
        using var game = Nitaku().SkipTo(Play, stage: 1, section: 2);

        // Index 2 lies past the end of a stage with two sections. Question 3 is the first of the
        // second stage, the first stage having used 1 and 2.
        Assert.Equal(("STAGE 02", "問題3"), (game.Text("play_header/txt_stageID"), game.Text("QuestionBg/question")));
    }

    /// <summary>The pixels of a part of the screen, as bytes of four channels.</summary>
    private sealed record Frame(byte[] Bytes, int Width, int Height)
    {
        /// <summary>By more than a trace: a few steps of 256 in each channel, on average over the line.</summary>
        public static bool Differs(float distance) => distance > 12;

        public static Frame Of(SKBitmap bitmap)
        {
            // Takes over the bitmap and disposes of it, so the caller must not use it afterwards;
            // the frame lives on its own array of bytes.
            using (bitmap)
            {
                // Distance steps through the array four bytes at a time, so any other pixel format
                // would compare the wrong bytes.
                Assert.Equal(4, bitmap.BytesPerPixel);
                return new(bitmap.Bytes, bitmap.Width, bitmap.Height);
            }
        }

        /// <summary>How far each row, and each column, lies from the other frame's: the sum over its channels, per pixel.</summary>
        public (float[] Rows, float[] Columns) Distance(Frame other)
        {
            // Both frames must have the same size, because this frame's width and height index the
            // other's bytes too.
            var (rows, columns) = (new float[Height], new float[Width]);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    // Rows follow each other without gaps: in a frame 10 wide, pixel (3, 2) starts
                    // at byte (2 * 10 + 3) * 4 = 92. The fourth channel is left out of the sum.
                    var at = (y * Width + x) * 4;
                    var distance = 0;
                    for (var channel = 0; channel < 3; channel++)
                        distance += Math.Abs(Bytes[at + channel] - other.Bytes[at + channel]);
                    (rows[y], columns[x]) = (rows[y] + distance, columns[x] + distance);
                }
            }

            // A row has Width pixels and a column Height, so each sum is divided by the other
            // dimension. Black against white gives 3 * 255 = 765.
            return ([.. rows.Select(sum => sum / Width)], [.. columns.Select(sum => sum / Height)]);
        }
    }
}
