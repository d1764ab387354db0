/*
 * Covers stages that open only after a video: how often the lock comes, what declining or breaking
 * off the video leaves behind, and what is saved over a restart. The lock is offered in a message
 * box when the next button is tapped after a solved stage. AtTheLock brings a game to that offer,
 * and the tests go on from there by accepting or declining. Stage indexes count from 0, so
 * GetLevelSaveData(1) is the second stage.
 */
using static Riddlebox.Tests.ChoiceGame;

namespace Riddlebox.Tests;

public class RewardLockTests
{
    private const string Play = "NitakuPlayLayer", List = "NitakuStageSelectLayer";
    private const string Accept = "Desktop/MessageBox/decide", Decline = "Desktop/MessageBox/cancel";

    [Theory]
    [InlineData(0, true, new int[0])]
    [InlineData(1, true, new[] { 1, 2, 3, 4 })]
    [InlineData(2, true, new[] { 2, 4 })]
    [InlineData(1, false, new int[0])]
    public void Every_nth_stage_is_reached_through_a_video(int every, bool used, int[] expected)
    {
        using var game = Nitaku(Stages(1, 1, 1, 1, 1).WithLive(live => live.RewardLock = every),
            more: $"<Override path='Layers/NitakuNextLayer' useRewardLock='{(used ? "true" : "false")}'/>").SkipTo(Play);
        var locked = new List<int>();

        for (var stage = 0; stage < 5; stage++)
        {
            Assert.Equal(stage, game.State.SelectStageNumber);
            // Without an offer the next button has already led on, to the next stage or to the
            // list, and there is nothing to accept.
            if (!game.Solve().Tap("btn_next").Wait(0.5).Shows(Accept))
                continue;

            // Records the number, counted from 1, of the stage just solved. With a lock at every
            // 2nd stage these are 2 and 4; with every 1st, 5 is absent because no stage follows
            // it.
            locked.Add(stage + 1);
            game.Tap(Accept).WatchVideo().WaitFor(Play);
        }

        Assert.Equal(expected, locked);
        Assert.Equal(List, game.Screen);
    }

    [Fact]
    public void A_declined_lock_outlasts_a_restart_and_only_the_stage_before_played_to_its_end_offers_the_video_again()
    {
        using var first = AtTheLock().Tap(Decline).WaitFor(List);
        using var game = first.Restart().SkipTo(List);
        // Declining keeps the first stage's completion and saves the second as locked, and both
        // are read back after the restart.
        Assert.Equal((0, StageStatus.Lock), (game.State.LastCompletedLevel, game.State.GetLevelSaveData(1).status));
        Assert.True(game.Row(1).Child("lock").IsLive);

        // A tap on the locked row neither offers the video nor starts the stage; the way to the
        // offer is through the end of the first stage.
        game.Tap(game.Row(1)).Wait(1);
        Assert.False(game.Shows(Accept));
        Assert.Equal(List, game.Screen);

        game.Tap(game.Row(0)).WaitFor(Play).Solve().Tap("btn_next").Tap(Accept).WatchVideo().WaitFor(Play);

        Assert.Equal("2_1", game.State.SelectionName);
        // A second restart shows that the opened stage was saved and not just held in memory.
        using var later = game.Restart().SkipTo(List);
        Assert.Equal((1, StageStatus.Open), (later.State.LastCompletedLevel, later.State.GetLevelSaveData(1).status));
    }

    [Fact]
    public void Without_the_reward_the_lock_stays_and_is_offered_again()
    {
        using var game = AtTheLock().Tap(Accept).AbandonVideo().Wait(1);
        Assert.Equal(StageStatus.Lock, game.State.GetLevelSaveData(1).status);

        // Breaking off the video leaves the next button in reach, and it makes the same offer
        // again.
        game.Tap("btn_next").Tap(Decline).WaitFor(List);
        game.Tap(game.Row(0)).WaitFor(Play).Solve().Tap("btn_next");

        Assert.True(game.Shows(Accept));
        Assert.Equal(StageStatus.Lock, game.State.GetLevelSaveData(1).status);
    }

    [Fact]
    public void A_replay_does_not_take_back_a_stage_that_a_video_has_opened()
    {
        using var game = AtTheLock().Tap(Accept).WatchVideo().WaitFor(Play);

        // WaitFor would not get to the play screen if the lock were offered again, as nobody
        // answers the box here.
        game.SkipTo(Play, stage: 0).Solve().Tap("btn_next").WaitFor(Play);

        Assert.Equal(("2_1", StageStatus.Open), (game.State.SelectionName, game.State.GetLevelSaveData(1).status));
    }

    /// <summary>The first stage is cleared, and the second is on offer.</summary>
    private static Game AtTheLock() => Nitaku(Stages(1, 2, 1).WithLive(live => live.RewardLock = 1)).SkipTo(Play).Solve().Tap("btn_next");
}
