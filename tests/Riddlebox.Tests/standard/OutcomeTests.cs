/*
 * Checks what follows an answer: the miss, retry, explanation, result, score and cushion screens,
 * with the progress, points, shared text and reports that they produce. The tests reach a screen
 * by SkipTo or by really answering, with Player for right answers and a tap in the picture's
 * corner for a wrong one. Many then compare two things that move at different times: the text
 * shown belongs to the section just finished, while the selection already names the next one.
 * Where something must happen once or must last, the test visits the screen again or restarts the
 * game.
 */
namespace Riddlebox.Tests.Standard;

public class OutcomeTests
{
    /// <summary>
    /// The point (5, 5) lies outside the answer, so this is a real miss and the miss counters have
    /// moved. The caller owns the game and disposes of it.
    /// </summary>
    private static Game AtRetry() => Game.Start("standard", Documents.TwoStages).SkipTo("PlayLayer").BeginQuestion()
        .TapPicture(5, 5).WaitFor("MissLayer").Tap("btn_next").WaitFor("RetryLayer");

    [Fact]
    public void A_miss_costs_a_point_and_the_first_try_and_a_retry_goes_straight_to_the_question()
    {
        using var game = AtRetry();
        // The points are read from the preferences, so this checks what was stored and not just
        // what is shown.
        Assert.Equal((1, 1), (game.State.StageMissCount, game.Scene.Preferences.GetInt("ClassPoint")));

        game.Tap("btn_retry").WaitFor("PlayLayer");
        // With no overlay and the question already open, the retry has skipped the opening of the
        // section.
        Assert.Equal((null, "QuestionDialog"), (game.Overlay, game.Dialog));
        new Player(game).PlayUntil(() => game.Screen == "NextLayer");

        // The section counts as finished, but not as cleared at the first try, because the miss
        // came before it.
        Assert.Equal((0, 1), (game.State.GetFirstClearCount(0), game.State.GetFinishedSection(0)));
        Assert.Equal(2, game.Scene.Preferences.GetInt("ClassPoint"));
        Assert.Equal(["Miss_1_1", "Clear_1_1"], game.Logged("analytics: ").TakeLast(2));
    }

    [Fact]
    public void The_answer_is_given_for_a_watched_video_only()
    {
        using var game = AtRetry();

        // Cancelling and abandoning the video are tried first. Eight seconds after the cancel and
        // two after the abandoned video leave time for an answer given by mistake to show up.
        game.Tap("btn_answer").Tap("Desktop/MessageBox/cancel").Wait(8);
        game.Tap("btn_answer").Tap("Desktop/MessageBox/decide").AbandonVideo();
        Assert.Equal("RetryLayer", game.Wait(2).Screen);

        game.Tap("btn_answer").Tap("Desktop/MessageBox/decide").WatchVideo();
        game.WaitFor("ClearLayer");
    }

    [Fact]
    public void Without_a_second_try_a_miss_is_explained_and_the_progress_moves_on_as_after_a_right_answer()
    {
        // The override makes the miss screen lead on to the explanation instead of the retry
        // screen.
        using var game = Game.Start("standard", Documents.TwoStages, """<Override path="Layers/MissLayer" nextNextLayer="true"/>""")
            .SkipTo("PlayLayer").BeginQuestion();

        game.TapPicture(5, 5).WaitFor("MissLayer").Tap("btn_next").WaitFor("NextLayer");

        // The explanation is still that of section 1, although the selection has already moved to
        // 1_2.
        Assert.Equal(("解説1", "1_2", 1), (game.Text("explane/Text"), game.State.SelectionName, game.State.GetAllClearCount()));
        // The pointer moves as after a right answer, yet the first-try count stays at 0.
        Assert.Equal((1, 0), (game.State.LastCompletedSection, game.State.GetFirstClearCount(0)));
    }

    [Fact]
    public void A_result_after_the_explanation_is_that_of_the_last_section_and_moves_nothing_further()
    {
        // Section index 1 is the last of stage 0, so finishing it moves the selection to 2_1
        // before the result is shown.
        using var game = Game.Start("standard-chain", Documents.Of(2, 1), """
            <Override path="Layers/ClearLayer" useCushionLayer="false"/>
            <Override path="Layers/NextLayer" isResultLayer="true"/>
            """).SkipTo("PlayLayer", section: 1);

        new Player(game).PlayUntil(() => game.Screen == "ResultLayer");
        Assert.Equal(("結果2", "2_1", 2), (game.Text("explane/Text"), game.State.SelectionName, game.State.GetAllClearCount()));

        // Leaving the result must not advance again: 2_1 stays selected, and the new stage opens
        // with its frontispiece.
        game.Tap("btn_next").WaitFor("PlayLayer");
        Assert.Equal(("2_1", "FrontispieceLayer"), (game.State.SelectionName, game.Overlay?.Name));
    }

