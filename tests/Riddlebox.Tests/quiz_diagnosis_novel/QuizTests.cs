/*
 * Plays the "quiz" scene step by step and checks the timing of the question and its choices, the
 * verdict, the score, the explanation, the review prompt and resuming from the list. Most tests
 * take the small Quiz document, change the one value they are about, and start a Game from it; Set
 * overrides scene attributes where the document has no say. SkipTo jumps straight to a screen and
 * section, while Choose and Player go through play as a user would. The last two tests also run
 * the shipped documents of other modes, whose rules are the same there.
 */
using static Riddlebox.Tests.QuizDiagnosisNovel.Moves;

namespace Riddlebox.Tests.QuizDiagnosisNovel;

public class QuizTests
{
    private const string Play = "QuizPlayLayer";
    private const string List = "QuizStageSelectLayer";

    /// <summary>Stages of four and two questions, each ten characters long. The second choice is always right.</summary>
    private static RemoteData Quiz => Documents.Of(4, 2).With(document =>
    {
        foreach (var section in document.Data!.SelectMany(stage => stage.Section))
        {
            (section.Question, section.CorrectId) = ("0123456789", 2);
            // The ids run from 1 in list order, so the number of a choice button equals its
            // ChoiceID and 乙 is the right answer throughout.
            section.QuizChoice = [.. "甲乙丙丁".Select((name, index) => new QuizChoice { ChoiceID = index + 1, ChoiceName = $"{name}" })];
        }
    });

    [Fact]
    public void The_question_is_typed_after_the_how_to_and_the_choices_pop_in_after_the_question()
    {
        using var game = Game.Start("quiz", Quiz, Set("Layers/" + Play, "novelSpeed='0.1'")).SkipTo(Play).Wait(2);
        // Two seconds have passed, yet nothing is typed while the how-to is open.
        Assert.Equal(("TutorialDialog", ""), (game.Dialog, game.Text("question")));

        // At 0.1 seconds a character, the nine that follow "0" take the 0.9 seconds waited here.
        game.Tap("btn_close").WaitUntil(() => game.Text("question") == "0").Wait(0.9);
        Assert.Equal("0123456789", game.Text("question"));
        Assert.False(game.CanTap(game["choice/choice4"]));

        // The last choice overshoots to about 1.2 before it settles at its full size a quarter of
        // a second later.
        Assert.Equal(1.2, game.Wait(0.3)["choice/choice4"].Scale.X, 0.05);
        Assert.Equal(Vector2.One, game.Wait(0.25)["choice/choice4"].Scale);
        Assert.Equal("丁", game.Text("choice/choice4/Text"));
        Assert.True(game.State.IsTutorialPlayed);
    }

    /// <summary>A question much longer than any a quiz asks doesn't hold its choices back for longer than a while.</summary>
    [Fact]
    public void However_long_the_question_its_choices_come_within_the_typings_bound()
    {
        var document = Quiz.With(document => document.Data![0].Section[1].Question = new string('あ', 10_000));
        // Typing is bounded by TypedText.MostSeconds whatever the length; the extra second leaves
        // time for the choices to pop in.
        using var game = Game.Start("quiz", document).SkipTo(Play, section: 1).Wait(TypedText.MostSeconds + 1);

        Assert.True(game.CanTap(game["choice/choice2"]));
        game.Tap("choice/choice2").WaitFor("QuizClearLayer");
    }

    /// <summary>
    /// Choice 2 is right. In the second case the right choice is tapped too late and must not
    /// rescue the miss.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "QuizClearLayer")]
    [InlineData(3, 2, "QuizMissLayer")]
    public void The_first_choice_stands_and_shows_as_chosen_until_the_verdict(int first, int second, string verdict)
    {
        // Choose waits until its button has popped in before tapping, and the second tap follows
        // at once, so both fall before the verdict. The 1.1 seconds stop just short of the verdict
        // screen, which must be up 0.1 later.
        using var game = Game.Start("quiz", Quiz).SkipTo(Play, section: 1).Choose(first).Tap($"choice/choice{second}").Wait(1.1);
        Assert.Equal((true, false), (game.Shows($"choice/choice{first}/chosen"), game.Shows($"choice/choice{second}/chosen")));

        Assert.Equal(verdict, game.Wait(0.1).Screen);
        // The mark must be gone in the next section, where the same button path is used again.
        Assert.False(game.SkipTo(Play, section: 2).Shows($"choice/choice{first}/chosen"));
    }

