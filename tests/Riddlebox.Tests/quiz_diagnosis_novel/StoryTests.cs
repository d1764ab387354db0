/*
 * Plays the "novel" scene, where a stage mixes tap and quiz sections framed by an opening and a
 * closing text, and checks which screen, dialog or overlay follows each step. The tests rely on
 * the layout of the shipped Story document, described at its property, so a change to that data
 * shifts the expected screens. Most jump to a section with SkipTo, dismiss dialogs with Answer and
 * compare the state. Switch sets attributes on the NovelManager node for the modes that the scene
 * decides rather than the document.
 */
using static Riddlebox.Tests.QuizDiagnosisNovel.Moves;

namespace Riddlebox.Tests.QuizDiagnosisNovel;

public class StoryTests
{
    private const string Tap = "NovelEtokiLayer";
    private const string Quiz = "NovelQuizLayer";
    private const string Next = "NovelNextLayer";
    private const string List = "NovelStageSelectLayer";
    private const string Series = "NovelSeriesLayer";

    /// <summary>Four stages in the series 1, 2, 2 and 3. The first runs tap, quiz, tap; the third quiz, tap, quiz.</summary>
    private static RemoteData Story => Documents.Shipped("novel");

    /// <summary>
    /// A tap section goes on to its question dialog after the story, while a quiz section has no
    /// dialog of its own.
    /// </summary>
    [Theory]
    [InlineData(0, Tap, "QuestionDialog")]
    [InlineData(2, Quiz, null)]
    public void A_stage_opens_with_its_story_in_place_of_the_plate_and_the_how_to(int stage, string screen, string? following)
    {
        using var game = Game.Start("novel", Story).SkipTo(screen, stage).Wait(8);
        Assert.Equal(game.Section.TopScript, game.Text("story/Text"));
        // The plate would be an overlay, so none may stand beside the story.
        Assert.Null(game.Overlay);

        game.Answer("NovelTopDialog");

        Assert.Equal((following, true), (game.Dialog, game.State.IsTutorialPlayed));
        game.PlayTo("NovelClearLayer");
    }

    /// <summary>
    /// Null and empty differ: a missing text still opens the story dialog, and only "" brings the
    /// plate.
    /// </summary>
    [Theory]
    [InlineData(null, "NovelTopDialog", null)]
    [InlineData("", null, "PlayTitleLayer")]
    public void Only_an_expressly_empty_opening_text_gives_way_to_the_plate(string? script, string? dialog, string? overlay)
    {
        using var game = Game.Start("novel", Story.With(story => story.Data![0].Section[0].TopScript = script)).SkipTo(Tap).Wait(1);
        Assert.Equal((dialog, overlay), (game.Dialog, game.Overlay?.Name));
    }

    /// <summary>
    /// The cases lead from tap to quiz, from quiz to tap, and from the end of a stage into the next
    /// one, which begins with its own opening text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Quiz, null)]
    [InlineData(0, 1, Tap, "QuestionDialog")]
    [InlineData(1, 2, Quiz, "NovelTopDialog")]
    public void The_closing_text_leads_to_the_screen_of_the_next_section(int stage, int section, string screen, string? dialog)
    {
        using var game = Game.Start("novel", Story).SkipTo(Next, stage, section).Tap("btn_next").Wait(8);
        // Looked up by the test's own indices, since the texts on screen belong to the section
        // just explained and not to the one that comes next.
        var explained = game.State.Stages[stage].Section[section];
        Assert.Equal((explained.EndScript, explained.Question), (game.Text("story/Text"), game.Text("explane/Text")));

        game.Answer("NovelEndDialog");

        Assert.Equal((screen, dialog), (game.Screen, game.Dialog));
    }

    /// <summary>The tap screen prompts after its count, by the document's "Status"; the quiz screen at its count, by the live settings.</summary>
    [Fact]
    public void Each_play_screen_counts_its_own_question_starts_for_the_review_prompt()
    {
        // Each screen reads its own setting, so both are set to 2 for both kinds of prompt to come
        // up within one play-through.
        var document = Story.WithLive(live => live.ReviewCount = 2).With(story => story.Status!.ReviewCount = 2);
        using var game = Game.Start("novel", document);
        var seen = new HashSet<(string? Dialog, string At)>();

        new Player(game) { BeforeMove = () => seen.Add((game.Dialog, game.State.SelectionName)) }.PlayToEnd();

        Assert.Equal(["2_1", "2_2", "4_1", "4_2"], seen.Where(sight => sight.Dialog == "ReviewDialog").Select(sight => sight.At));
    }

    [Fact]
    public void The_last_section_has_no_closing_text_and_leads_to_the_list()
    {
        // This is the last section of the last stage, with nothing to lead on to; the selection
        // returns to the first section.
        using var game = Game.Start("novel", Story).SkipTo(Next, stage: 3, section: 2).Tap("btn_next").Wait(1);
        Assert.Equal((List, null, "1_1"), (game.Screen, game.Dialog, game.State.SelectionName));
    }

