/*
 * Drives the "shindan" scene through a Game and checks how answers turn into points, how the total
 * selects one of three results, and what the list and the profile show afterwards. Most tests
 * start from the shared Diagnoses document, jump to a screen with SkipTo and then act only through
 * taps and waits. Take is the common route from the list to the result: it confirms one letter per
 * question and leaves the game on the result screen for the assertions. One test skips the scene
 * and asks Diagnosis.NumberFor directly.
 */
using static Riddlebox.Tests.QuizDiagnosisNovel.Moves;

namespace Riddlebox.Tests.QuizDiagnosisNovel;

public class DiagnosisTests
{
    private const string Play = "ShindanPlayLayer";
    private const string Cushion = "ShindanCushionLayer";
    private const string List = "ShindanStageSelectLayer";
    private const string Result = "ShindanResultLayer";

    /// <summary>Three diagnoses, cut short to two questions. A to D give 1 to 4 points; results 1 and 2 start at 7 and 4.</summary>
    private static RemoteData Diagnoses => Documents.Shipped("shindan").WithLive(live => live.StageCount = 2).With(document =>
    {
        foreach (var stage in document.Data!)
        {
            (stage.Result1Score, stage.Result2Score) = (7, 4);
            (stage.Result1Text, stage.Result2Text, stage.Result3Text) = ("first", "second", "third");
            // Points follow the position of the letter, so two questions total between 2 and 8,
            // and the expected results below can be worked out by hand.
            foreach (var question in stage.ShindanSection)
                question.ShindanChoiceAnswer = [.. "ABCD".Select(Choice)];
        }
    });

    /// <summary>
    /// Both bounds are inclusive: CD is 3 + 4 = 7 and just reaches the first, CC is 6 and falls to
    /// the second, BB is 4 and just reaches it, and AB is 3 and misses both.
    /// </summary>
    [Theory]
    [InlineData(0, "CD", "first")]
    [InlineData(1, "CC", "second")]
    [InlineData(1, "BB", "second")]
    [InlineData(2, "AB", "third")]
    public void The_sum_of_the_confirmed_points_chooses_the_result(int stage, string answers, string text)
    {
        using var game = Game.Start("shindan", Diagnoses).SkipTo(List);

        Assert.Equal(text, Take(game, stage, answers).Text("explane/Text"));
        Assert.True(game.Shows("answerImage"));
        // The total must be back at zero on the list, or the next diagnosis would begin with the
        // points of this one.
        Assert.Equal(0, game.Tap("btn_next").WaitFor(List).State.ShindanScore);
    }

    /// <summary>Each question has an answer of each result's kind: the boldest, the two in between, and the quietest.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Answering_in_character_gives_that_characters_result_in_every_shipped_diagnosis(int rank, int result)
    {
        Assert.All(Documents.Shipped("shindan").Data!, stage =>
        {
            var points = stage.ShindanSection.Select(question => question.ShindanChoiceAnswer.Select(answer => answer.Score));
            // The rank is taken within each question before summing: 0 picks its highest score and
            // 3 its fourth highest. ElementAt throws if a question has fewer than four answers, so
            // rank 3 also demands a full set.
            Assert.Equal(result, Diagnosis.NumberFor(stage, points.Sum(scores => scores.OrderDescending().ElementAt(rank))));
        });
    }

    [Fact]
    public void Points_past_the_range_of_one_answer_add_up_all_the_same()
    {
        var document = Diagnoses.WithLive(live => live.StageCount = 5).With(document =>
        {
            // Five such answers wrapped to 32 bits would come to 2147483643, four short of this
            // bound, so "first" appears only if the sum is kept whole.
            document.Data![0].Result1Score = int.MaxValue;
            foreach (var answer in document.Data[0].ShindanSection.SelectMany(question => question.ShindanChoiceAnswer))
                answer.Score = int.MaxValue;
        });
        using var game = Game.Start("shindan", document).SkipTo(List);

        Assert.Equal("first", Take(game, stage: 0, "AAAAA").Text("explane/Text"));
    }

