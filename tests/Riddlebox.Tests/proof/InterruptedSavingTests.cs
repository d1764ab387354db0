/*
 * Breaks off or fails the game's saving at one write after another and checks what progress a new
 * game finds in the stored files. The tests hook in through the storage's Refuses, which is asked
 * about each write and turns it down by returning true. StartFrom then loads a fresh game from a
 * set of files, and its Progress is compared with one taken from the game that was played.
 */
namespace Riddlebox.Tests.Proof;

/// <summary>Each file's own write is all or nothing, as the data folder's tests show; these stop the game between two writes.</summary>
public class InterruptedSavingTests
{
    private static GameSetup Setup(string scene) => new(scene) { Document = Documents.Shipped(scene), AllowErrors = true };

    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void After_a_stop_before_any_write_the_next_start_has_all_but_the_move_in_hand(string scene)
    {
        var stops = new List<(Dictionary<string, byte[]> Files, Progress Before)>();
        using var game = new Game(Setup(scene)).Loaded();
        var before = new Progress(game.State);
        game.Storage.Refuses = _ =>
        {
            // Copies the file table as it stands before this write, paired with the progress from
            // before the current move. Returning false lets the write go on, so a single play
            // gathers every stop.
            stops.Add((new(game.Storage.Files), before));
            return false;
        };

        new Player(game) { BeforeMove = () => before = new Progress(game.State) }.PlayToEnd();

        Assert.NotEmpty(stops);
        // The seed serves as an index here, so "seed 12" in a failure means the stop at index 12.
        Effort.ForSeeds(stops.Count, stop => StartFrom(scene, stops[stop].Files).AssertKeeps(stops[stop].Before));
    }

    [Fact]
    public void Whichever_write_fails_nothing_is_lost_once_the_game_has_quit()
    {
        // No write has the number -1, so this play runs undisturbed and gives the count of writes
        // to fail in turn.
        var writes = Played(failing: -1).Storage.Writes.Count;

        Effort.ForSeeds(writes, failing =>
        {
            using var game = Played(failing);
            // Taken before quitting, because the quit is the last chance to store what the failed
            // write left out.
            var progress = new Progress(game.State);
            game.Scene.Quit();

            Assert.Contains("could not be written", Assert.Single(game.Errors));
            AssertSame(progress, StartFrom("standard", game.Storage.Files));
        });
    }

    [Theory]
    [InlineData(SaveManager.FileName)]
    [InlineData(Preferences.FileName)]
    public void A_file_cut_short_at_any_length_loses_no_progress(string file)
    {
        using var game = Played(failing: -1);
        var (progress, files) = (new Progress(game.State), game.Storage.Files);
        Assert.Equal((1, 1), progress.ResumePointer);

        // Lengths run from 0, an empty file, to one byte short of the whole. Each case changes its
        // own copy of the table.
        Effort.ForSeeds(files[file].Length, length =>
            AssertSame(progress, StartFrom("standard", new(files) { [file] = files[file][..length] })));
    }

    /// <summary>Plays a case and one more question, with the write of a number failing.</summary>
    private static Game Played(int failing)
    {
        // Counts from 0 and goes on past the refusal, so exactly one write fails: with 2, the
        // third.
        var writes = 0;
        var game = new Game(Setup("standard") with { Storage = new MemoryStorage { Refuses = _ => writes++ == failing } });
        new Player(game).PlayUntil(() => game.Screen == "NextLayer" && game.State.SelectionName == "2_2");
        return game;
    }

    private static Progress StartFrom(string scene, Dictionary<string, byte[]> files)
    {
        var storage = new MemoryStorage();
        foreach (var (name, bytes) in files)
            storage.Files[name] = bytes;
        using var game = new Game(Setup(scene) with { Storage = storage, AllowErrors = false }).Loaded();
        return new Progress(game.State);
    }

    private static void AssertSame(Progress expected, Progress actual)
    {
        actual.AssertKeeps(expected);
        Assert.Equal(expected.ResumePointer, actual.ResumePointer);
    }
}
