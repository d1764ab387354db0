/*
 * Checks how the game state turns play, saves and documents into stage statuses, counts and a
 * resume pointer. Most tests call the state or the static marks directly instead of playing, then
 * read the result back through the same state or the preferences. Two start from a save: one made
 * by an earlier game and restarted with a longer document, one written by hand without any
 * records. Stages and sections are indexes from 0 throughout, whereas stage ids in the records
 * start at 1.
 */
using static Riddlebox.StageStatus;
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class ProgressTests
{
    private const StageStatus Locked = StageStatus.Lock;

    /// <summary>After the last stage the pointer stands on the first question of the first stage, which every stage has.</summary>
    [Theory]
    [InlineData(0, 1, 0, new[] { Clear, Open, Locked })]
    [InlineData(1, 0, 2, new[] { Open, Clear, Open })]
    [InlineData(2, 0, 0, new[] { Open, Locked, Clear })]
    public void Completing_a_stage_opens_the_next_and_moves_the_pointer_only_from_that_stage(int stage, int pointer, int section, StageStatus[] statuses)
    {
        using var game = Game.Start("standard", Documents.Of(3, 3, 3));
        // A section other than 0 shows whether the pointer was touched. Completing stage 0, where
        // it stands, moves it to (1, 0); completing stage 1 leaves it at (0, 2); completing the
        // last stage sends it to (0, 0).
        game.State.LastCompletedSection = 2;

        game.State.LevelCompleted(stage);

        // The selected stage is the one after the completed stage even past the end: it is 3 after
        // the last of three stages.
        Assert.Equal((pointer, section, stage + 1), (game.State.LastCompletedLevel, game.State.LastCompletedSection, game.State.SelectStageNumber));
        Assert.Equal(statuses, game.Statuses());
    }

    /// <summary>
    /// The document grows from two stages to four. With only the first cleared, the second is still
    /// open and the new ones stay locked; with both cleared, the first new stage opens and the one
    /// behind it stays locked.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { Clear, Open, Locked, Locked })]
    [InlineData(1, new[] { Clear, Clear, Open, Locked })]
    public void A_grown_document_keeps_the_records_and_opens_a_new_stage_only_after_a_cleared_one(int lastCleared, StageStatus[] statuses)
    {
        using var before = AtQuestion().TakeHint().Answer("HintDialog").ClearStage(lastCleared);

        // Past the last stage, this leaves a record in the save that belongs to no stage.
        before.State.GetPlayData();
        before.Scene.Quit();
        using var game = before.Restart(Documents.Of(3, 2, 1, 1));

        Assert.Equal(statuses, game.Statuses());
        Assert.Equal((3, true), (game.State.GetLevelSaveData(0).clearLevel, game.State.GetLevelSaveData(0).IsHintOpen(0)));
        // Index 2 must have a record with the id of its own stage, 3, and not the stray record
        // that was saved past the end.
        Assert.Equal(3, game.State.GetLevelSaveData(2).stageId);
    }

    /// <summary>
    /// With two stages, a stored pointer of 1 means that stage 0 was cleared and stage 1 is open.
    /// Both 2 and -1 lie outside the indexes 0 to 1 and fall back to stage 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { Clear, Open })]
    [InlineData(2, 0, new[] { Open, Locked })]
    [InlineData(-1, 0, new[] { Open, Locked })]
    public void A_save_without_records_is_built_from_the_pointer_which_beyond_the_document_is_the_first_stage(
        int stored, int pointer, StageStatus[] statuses)
    {
        // The save has to exist, even with an empty list: without that file the game counts as
        // freshly installed and the stored pointer is dropped too.
        using var game = new Game(Usual with
        {
            Storage = new()
            {
                [SaveManager.FileName] = """{"game_manager":{"level_save_data":[]}}""",
                [Preferences.FileName] = $$"""{"LAST_PLAYED_STAGE":{{stored}}}""",
            },
        });

        Assert.Equal(statuses, game.Statuses());
        Assert.Equal(pointer, game.WaitFor("TopLayer").Tap("btn_start").WaitFor("PlayLayer").State.SelectStageNumber);
    }

    [Fact]
    public void Counts_never_fall_and_only_the_first_try_of_a_section_counts()
    {
        using var game = new Game(Usual);
        var state = game.State;
        // The second argument is a section index, so 2 raises the count to 3; the later call with
        // 1 would make it 2 and must change nothing.
        state.AddClearCount(0, 2);
        state.AddClearCount(0, 1);
        // Section 0 is first missed and then solved, and the miss stands. Section 1 is solved at
        // once, so two sections have a first try and one of those was right.
        foreach (var (section, right) in new[] { (0, false), (0, true), (1, true) })
        {
            state.Select(0, section);
            state.RecordFirstTry(right);
        }

        // The 5 counts sections over the whole document, which has just two stages.
        Assert.Equal((3, 5), (state.GetAllClearCount(), state.GetAllStageCount()));
        Assert.Equal((1, 2, 0), (state.GetFirstClearCount(0), state.GetFinishedSection(0), state.GetFinishedSection(1)));
        state.DeleteClearCount(0);
        Assert.Equal(0, state.GetFinishedSection(0));
    }

    /// <summary>
    /// The preferences are read by their literal keys, because marks already stored on a device can
    /// be found only under these names. The first two keys are there from the start of the game,
    /// without a call in this test.
    /// </summary>
    [Fact]
    public void Marks_are_stored_under_their_keys()
    {
        using var game = new Game(Usual);
        GameManager.SetPlayStageIdAndSectionId(0, 1);
        GameManager.SetPlayStageIdAndSectionId(0, 2);
        GameManager.DeletePlayStageIdAndSectionId(0);
        GameManager.SetItemToolBadClearData(4, 5);
        GameManager.SetItemToolCompleteData(6);
        GameManager.SetClearedGroupId(7);
        GameManager.SetTutorialPlayed();

        string[] keys = ["FIRST_OPEN_FLAG", "SOUND_SETTING", "play_0_2", "bad_clear_4_5", "bad_complete_6", "cleared_7", "tutorial_played"];
        Assert.All(keys, key => Assert.Equal(1, game.Scene.Preferences.GetInt(key)));
        // Deleting for stage 0 took away the mark of section 1, while play_0_2, in the list above,
        // is still there.
        Assert.False(GameManager.GetPlayStageIdAndSectionId(0, 1));
    }

    [Fact]
    public void The_31st_debug_tap_opens_every_stage()
    {
        using var game = new Game(Usual);
        // Thirty taps must leave the statuses alone; the next one crosses the limit.
        for (var i = 0; i < 30; i++)
            game.State.SetDebugMode();
        Assert.Equal([Open, Locked], game.Statuses());

        game.State.SetDebugMode();

        Assert.Equal([Open, Open], game.Statuses());
    }
}