    [Fact]
    public void A_new_show_stops_the_typing_of_the_one_before()
    {
        using var game = Game.Start("novel", Story).SkipTo(Next).Tap("btn_next").Answer("NovelEndDialog");

        // The second text is opened right after the first was dismissed. Nothing may be typed yet
        // at 0.4 seconds, so a character seen here would come from the earlier show.
        game.SkipTo(Next, section: 1).Tap("btn_next").Wait(0.4);

        Assert.Equal("", game.Text("story/Text"));
        // Exactly ten characters by 0.97 seconds; a second typing still running would disturb that
        // count.
        Assert.Equal(game.State.Stages[0].Section[1].EndScript![..10], game.Wait(0.57).Text("story/Text"));
    }

    [Fact]
    public void The_explanation_shows_the_answer_picture_or_else_the_choice_that_has_the_right_id()
    {
        // Reversing the choices separates position from id, so the right title is found only by
        // matching ChoiceID.
        var document = Story.With(story => story.Data![0].Section[1].QuizChoice.Reverse());
        // No choice has this id, so there is no title to show.
        document.Data![1].Section[1].CorrectId = 9;
        using var game = Game.Start("novel", document).SkipTo(Next, section: 1);
        Assert.Equal((true, "1時半", false), (game.Shows("quizTitle"), game.Text("quizTitle"), game.Shows("answerImage")));

        Assert.Null(game.SkipTo(Next, stage: 1, section: 1).Text("quizTitle"));
        Assert.Equal((false, true), (game.SkipTo(Next).Shows("quizTitle"), game.Shows("answerImage")));
    }

    [Theory]
    [InlineData(false, "NovelRetryLayer")]
    [InlineData(true, Next)]
    public void The_manager_decides_where_a_miss_leads(bool moveOn, string screen)
    {
        using var game = Game.Start("novel", Story, Switch($"useMoveNextLayer='{(moveOn ? "true" : "false")}'"));
        // After the miss the player either retries the same quiz or goes past its explanation to
        // the tap section that follows, hence the two targets.
        game.SkipTo(Quiz, section: 1).Choose(1).WaitFor("NovelMissLayer").Tap("btn_next").WaitFor(screen).PlayTo(moveOn ? Tap : Quiz);

        Assert.Equal(moveOn ? 2 : 1, game.State.CurrentSection);
    }

    [Fact]
    public void The_title_and_the_list_resume_on_the_screen_of_the_section()
    {
        using var game = Game.Start("novel", Story).SkipTo(List).PlayTo(Next);
        game.Tap("btn_list").WaitFor(List).Tap(Row(0)).WaitFor(Quiz);
        // Resuming in the middle of a stage brings neither an opening text nor a question about
        // restarting.
        Assert.Null(game.Dialog);

        using var restarted = game.Restart().PlayTo(Quiz);
        // The tap screen is section 0, so its absence from the log shows that the new run went
        // straight to the section left off.
        Assert.Empty(restarted.Logged("screen: " + Tap));
    }

    [Fact]
    public void The_rows_follow_the_series_and_a_series_is_cleared_with_all_its_stages()
    {
        // Reaching the last explanation of a stage clears it, so the first two stages are cleared
        // here, which completes series 1 but only half of series 2.
        using var game = Game.Start("novel", Story).SkipTo(Next, stage: 0, section: 2).SkipTo(Next, stage: 1, section: 2).SkipTo(List);
        Assert.Equal([1, 2], Rows());

        game.Tap("btn_back").WaitFor("NovelTopLayer").Tap("btn_list").WaitFor(Series);
        Assert.Equal([1], Enumerable.Range(1, 3).Where(series => game.Shows(Row(series) + "/clear_icon")));

        // The second tap comes while the first is already leading away and must not change the
        // series: the list shows stage index 3, the only one of series 3.
        game.Tap(Row(3)).Tap(Row(1)).WaitFor(List);
        Assert.Equal([3], Rows());

        // Series rows are numbered by series from 1 and list rows by stage from 0, so the same
        // Row(2) means series 2 first and then the third stage, 3_1.
        game.Tap("btn_series").WaitFor(Series).Tap(Row(2)).WaitFor(List).Tap(Row(2)).WaitFor(Quiz);
        Assert.Equal("3_1", game.State.SelectionName);

        IEnumerable<int> Rows() => Enumerable.Range(0, 4).Where(row => game.Shows(Row(row)));
    }

    [Fact]
    public void A_word_section_has_ten_tiles_and_keeps_its_dots_and_its_question_button()
    {
        // The word needs と and り, which sit in the first and the tenth place; the eleventh lies
        // beyond the tiles.
        var document = Story.With(story => story.Data![0].Section[2] = new Section { Correct = "とり", W1 = "り", W10 = "と", W11 = "ね" });
        // The switch alone is not enough: the tap screen also gets a WordPanel node under the name
        // Mojiire.
        var overrides = Switch("useMojiireMode='true'") + $"<Override path='Layers/{Tap}'><WordPanel name='Mojiire'/></Override>";
        using var game = Game.Start("novel", document, overrides).SkipTo(Tap, section: 2).BeginQuestion();

        Assert.True(game.Shows("btn_question"));
        Assert.Equal([-130, 0, 130], game["Progress"].Children.Where(dot => dot.Active).Select(dot => dot.LocalPosition.X));
        Assert.DoesNotContain(((PlayLayer)game.Layer).GetMojiSelectList(), tile => tile.Node.IsLive && tile.GetWord() == "ね");
        // Playing on to the clear screen shows that the word can be completed with the ten tiles.
        game.PlayTo("NovelClearLayer");
    }

    private static string Switch(string attribute) => Set("Managers/NovelManager", attribute);
}
