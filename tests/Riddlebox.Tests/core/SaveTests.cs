/*
 * Checks what goes into the save and its backup, when they are written, and what a start makes of
 * damaged, missing or older ones. Each test fills an in-memory storage or plays a game to fill it,
 * then compares the stored text or the state that a new game reads from it. A start reads the save
 * first and turns to the backup only if the save exists but can't be read. Saves from earlier
 * builds are given as literal JSON, since their records are matched to stages differently.
 */
using System.Text.Json;
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class SaveTests
{
    /// <summary>
    /// Inside this class the name stands for the save's file name and hides System.IO.File.
    /// </summary>
    private const string File = SaveManager.FileName;
    private const string Backup = SaveManager.BackupFileName;

    /// <summary>
    /// The exact text after the first stage, on one line once the breaks are taken out, so order
    /// and spacing count as well. Status 2 is a cleared stage and 0 an open one; the pointer stands
    /// on stage 1, section 0. Other tests feed the same text in as a save, so it must come out of a
    /// load and a write unchanged.
    /// </summary>
    private static readonly string FirstStageCleared = """
        {"sound_manager":{"is_music_on":true,"is_sound_effects_on":true},
        "game_manager":{"last_level_completed":1,"last_section_completed":0,"level_save_data":[
        {"level_number":0,"stage_id":1,"status":2,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":3,"first_try":"1,1,1"},
        {"level_number":1,"stage_id":2,"status":0,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":0,"first_try":""}],
        "is_review_done":false,"is_first_open":true,"is_tutorial_played":false,"review_count":3,"hint_count":0}}
        """.ReplaceLineEndings("");

    [Fact]
    public void Both_files_hold_exactly_this_after_the_first_stage()
    {
        using var game = AtQuestion().ClearStage(0);

        game.Scene.Quit();

        Assert.Equal([FirstStageCleared, FirstStageCleared], [game.Storage[File], game.Storage[Backup]]);
    }

    [Fact]
    public void A_killed_game_resumes_where_it_was_with_its_hints()
    {
        // There is no Quit before the restart, so the new game has only what was written during
        // play.
        using var killed = AtQuestion().TakeHint().Answer("HintDialog").TapPicture(Documents.Answer.X, Documents.Answer.Y);
        // Forgets the writes made so far, so that the list below holds just those that follow the
        // tap on the button.
        killed.WaitFor("ClearLayer").Storage.Writes.Clear();
        killed.Tap("btn_next").WaitFor("NextLayer").Wait(5);
        // One round of writes, each file before its backup, and none more in the five seconds of
        // waiting.
        Assert.Equal([File, Backup, Preferences.FileName, Preferences.BackupFileName], killed.Storage.Writes);

        using var game = killed.Restart();

        Assert.Equal((1, 1, "1,0,0,0,0,0,0,0,0,0"), (game.State.HintCount, game.State.GetAllClearCount(), game.State.GetLevelSaveData(0).hints));
        // The first question was solved, so the pointer stands on the second one of stage 0.
        Assert.Equal((0, 1), (game.State.LastCompletedLevel, game.State.LastCompletedSection));
    }

    [Fact]
    public void Pausing_and_quitting_before_the_document_is_there_keep_the_progress()
    {
        // The storage starts with no backup, so finding the full text there shows that the loaded
        // progress was written out again although no stages were known yet.
        using var game = new Game(Waiting with { Storage = new() { [File] = FirstStageCleared } });

        game.Scene.SetPaused(true);
        game.Scene.Quit();

        Assert.Equal([FirstStageCleared, FirstStageCleared], [game.Storage[File], game.Storage[Backup]]);
    }

    [Fact]
    public void Quitting_before_the_game_has_started_keeps_the_progress()
    {
        // With its manager disabled, the game never takes over the saved progress. Quitting must
        // then not replace the file with an empty state.
        using var game = new Game(Usual with
        {
            Storage = new() { [File] = FirstStageCleared },
            Overrides = """<Override path="Managers/GameManager" enabled="false"/>""",
        });

        game.Scene.Quit();

        Assert.Equal(FirstStageCleared, game.Storage[File]);
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, a list instead of an object, an
    /// object with no game data, and a record list of the wrong type. The last three are valid
    /// JSON, so parsing alone doesn't make a save readable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"sound_manager":{"is_music_on":tr""")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"game_manager":{"level_save_data":7}}""")]
    public void An_unreadable_save_is_kept_aside_and_the_backup_is_read(string damaged)
    {
        using var game = new Game(Usual with { Storage = new() { [File] = damaged, [Backup] = FirstStageCleared } });

        Assert.Equal([StageStatus.Clear, StageStatus.Open], game.Statuses());
        // The damaged text is kept unchanged under the file's name plus .unreadable, and the
        // single warning names that copy.
        Assert.Equal(damaged, game.Storage["save.json.unreadable"]);
        Assert.Contains("save.json.unreadable", Assert.Single(game.Warnings));
    }

    [Fact]
    public void With_both_files_unreadable_both_are_kept_and_the_game_starts_afresh()
    {
        using var game = new Game(Usual with { Storage = new() { [File] = "one", [Backup] = "two" } });

        Assert.Equal([StageStatus.Open, StageStatus.Lock], game.Statuses());
        // Each file gets a copy under its own name, so neither overwrites the other.
        Assert.Equal(["one", "two"], [game.Storage["save.json.unreadable"], game.Storage["save_backup.json.unreadable"]]);
    }

    /// <summary>
    /// Unlike a damaged save, a missing one doesn't bring the backup into play. The stored pointer
    /// is reset to 0 as well, and since this is an ordinary first start, nothing is warned about.
    /// </summary>
    [Fact]
    public void A_missing_save_is_a_fresh_install_whatever_else_is_left()
    {
        using var game = new Game(Usual with
        {
            Storage = new() { [Backup] = FirstStageCleared, [Preferences.FileName] = """{"LAST_PLAYED_STAGE":1}""" },
        });

        Assert.Equal([StageStatus.Open, StageStatus.Lock], game.Statuses());
        Assert.Equal(0, game.Scene.Preferences.GetInt("LAST_PLAYED_STAGE"));
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// A build before this one kept records under their ids less one, and what was played of a stage whose id wasn't its index plus
    /// one (its clear count, its hints) in a record without an id, under the stage's index: that comes back to the stage.
    /// </summary>
    [Theory]
    [InlineData("the stage in play's clear count and hint", 0, 2, "1,0,0", 2, "1,0,0", StageStatus.Open)]
    [InlineData("a hint bought on a stage later locked again", 1, 0, "0,1", 0, "0,1", StageStatus.Lock)]
    [InlineData("a record that holds nothing", 0, 0, "0,0,0", 0, "0,0,0", StageStatus.Open)]
    public void What_an_earlier_build_kept_without_an_id_comes_back_to_its_stage(
        string name, int stage, int clearLevel, string hints, int clearLevelAfter, string hintsAfter, StageStatus status)
    {
        // Three dollar signs let single JSON braces stand as they are and make three braces an
        // insertion; the fourth one after clearLevel closes the record. The first two records
        // carry ids 101 and 102, the third has id 0 and finds its stage by level_number alone.
        var save = $$$"""
            {"game_manager":{"last_level_completed":0,"last_section_completed":0,"level_save_data":[
            {"level_number":100,"stage_id":101,"status":0,"hint":"0,0,0","clearLevel":0},
            {"level_number":101,"stage_id":102,"status":1,"hint":"0,0","clearLevel":0},
            {"level_number":{{{stage}}},"stage_id":0,"status":3,"hint":"{{{hints}}}","clearLevel":{{{clearLevel}}}}],
            "is_review_done":false,"is_first_open":false,"is_tutorial_played":true,"review_count":3,"hint_count":1}}
            """;
        var document = Documents.TwoStages.With(document => (document.Data![0].StageId, document.Data[1].StageId) = (101, 102));
        using var game = new Game(Usual with { Document = document, Storage = new() { [File] = save } });

        var record = game.State.GetLevelSaveData(stage);
        // The count and the hints come from the record without an id, the status from the one with
        // it: the 3 in the former must not show up. One tuple is compared so that the case's name
        // can be the failure message.
        Assert.True((record.clearLevel, record.hints, record.status) == (clearLevelAfter, hintsAfter, status), name);
        Assert.Equal([StageStatus.Open, StageStatus.Lock], game.Statuses());
        Assert.Equal(101 + stage, record.stageId);
    }

    /// <summary>Where the ids stood out of order, an earlier build wrote a stage's play into the record of another id under its index.</summary>
    [Fact]
    public void An_earlier_builds_save_of_ids_out_of_order_gives_each_stage_the_play_that_it_showed()
    {
        // The document's ids run 3, 1, 2, and the earlier build looked records up by index. So
        // index 0, id 3, showed the record with level_number 0, although that says stage_id 1:
        // cleared, with three sections and a hint. Index 1 showed the open record and index 2 the
        // locked one.
        const string Save = """
            {"game_manager":{"last_level_completed":1,"last_section_completed":0,"level_save_data":[
            {"level_number":2,"stage_id":3,"status":1,"hint":"0,0,0","clearLevel":0},
            {"level_number":0,"stage_id":1,"status":2,"hint":"1,0,0","clearLevel":3},
            {"level_number":1,"stage_id":2,"status":0,"hint":"0,0,0","clearLevel":0}],
            "is_review_done":false,"is_first_open":false,"is_tutorial_played":true,"review_count":3,"hint_count":1}}
            """;
        var document = Documents.Of(3, 3, 3).With(document =>
        {
            foreach (var (stage, id) in document.Data!.Zip((int[])[3, 1, 2]))
                stage.StageId = id;
        });
        using var game = new Game(Usual with { Document = document, Storage = new() { [File] = Save } });

        Assert.Equal([StageStatus.Clear, StageStatus.Open, StageStatus.Lock], game.Statuses());
        var first = game.State.GetLevelSaveData(0);
        // The play moved to the first stage, while the record now carries that stage's own id, 3.
        Assert.Equal((3, true, 3), (first.clearLevel, first.IsHintOpen(0), first.stageId));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_made_up_for_at_the_next_pause()
    {
        // Errors are allowed here because the refused write is expected to log one.
        using var game = AtTitle(Usual with { AllowErrors = true });
        var before = game.Storage[File];
        game.Storage.Refuses = name => name == File;

        game.State.HintCount = 9;
        Assert.Contains("save.json could not be written", Assert.Single(game.Wait(1).Errors));
        // The backup keeps its old text too, although only the save itself is refused: it isn't
        // written ahead of a save that failed.
        Assert.Equal([before, before], [game.Storage[File], game.Storage[Backup]]);

        game.Storage.Refuses = null;
        // The count isn't set again, so the pause has to write the change that failed before.
        game.Scene.SetPaused(true);
        Assert.Contains("\"hint_count\":9", game.Storage[File]);
    }

    [Fact]
    public void The_writer_escapes_texts()
    {
        // Holds a quote, a backslash, a line break, a control character and a character made of
        // two UTF-16 units. It serves as key and as value, since both need escaping.
        const string Awkward = "\"\\\n\u0001,なぞ𠮷";

        var json = Utilities.ConvertToJsonString(new SaveRecord { [Awkward] = new List<object> { Awkward } }, addQuoteEscapes: false);

        // Read back with another parser, so any valid way of escaping passes.
        Assert.Equal([Awkward], JsonSerializer.Deserialize<Dictionary<string, string[]>>(json)![Awkward]);
        // With quote escapes, each quote gets a backslash in front, so that the result can stand
        // inside another quoted string.
        Assert.Equal("""{\"a\":[]}""", Utilities.ConvertToJsonString(new SaveRecord { ["a"] = new List<int>() }, addQuoteEscapes: true));
    }
}
