/*
 * Plays the real game in a window on a virtual display and judges it by its pixels, log, exit code
 * and saved files. Each test starts a GameProcess, and most wrap it in a RealWindow, whose
 * WaitForWayOn returns once a button is drawn. Log lines stay in the log, so a repeated event has
 * to be waited for by its count or as the latest one.
 */
using System.Text.Json.Nodes;

namespace Riddlebox.Desktop.Tests;

public class WindowTests : ExecutableTest
{
    private const uint BarColour = 0x12152E;

    [LinuxTheory]
    [InlineData(1200, 700)]
    [InlineData(360, 1040)]
    public void A_resized_window_is_letterboxed_and_a_click_changes_its_picture(int width, int height)
    {
        var game = Start();
        var window = new RealWindow(Display, game);
        window.WaitForWayOn();

        window.Resize(width, height);
        // Opposite corners lie in the bars whether these are at the sides or at top and bottom.
        // The wait is needed because the game redraws some time after the resize.
        game.WaitUntil(() => window.Capture() is var shot && shot[0, 0] == BarColour && shot[width - 1, height - 1] == BarColour, "bars");
        var start = window.WaitForWayOn();
        var title = window.Capture();
        Assert.InRange(start.X, width / 2 - 3, width / 2 + 3);

        window.Click(start);
        game.WaitUntil(() => window.Capture().DifferenceFrom(title) > 0.15, "the picture to change");
        Assert.Empty(game.Complaints);
    }

    [LinuxFact]
    public void Minimising_pauses_the_game_and_restoring_draws_it_again()
    {
        var game = Start();
        var window = new RealWindow(Display, game);
        window.WaitForWayOn();

        window.Minimise();
        game.WaitForLine("paused");
        Assert.NotEmpty(game.Logged("notification in "));

        window.Restore();
        window.WaitForWayOn();
        window.PlayUntil(() => game.Log.Contains("screen: PlayLayer"), "the first riddle");

        window.Minimise();
        // The first "paused" is still in the log, so WaitForLine would return at once.
        game.WaitUntil(() => game.Logged("paused").Count() == 2, "the second pause");
        Assert.Equal(0, game.End());
    }

    [LinuxTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_saves_and_exits_cleanly(string signal)
    {
        var game = Start();
        new RealWindow(Display, game).WaitForWayOn();
        // With any earlier save gone, the file read below must have been written on the way out.
        File.Delete(Temp["data/standard/save.json"]);

        Assert.Equal(0, game.End(signal));

        Assert.NotNull(Saved("save.json")["game_manager"]!["level_save_data"]);
        Assert.Empty(game.Complaints);
    }

    [LinuxFact]
    public void A_solved_riddle_survives_a_kill()
    {
        var game = Start();
        var window = new RealWindow(Display, game);

        window.PlayUntil(() => game.Log.Contains("screen: NextLayer"), "the explanation");
        window.PlayUntil(() => game.Logged("screen: ").Last() == "screen: PlayLayer", "the second riddle");
        // The latest screen or dialog line must be the question, so the kill comes when the second
        // riddle is fully open.
        game.WaitUntil(() => game.Log.LastOrDefault(IsChange) == "dialog: QuestionDialog", "its question");
        window.WaitForWayOn();
        // KILL can't be caught, so whatever survives was on disk before it.
        game.End("KILL");

        var again = Start();
        new RealWindow(Display, again).WaitForWayOn();
        Assert.Equal(0, again.End());
        Assert.Empty(again.Complaints);
        // Both files are read after the second run has ended, so they also show that it kept the
        // progress.
        Assert.Equal(1, (int)Saved("preferences.json")["LAST_PLAYED_SECTION"]!);
        Assert.Equal(1, (int)Saved("save.json")["game_manager"]!["last_section_completed"]!);

        static bool IsChange(string line) => line.Split(' ')[0] is "screen:" or "dialog:";
    }

    [LinuxFact]
    public void A_program_that_asks_for_the_shared_text_and_is_gone_before_the_answer_does_not_end_the_game()
    {
        var game = Start();
        var window = new RealWindow(Display, game);
        window.PlayUntil(() => game.Log.Contains("screen: NextLayer"), "the explanation");
        window.WaitForWayOn();
        // In layout points, this is the button that opens the share sheet, as the next line
        // confirms.
        window.Click(window.PixelAt(658, 1136));
        game.WaitForLine("share sheet: open");

        // A second copy asks what the clipboard holds as it starts, and is then refused.
        game.Process.Signal("STOP");
        // This returns once the second copy has exited, so whoever asked is gone before CONT lets
        // the stopped game answer.
        Assert.Equal(1, CloseFailureBox(Start()));
        game.Process.Signal("CONT");

        window.PlayUntil(() => game.Logged("screen: ").Last() == "screen: PlayLayer", "the second riddle");
        Assert.Equal(0, game.End());
    }

    [LinuxFact]
    public void The_music_reaches_the_audio_device()
    {
        var game = Start("standard", ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", Temp["heard"]));

        // SDL's disk driver writes the sound to a file. Silence would repeat the same byte, so
        // over 200 different byte values mean that something is playing.
        game.WaitUntil(() => File.Exists(Temp["heard"]) && File.ReadAllBytes(Temp["heard"]).Distinct().Count() > 200, "sound");
    }

    [LinuxFact]
    public void Without_an_audio_device_the_game_warns_once_and_plays_on()
    {
        // This replaces the "dummy" driver that GameProcess sets by default.
        var game = Start("standard", ("SDL_AUDIO_DRIVER", "none"));

        new RealWindow(Display, game).WaitForWayOn();

        Assert.Equal(0, game.End());
        Assert.StartsWith("warning: there is no audio device", Assert.Single(game.Complaints));
    }

    private JsonNode Saved(string name) => JsonNode.Parse(File.ReadAllText(Temp["data/standard/" + name]))!;
}