    [Fact]
    public void The_counter_and_the_dots_follow_the_section()
    {
        // The overridden header prints all five placeholders, so one comparison covers every value
        // given to it.
        using var game = Game.Start("quiz", Quiz, Set("Layers/" + Play, "headerText='{0} {1} {2} {3} {4}'")).SkipTo(Play, section: 1);

        Assert.Equal("0 6 2 4 3", game.Text("stage_clear/clear_text"));
        // Four questions give four active dots, 30 apart and centred on zero.
        Assert.Equal([-45, -15, 15, 45], game["Progress"].Children.Where(dot => dot.Active).Select(dot => dot.LocalPosition.X));
        Assert.Equal("image/progress_on", game.Sprite("Progress/2"));
    }

    [Fact]
    public void Each_entry_takes_back_the_debug_colour_and_the_hiding_of_spare_buttons()
    {
        var document = Quiz.With(quiz => quiz.Data![0].Section[1].QuizChoice.RemoveAt(3));
        // The next section differs in both respects, with another right choice and all four
        // buttons, so anything left over from the section before would show.
        document.Data![0].Section[2].CorrectId = 1;
        using var game = Game.Start("quiz", document, Set("Managers/GameManager", "isDebugMode='true'")).SkipTo(Play, section: 1);
        Assert.Equal([2], Red());
        Assert.False(game.Shows("choice/choice4"));

        game.SkipTo(Play, section: 2);
        Assert.Equal([1], Red());
        Assert.True(game.Shows("choice/choice4"));

        // Evaluated anew at each call, and it looks at hidden buttons too, so a colour left on one
        // would be found.
        IEnumerable<int> Red() => Enumerable.Range(1, 4).Where(n => game[$"choice/choice{n}/Text"].Get<Label>()!.Color == Color.Red);
    }

    [Fact]
    public void The_review_prompt_comes_by_the_live_count_and_running_on_into_a_stage_does_not_count()
    {
        using var game = Game.Start("quiz", Quiz.WithLive(live => live.ReviewCount = 3)).SkipTo(List);
        var seen = new HashSet<(string? Dialog, string At)>();

        // What is on screen is noted before every move; the set folds repeated sights of the same
        // dialog in the same section into one.
        new Player(game) { BeforeMove = () => seen.Add((game.Dialog, game.State.SelectionName)) }.PlayToEnd();

        // The third start is 1_3. If running on into 2_1 counted as well, 2_2 would be the sixth
        // start, the next multiple of three.
        Assert.Equal(["1_3"], seen.Where(sight => sight.Dialog == "ReviewDialog").Select(sight => sight.At));
    }

    [Fact]
    public void The_explanation_names_the_right_choice_and_leaves_a_resume_mark()
    {
        using var game = Game.Start("quiz", Quiz.With(quiz => quiz.Data![0].Section[1].CorrectId = 2));
        game.SkipTo("QuizNextLayer").SkipTo("QuizNextLayer", section: 1);
        Assert.Equal("乙", game.Text("answer"));

        using var restarted = game.Wait(1).Restart();
        // Explanations of sections 0 and 1 were reached, so the row resumes at index 2, even in a
        // new run.
        Assert.Equal(2, restarted.SkipTo(List).Tap(Row(0)).WaitFor(Play).State.CurrentSection);
    }

    [Theory]
    [InlineData("乙")]
    [InlineData("茎の黒い西洋の\n三行目まである\n長い答え")]
    public void The_right_choice_is_drawn_whole_within_its_banner_and_below_its_tag(string answer)
    {
        using var game = Game.Start("quiz", Quiz.With(quiz => quiz.Data![0].Section[0].QuizChoice[1].ChoiceName = answer)).SkipTo("QuizNextLayer");
        var label = game["answer"].Get<Label>()!;
        var ink = label.InkBounds;
        var tag = game["answer/tag"].ScreenRect;
        var banner = game["answer"].ScreenRect;

        // The lines must break only where the text itself does, without further wrapping.
        Assert.Equal(answer.Split('\n'), label.Lines);
        Assert.True(SkiaSharp.SKRect.Create(banner.Size.X, banner.Size.Y).Contains(ink), $"{ink} reaches beyond {banner.Size}");
        // Screen rectangles grow upward, but the ink is measured down from the top of the banner.
        // The difference turns the tag's lower edge into that measure: a banner top at 500 and a
        // tag edge at 460 require ink below 40.
        Assert.True(ink.Top > banner.Max.Y - tag.Min.Y, $"{ink} reaches under the tag, down to {banner.Max.Y - tag.Min.Y}");
    }