    [Fact]
    public void Replaying_a_cleared_stage_moves_neither_the_pointer_nor_the_counts_nor_the_points()
    {
        using var game = Game.Start("standard", Documents.TwoStages).SkipTo("PlayLayer");
        var player = new Player(game);
        // Stops on the explanation of 2_1, when 2_2 is already selected. Three sections of stage 0
        // and one of stage 1 make the 4 clears expected below.
        player.PlayUntil(() => game.Screen == "NextLayer" && game.State.SelectionName == "2_2");
        var before = Progress();

        game.SkipTo("StageSelectLayer").SkipTo("PlayLayer");
        player.PlayUntil(() => game.Screen == "NextLayer");

        // The literal numbers make sure that progress was there to be disturbed. Comparing the two
        // snapshots alone would also pass if nothing had ever been counted.
        Assert.Equal((1, 1, 4, 6), before);
        Assert.Equal(before, Progress());

        (int, int, int, int) Progress() =>
            (game.State.LastCompletedLevel, game.State.LastCompletedSection, game.State.GetAllClearCount(),
                game.Get<EtokiManager>().ClassPoint);
    }

    [Fact]
    public void The_explanation_shares_the_section_just_solved_and_without_a_picture_gives_its_text_the_room()
    {
        using var game = Game.Start("standard", Documents.TwoStages).SkipTo("NextLayer", section: 2);

        Assert.Equal(("解説3", false), (game.Text("explane/Text"), game.Shows("answerImage")));
        // Y grows upwards, so equal Max.Y means that the text starts where the top of the hidden
        // picture would be.
        Assert.Equal(game["answerImage"].ScreenRect.Max.Y, game["explane"].ScreenRect.Max.Y);
        // The share text takes the stage title and the section number counted from 1, so index 2
        // gives 3.
        Assert.StartsWith(string.Format(EditorSettingData.Load().SHARE_TEXT!, "事件1", 3), game.Tap("btn_share").Wait(1.1).Device.Clipboard);
    }

    [Theory]
    [InlineData("standard", "RetryLayer")]
    [InlineData("moji", "MojiRetryLayer")]
    [InlineData("nitaku", "NitakuRetryLayer")]
    public void A_retry_screen_shares_the_section_missed_through_the_button_that_its_scene_binds(string scene, string screen)
    {
        var document = Documents.TwoStages.With(document => document.Data!.SelectMany(stage => stage.Section).ToList().ForEach(section => section.CorrectNumber = 1));
        using var game = Game.Start(scene, document).SkipTo(screen, section: 1);

        // Section index 1 is shared as number 2, whichever of the three scenes binds the button.
        Assert.StartsWith(string.Format(EditorSettingData.Load().SHARE_TEXT!, "事件1", 2), game.Tap("btn_share").Wait(1.1).Device.Clipboard);
    }

    /// <summary>
    /// One or two misses cost the same single star, and one star is the floor, as 7 and 40 misses
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    [InlineData(40, 1)]
    public void The_score_lights_fewer_stars_for_more_misses(int misses, int stars)
    {
        // The score screen sets the miss count back to 0, so the count under test is written after
        // this first visit and read by the second. The second visit also proves that the stars are
        // drawn anew.
        using var game = Game.Start("standard", Documents.TwoStages).SkipTo("ScoreLayer").Wait(2);
        game.State.StageMissCount = misses;

        game.SkipTo("ScoreLayer").Wait(2);

        Assert.Equal((stars, 0), (game["stars"].All<Image>().Count(star => star.Sprite == "image/star_on"), game.State.StageMissCount));
    }

    /// <summary>
    /// The reported id is the section number counted from 1, so index 1 matches 2. The value (1L
    /// &lt;&lt; 32) + 2 keeps just 2 in its lower 32 bits: the explanation screen accepts it as a
    /// match, while the cushion compares the full value and does not.
    /// </summary>
    [Theory]
    [InlineData("NextLayer", 2L, true)]
    [InlineData("NextLayer", (1L << 32) + 2, true)]
    [InlineData("NextLayer", 3L, false)]
    [InlineData("CushionLayer", 2L, true)]
    [InlineData("CushionLayer", (1L << 32) + 2, false)]
    public void The_named_section_is_reported_once_an_install(string screen, long stageId, bool reported)
    {
        using var game = Game.Start("standard-chain", Documents.TwoStages.WithLive(live => live.TenjinStageId = stageId))
            .SkipTo(screen, section: 1);
        // The restart keeps what the first game stored, so the same visit must stay silent this
        // time.
        using var later = game.Restart().SkipTo(screen, section: 1);

        Assert.Equal(reported, game.Log.Contains("attribution: 2"));
        // The cushion adds a level_start entry to the plain one; the explanation screen logs no
        // such entry.
        Assert.Equal(reported && screen == "CushionLayer", game.Log.Contains("attribution: level_start_2"));
        Assert.DoesNotContain("attribution: 2", later.Log);
    }

