/*
 * Follows the two-choice mode beyond its play screen: the crown in the stage list, the bad answer,
 * the again button and the score screen. Solve and Fail from ChoiceGame play a section to its end,
 * and the tests then read the screen or the saved state. Progress outlives Restart, which is how a
 * result from one run is seen to count in another.
 */
using static Riddlebox.Tests.ChoiceGame;

namespace Riddlebox.Tests;

public class NitakuScreenTests
{
    private const string Play = "NitakuPlayLayer", List = "NitakuStageSelectLayer";

    [Fact]
    public void A_cleared_stage_is_crowned_once_all_its_bad_answers_have_been_seen_in_any_run()
    {
        // Both sections are solved, but only the first has been failed, so the second's bad answer
        // is still unseen and the crown stays away.
        using var first = Nitaku().SkipTo(Play).Fail().Tap("btn_retry").Solve().Tap("btn_next").Solve().Tap("btn_list").WaitFor(List);
        Assert.False(first.Row(0).Child("clear/complete_icon").IsLive);
        Assert.Equal("<color=#ff1493><size=40>2</size></color>/4", first.Text("stage_text"));

        // The new run adds the one bad answer that the first stage lacked. The second stage has
        // both of its bad answers seen but was never cleared, so it gets no crown.
        using var game = first.Restart().SkipTo(Play, 0, 1).Fail().SkipTo(Play, 1, 0).Fail().SkipTo(Play, 1, 1).Fail().SkipTo(List);

        Assert.True(game.Row(0).Child("clear/complete_icon").IsLive);
        Assert.False(game.Row(1).Child("clear/complete_icon").IsLive);
    }

    [Fact]
    public void A_section_without_a_bad_answer_shows_none()
    {
        using var game = Nitaku(Stages(2).With(document => document.Data![0].Section[1].BadAnswer = null)).SkipTo(Play).Fail();
        // The section with a bad answer is failed first, so that its text and picture would show
        // up below if the next miss left them in place.
        Assert.Equal(("失敗1", "illust/answer/lunch_bad"), (game.Text("explane/Text"), game.Sprite("answerImage")));

        game.SkipTo(Play, 0, 1).Fail();

        Assert.Empty(game.Text("explane/Text") ?? "");
        Assert.False(game.Shows("answerImage"));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    public void Again_replays_the_section_just_explained_and_keeps_the_progress(int stage, int section, bool withTitle)
    {
        using var game = Nitaku().SkipTo(Play, stage, section).Solve();
        // Taken after the first solve; solving the same section again must leave the count where
        // it is.
        var cleared = game.State.GetAllClearCount();

        game.Tap("btn_again").WaitFor(Play);

        Assert.Equal((stage, section, withTitle), (game.State.SelectStageNumber, game.State.CurrentSection, game.Overlay is not null));
        Assert.Equal(cleared, game.Solve().State.GetAllClearCount());
    }

    [Fact]
    public void The_score_screen_leads_on_to_the_two_choice_screens()
    {
        using var game = Nitaku(Stages(1, 1), more: """
            <Override path="Layers">
              <Override path="NitakuNextLayer" isScoreLayer="true"/>
              <ScoreScreen name="ScoreLayer" mode="Nitaku"/>
            </Override>
            """).SkipTo(Play);

        // Each stage has a single section, so the score comes after each solve: the first leads on
        // to the next stage, the last to the list.
        foreach (var following in (string[])[Play, List])
            Assert.Equal(following, game.Solve().Tap("btn_next").WaitFor("ScoreLayer").Tap("btn_next").Wait(0.5).Screen);
    }
}