    [Theory]
    [InlineData(Play, "picture")]
    [InlineData("QuizNextLayer", "answer/context/picture")]
    public void A_question_shows_its_own_picture_or_else_the_stages(string screen, string picture)
    {
        // The stage and its second section get different pictures, so the sprite tells which was
        // used; the third section has to fall back to the stage's.
        var document = Quiz.With(quiz => (quiz.Data![0].Illust, quiz.Data[0].Section[1].Illust) = ("animals.png", "quiz_octopus.png"));
        using var game = Game.Start("quiz", document).SkipTo(screen, section: 1);
        Assert.Equal("illust/stage/quiz_octopus", game.Sprite(picture));
        Assert.Equal("illust/stage/animals", game.SkipTo(screen, section: 2).Sprite(picture));
    }

    [Theory]
    [InlineData("btn_continue", 2, null, 2)]
    [InlineData("btn_redo", 0, "TutorialDialog", 0)]
    public void The_list_asks_whether_to_continue_or_to_restart(string button, int section, string? dialog, int firstTries)
    {
        using var game = Game.Start("quiz", Quiz).SkipTo(List);
        new Player(game).PlayUntil(() => game.State.CurrentSection == 2);
        // Answering without naming a button must leave the player on the list with the progress
        // intact, so that the dialog can be asked again below.
        game.Tap("btn_list").WaitFor(List).Tap(Row(0)).Answer("RestartDialog").Wait(1);
        Assert.Equal(List, game.Screen);

        game.Tap(Row(0)).Answer("RestartDialog", button).WaitFor(Play);

        // Continuing keeps the section and both first tries; restarting clears them and brings the
        // how-to back.
        Assert.Equal((section, dialog, firstTries), (game.State.CurrentSection, game.Dialog, game.State.GetFirstClearCount(0)));
        Assert.Equal(section > 0, GameManager.GetPlayStageIdAndSectionId(0, 0));
    }

    /// <summary>
    /// The score is 30. Of 0, 30 and 40 the last one reached is 30; of 30 and 0 both are reached
    /// and the later in the list wins, though it is lower; 40 alone is not reached and leaves the
    /// text empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 30, 40 }, "30")]
    [InlineData(new[] { 30, 0 }, "0")]
    [InlineData(new[] { 40 }, "")]
    public void The_score_counts_first_tries_and_takes_the_last_band_that_it_reaches(int[] thresholds, string text)
    {
        var document = Quiz;
        document.QuizResult = [.. thresholds.Select(from => new QuizResult { Threshold = from, Text = $"{from}" })];
        // Choice 1 is wrong, so the first of the four questions is no longer a first try and three
        // remain.
        using var game = Game.Start("quiz", document).SkipTo(Play).Answer("TutorialDialog").Choose(1).PlayTo("QuizScoreLayer");

        Assert.Equal(("30", text), (game.Text("bg/score"), game.Text("bg/explane/Text")));
        Assert.Equal("2_1", game.Tap("btn_next").WaitFor(Play).State.SelectionName);
    }

    [Theory]
    [InlineData("quiz", "Quiz")]
    [InlineData("novel", "Novel")]
    public void A_video_on_the_retry_screen_leads_to_the_modes_own_clear_screen(string scene, string mode)
    {
        using var game = Game.Start(scene, Documents.Shipped(scene)).SkipTo(mode + "RetryLayer");

        // The button first raises a message box, which has to be accepted before the video starts.
        game.Tap("btn_answer").Wait(0.5).Tap("Desktop/MessageBox/decide").WatchVideo();

        Assert.Equal(mode + "ClearLayer", game.Screen);
    }

    [Theory]
    [InlineData("quiz", Play)]
    [InlineData("shindan", "ShindanPlayLayer")]
    [InlineData("novel", "NovelEtokiLayer")]
    [InlineData("novel", "NovelQuizLayer")]
    public void A_section_beyond_the_stage_is_the_first(string scene, string screen)
    {
        using var game = Game.Start(scene, Documents.Shipped(scene)).SkipTo(screen, section: 99);
        // The section passed in counts from 0 and the name from 1, so a section out of range lands
        // on index 0 instead of failing.
        Assert.Equal("1_1", game.State.SelectionName);
    }
}