    [Fact]
    public void The_second_service_hears_of_its_two_sections_once_each()
    {
        using var game = Game.Start("standard", Documents.TwoStages.WithLive(live =>
            (live.AdjustStageId1st, live.AdjustEventToken1st, live.AdjustStageId2nd, live.AdjustEventToken2nd) = (1, "one", 3, "three")));

        // These visits have the numbers 1, 2, 3, 1, 3. Number 2 matches neither id and the repeats
        // are ignored, which leaves one and three.
        foreach (var section in (int[])[0, 1, 2, 0, 2])
            game.SkipTo("NextLayer", 0, section);

        Assert.Equal(["one", "three"], game.Logged("attribution2: "));
    }

    /// <summary>
    /// After index 0 the yes leads to the next question, 1_2. Index 2 is the last of three, so it
    /// leads to the confirm screen with 2_1 selected.
    /// </summary>
    [Theory]
    [InlineData(0, "ShindanSummaryPlayLayer", "1_2")]
    [InlineData(2, "ConfirmLayer", "2_1")]
    public void A_second_tap_on_the_cushions_yes_changes_nothing(int section, string screen, string selection)
    {
        // The added list button gives the cushion one more way out for the taps below to try.
        using var game = Game.Start("standard-chain", Documents.Of(3, 1, 1), """
            <Override path="Layers/CushionLayer">
              <Pill name="btn_list" box="500 170 200 80" text="一覧"><CustomClickEvent onClick="OnPointerClickBtnList"/></Pill>
            </Override>
            """).SkipTo("CushionLayer", 0, section);

        // The four taps follow each other with no wait, so the last three arrive while the first
        // is still being carried out.
        game.Tap("btn_yes").Tap("btn_yes").Tap("btn_no").Tap("btn_list").Wait(1);

        Assert.Equal((screen, selection), (game.Screen, game.State.SelectionName));
    }

    [Fact]
    public void The_chain_asks_no_more_than_the_live_count_and_its_result_is_that_of_the_section_just_finished()
    {
        // The live count of 3 cuts the first stage's five sections short: index 2 shows 3/3, and
        // finishing it selects 2_1.
        using var game = Game.Start("standard-chain", Documents.Of(5, 2).WithLive(live => live.StageCount = 3)).SkipTo("PlayLayer");
        var player = new Player(game);

        player.PlayUntil(() => game.Layer is LetterChoiceScreen && game.State.CurrentSection == 2);
        Assert.Equal(("Q.3", "3/3"), (game.Text("stageText"), game.Text("stage_clear/clear_text")));
        player.PlayUntil(() => game.Screen == "ResultLayer");

        Assert.Equal(("結果3", "2_1", 3), (game.Text("explane/Text"), game.State.SelectionName, game.State.GetAllClearCount()));
        using var later = game.Restart().WaitFor("TopLayer");
        // Read after a restart, this shows that the early end of the stage was stored as its
        // completion.
        Assert.Equal(1, later.State.LastCompletedLevel);
    }

    [Fact]
    public void The_cushion_names_the_answer_just_chosen_but_not_one_left_from_an_earlier_question()
    {
        var document = Documents.Shipped("standard-chain");
        using var game = Game.Start("standard-chain", document).SkipTo("ShindanSummaryPlayLayer", section: 1);

        // Button B is the second choice, index 1 in the section's answers.
        game.Tap("ShindanSelect/btn_B").WaitFor("CushionLayer");
        Assert.Equal(document.Data![0].Section[1].ShindanChoiceAnswer[1].Answer, game.Text("chosen"));

        // The choice of B was made in this same game, so a cushion that read it without checking
        // its question would still show it here.
        game.SkipTo("ClearLayer", stage: 1).Tap("btn_next").WaitFor("CushionLayer");
        Assert.True(string.IsNullOrEmpty(game.Text("chosen")));
    }

    [Fact]
    public void A_chain_resumed_from_the_title_asks_its_later_question_with_the_answers_A_to_D()
    {
        using var game = Game.Start("standard-chain", Documents.Shipped("standard-chain")).SkipTo("CushionLayer");
        game.Tap("btn_yes").WaitFor("ShindanSummaryPlayLayer");

        // The game ends after the yes but before the second question is answered, so the title has
        // to find its way back to question 2 from stored progress.
        using var later = game.Restart().WaitFor("TopLayer");
        new Player(later).PlayUntil(() => later.Screen != "TopLayer");

        Assert.Equal(("ShindanSummaryPlayLayer", "Q.2"), (later.Screen, later.Text("stageText")));
    }

    [Fact]
    public void Of_two_quick_answers_the_later_counts_and_there_is_one_switch()
    {
        using var game = Game.Start("standard-chain", Documents.TwoStages).SkipTo("ShindanSummaryPlayLayer");

        game.Tap("ShindanSelect/btn_B").Tap("ShindanSelect/btn_D").Wait(1);

        // Choices count from 1, so D gives 4. B would have left 2.
        Assert.Equal(4, game.State.SelectedShindanNum);
        Assert.Single(game.Logged("screen: CushionLayer"));
    }
}