    [Fact]
    public void Only_the_later_of_two_quick_answers_counts_and_only_once_it_is_confirmed()
    {
        using var game = Game.Start("shindan", Diagnoses).SkipTo(Play);
        // A declined answer returns to the same question and must add nothing; it accounts for the
        // first cushion in the log.
        game.Tap("ShindanSelect/btn_A").WaitFor(Cushion).Tap("btn_no").WaitFor(Play);
        game.Tap("ShindanSelect/btn_B").Tap("ShindanSelect/btn_D").WaitFor(Cushion);
        Assert.Equal("D", game.Text("AnswerText"));

        // The second tap tries to confirm the same answer twice.
        game.Tap("btn_yes").Tap("btn_yes").WaitFor(Play);

        // Only D's 4 points may be there: B would add 2 more, and a doubled confirmation would
        // give 8 or run past the second question.
        Assert.Equal((4, "2/2"), (game.State.ShindanScore, game.Text("stage_clear/clear_text")));
        Assert.Equal(2, game.Logged("screen: " + Cushion).Count);
    }

    [Fact]
    public void A_button_without_an_answer_is_hidden()
    {
        var document = Diagnoses.With(diagnoses => diagnoses.Data![0].ShindanSection[0].ShindanChoiceAnswer.RemoveAt(3));
        using var game = Game.Start("shindan", document).SkipTo(Play);

        Assert.False(game.Shows("ShindanSelect/btn_D"));
        // The next question still has four answers, so the hidden button has to come back.
        Assert.True(game.SkipTo(Play, section: 1).Shows("ShindanSelect/btn_D"));
    }

    [Fact]
    public void The_result_reports_the_last_question_of_the_diagnosis_just_finished()
    {
        using var game = Game.Start("shindan", Diagnoses).SkipTo(Play, stage: 2, section: 1).PlayTo("ShindanConfirmLayer");
        var turn = game.State.Stages[2].ShindanSection[1].TurnID;
        // The status gets the id of the last question, the same id that ends the preference key
        // checked below.
        game.Get<RemoteDataManager>().GetStatus().TenjinStageId = turn;

        game.Tap("btn_result").WaitFor(Result);

        Assert.Equal(1, game.Scene.Preferences.GetInt($"CPE_CLEAR_{turn}"));
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_leads_to_the_result()
    {
        using var game = Game.Start("shindan", Diagnoses).SkipTo(Play, section: 1).PlayTo("ShindanConfirmLayer");

        Assert.Equal("ShindanConfirmLayer", game.Tap("btn_movie").AbandonVideo().Screen);
        // The same button is used again after the abandoned video, so giving up once must not
        // block a second try.
        Assert.Equal(Result, game.Tap("btn_movie").WatchVideo().Screen);
    }

    [Fact]
    public void The_list_and_the_profile_show_what_was_taken_but_the_result_lasts_only_for_the_run()
    {
        const string Taken = "ScrollView/Viewport/Content/1/ListImage/";
        using var game = Game.Start("shindan", Diagnoses).SkipTo(List);
        Assert.Equal(game.State.Stages[1].Result2Title, Take(game, stage: 1, "CC").Text("resultTitle/Text"));
        game.Tap("btn_list").WaitFor(List);
        Assert.Equal(("1/3", "02"), (game.Text("stage_text"), game.Text(Row(1) + "/stage_text")));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(row => game.Shows(Row(row) + "/open_icon")));

        game.Tap("btn_back").WaitFor("ShindanTopLayer").Tap("btn_profile").WaitFor("ShindanProfileLayer");
        // One of three diagnoses is 33.3 percent, shown as 33.
        Assert.Equal(("33", game.State.Stages[1].Result2Title), (game.Text("footer/numberText"), game.Text(Taken + "result_subject")));

        using var restarted = game.Restart().SkipTo("ShindanProfileLayer");
        // The mark that the diagnosis was taken survives the restart, while its result title falls
        // back to question marks.
        Assert.Equal((true, "？？？"), (restarted.Shows(Taken + "icon_clear"), restarted.Text(Taken + "result_subject")));
    }

    private static ShindanChoiceAnswer Choice(char letter, int index) => new() { Answer = $"{letter}", Score = index + 1 };

    /// <summary>
    /// Expects the list on screen and exactly one letter per question; with too few or too many, a
    /// wait would be for a screen that doesn't come.
    /// </summary>
    private static Game Take(Game game, int stage, string answers)
    {
        game.Tap(Row(stage));
        // Waiting for the play screen opens every round, because the cushion of the previous
        // answer has to give way before the next letter can be tapped.
        foreach (var letter in answers)
            game.WaitFor(Play).Tap($"ShindanSelect/btn_{letter}").WaitFor(Cushion).Tap("btn_yes");
        return game.WaitFor("ShindanConfirmLayer").Tap("btn_result").WaitFor(Result);
    }
}
