/*
 * Plays the mode in which one of two tools is chosen, either by its button with a confirmation or
 * by a tap straight on the picture. The tests check that the first valid answer decides, that taps
 * during the effect title are ignored, and that the score, the review prompt and the stage list
 * follow from it. Choose, Wrong and Right come from ChoiceGame; the picture points belong to the
 * shipped pictures and move with them.
 */
using static Riddlebox.Tests.ChoiceGame;

namespace Riddlebox.Tests;

public class ItemToolTests
{
    private const string Play = "ItemToolPlayLayer", List = "ItemToolStageSelectLayer";
    private const string Clear = "ItemToolClearLayer", Miss = "ItemToolMissLayer";

    /// <summary>The points are where the pictures draw the two tools.</summary>
    [Theory]
    [InlineData(0, 0, 540, 484, 316, 486)]
    [InlineData(0, 1, 560, 512, 140, 510)]
    [InlineData(1, 0, 104, 428, 556, 424)]
    [InlineData(1, 1, 514, 489, 346, 494)]
    public void Of_two_taps_on_the_tools_in_the_picture_the_first_is_judged(int stage, int section, int rightX, int rightY, int x, int y)
    {
        using var game = Start();

        game.SkipTo(Play, stage, section).BeginQuestion().TapPicture(rightX, rightY).TapPicture(x, y).Wait(3);
        game.SkipTo(Play, stage, section).BeginQuestion().TapPicture(x, y).TapPicture(rightX, rightY).Wait(3);

        // Each visit logs the play screen and one verdict. A second tap that was judged as well
        // would add or change an entry among these four.
        Assert.Equal([Play, Clear, Play, Miss], game.Logged("screen: ").TakeLast(4));
    }

    [Fact]
    public void A_tap_on_the_picture_does_not_overrule_a_confirmed_choice_and_a_retry_follows_the_miss()
    {
        using var game = Start().SkipTo(Play).BeginQuestion();
        Assert.Equal(("illust/result/screwdriver", "illust/result/coin"), (game.Sprite(Wrong), game.Sprite(Right)));

        // The point (540, 484) is the right tool in this picture, so a clear instead of the miss
        // would mean that the tap had replaced the confirmed choice.
        game.Choose(Wrong).TapPicture(540, 484).WaitFor(Miss).Tap("btn_next").WaitFor("ItemToolRetryLayer").Tap("btn_retry");

        game.Answer("QuestionDialog").Choose(Right).WaitFor(Clear);
    }

    [Fact]
    public void The_review_prompt_comes_over_the_question()
    {
        using var game = Game.Start("itemtool", Documents.Shipped("itemtool").With(document => document.Status!.ReviewCount = 0));

        game.SkipTo(Play).Answer("ReviewDialog");

        Assert.Equal("QuestionDialog", game.Dialog);
    }

    [Fact]
    public void A_tap_during_the_effect_title_is_no_answer()
    {
        using var game = Start().SkipTo(Play);

        // Taps go on until the question opens. Leaving the play screen also ends the loop, so a
        // tap wrongly taken for an answer fails the test instead of hanging it.
        while (game.Dialog is null && game.Screen == Play)
            game.TapPicture(330, 100);

        Assert.Equal(Vector2.One, game.Answer("QuestionDialog")["StageImage"].Scale);
        game.TapPicture(540, 484).WaitFor(Clear);
    }

    [Fact]
    public void The_score_follows_each_stage_and_counts_its_misses()
    {
        using var game = Start().SkipTo(Play).BeginQuestion().Choose(Wrong).WaitFor(Miss);

        // The miss made above costs the first stage one star, leaving 4. The second stage starts
        // afresh with 5, and as the last one it leads to the list.
        foreach (var (stars, following) in ((int, string)[])[(4, Play), (5, List)])
        {
            new Player(game).PlayUntil(() => game.Screen == "ScoreLayer");
            // The stars are counted only after 1.5 seconds, since they are not taken to be lit at
            // once.
            Assert.Equal(stars, game.Wait(1.5)["stars"].All<Image>().Count(star => star.Sprite == "image/star_on"));
            game.Tap("btn_next").WaitFor(following);
        }
    }

    [Fact]
    public void The_list_lies_behind_the_standard_title_and_tells_complete_stages_from_cleared_ones()
    {
        using var game = Start().WaitFor("TopLayer");
        game.State.SetStatus(0, StageStatus.Clear);
        game.State.SetStatus(1, StageStatus.Clear);
        // Stage ids count from 1 here, while SetStatus counts from 0: this is the stage with index
        // 1, the second row of the list.
        GameManager.SetItemToolCompleteData(stageId: 2);

        game.Tap("btn_list").WaitFor(List);

        Assert.Equal(["chear_icon", "complete_icon"], Enumerable.Range(0, 2)
            .Select(stage => game.Row(stage).Child("clear").Children.Single(icon => icon.IsLive).Name));
        game.Tap("btn_how_to").Answer("TutorialDialog").Tap("btn_back").WaitFor("TopLayer");
    }

    private static Game Start() => Game.Start("itemtool", Documents.Shipped("itemtool"));
}
