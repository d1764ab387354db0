/*
 * Starts the real executable with something missing or broken, and checks that it exits with 1 and
 * names the problem in a single error line. Most tests spoil one thing in the temporary folder or
 * the environment, then hand the started game to AssertRefuses. Those about two faults pin down
 * which is reported first. InstallScene has to run before Start, because it points Executable at a
 * copy of the game.
 */
using System.Diagnostics;

namespace Riddlebox.Desktop.Tests;

public class RefusalTests : ExecutableTest
{
    /// <summary>
    /// The null removes DISPLAY from the game's environment. With no display there is nowhere to
    /// show a box, so only the log is checked.
    /// </summary>
    [LinuxFact]
    public void Without_a_display() => AssertRefuses(Start("standard", ("DISPLAY", null)), "there is no display", boxed: false);

    [LinuxFact]
    public void Without_a_Japanese_font()
    {
        // This configuration lists no font folder, so fontconfig finds no fonts at all, whatever
        // the machine has installed.
        File.WriteAllText(Temp["fonts.conf"], $"<fontconfig><cachedir>{Temp["cache"]}</cachedir></fontconfig>");

        AssertRefuses(Start("standard", ("FONTCONFIG_FILE", Temp["fonts.conf"])), "there is no Japanese font");
    }

    [LinuxFact]
    public void With_a_data_folder_that_cannot_be_written()
    {
        // With a plain file in its parent's place, data/standard can't be created, even by root,
        // whom permission bits would not stop.
        File.WriteAllText(Temp["data"], "a file is in the way");

        AssertRefuses(Start(), $"the data folder {Temp["data/standard"]} can't be written");
    }

    /// <summary>Whoever started the game in a terminal reads the line there, and needs no box to close.</summary>
    [LinuxFact]
    public void With_a_data_folder_that_cannot_be_written_from_a_terminal()
    {
        File.WriteAllText(Temp["data"], "a file is in the way");
        var command = $"'{Executable}' standard --data-dir '{Temp["data"]}'";
        // The tool script runs the command on a pseudo-terminal and, with --return, passes on its
        // exit code. What the game writes to the terminal comes out on standard output.
        var start = new ProcessStartInfo("script", ["--quiet", "--return", "--command", command, "/dev/null"])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        using var game = Process.Start(start)!;
        // Reading starts before the wait, so a full pipe can't hold up the game.
        var output = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(Poll.Patience))
            game.Kill(entireProcessTree: true);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"error: the data folder {Temp["data/standard"]} can't be written", output.Result);
        Assert.Empty(Display.WindowsNamed("なぞの小箱"));
    }

    [LinuxFact]
    public void Of_two_things_missing_the_display_is_named_before_the_data_folder()
    {
        File.WriteAllText(Temp["data"], "a file is in the way");

        AssertRefuses(Start("standard", ("DISPLAY", null)), "there is no display", boxed: false);
    }

    [LinuxFact]
    public void Of_two_things_missing_the_data_folder_is_named_before_the_scene()
    {
        // The scene is broken too, so an error about the data folder shows that the folder is
        // checked first.
        InstallScene("broken", "<Scene><Nonsense name='x'/></Scene>");
        File.WriteAllText(Temp["data"], "a file is in the way");

        AssertRefuses(Start("broken"), "can't be written");
    }

    [LinuxFact]
    public void A_second_copy_of_a_scene_but_not_another_scene()
    {
        var first = Start();
        first.WaitForLine("first frame");

        AssertRefuses(Start(), "in use by another copy");

        // The first copy is still running here, so another scene must be able to start beside it.
        Start("standard-chain").WaitForLine("first frame");
        Assert.Equal(0, first.End());
    }

    [LinuxTheory]
    [InlineData("\n<Nonsense name='x'/>", "broken/scene.xml:2: \"Nonsense\" is neither")]
    [InlineData("\n\n<Node name='x'>", "broken/scene.xml:3: ")]
    [InlineData("<Override path='Layers'><Node name='Stray'/></Override>", "Layers/Stray must carry a LayerBase")]
    public void With_a_broken_scene_and_the_save_file_stays_as_it_was(string mistake, string problem)
    {
        InstallScene("broken", $"<Scene><Include file='standard.xml'/>{mistake}</Scene>");
        var save = Path.Combine(Directory.CreateDirectory(Temp["data/broken"]).FullName, "save.json");
        File.WriteAllText(save, """{"game_manager":{"hint_count":3}}""");

        AssertRefuses(Start("broken"), problem);

        Assert.Equal("""{"game_manager":{"hint_count":3}}""", File.ReadAllText(save));
    }

    /// <param name="boxed">The game also shows the problem in a message box, which it waits to be closed.</param>
    private void AssertRefuses(GameProcess game, string problem, bool boxed = true)
    {
        // Both ways yield the exit code. A box that nobody expected would keep the game from
        // exiting, and WaitForExit would time out.
        Assert.Equal(1, boxed ? CloseFailureBox(game) : game.WaitForExit());
        Assert.Contains(problem, Assert.Single(game.Logged("error: ")));
        // The player gets a message, not a stack trace, and no frame is drawn before the refusal.
        Assert.DoesNotContain(game.Log, line => line.Contains("   at ") || line == "first frame");
    }

    /// <summary>Copies the game elsewhere, with one scene that has the standard scene's files.</summary>
    private void InstallScene(string name, string xml)
    {
        // Creating the deepest folder first also creates game and game/content, which the copies
        // and the link below need.
        var scene = Directory.CreateDirectory(Temp["game/content/scenes/" + name]).FullName;
        CopyFiles(GameFolder, Temp["game"]);
        CopyFiles(Path.Combine(GameFolder, "content/scenes/standard"), scene);
        Directory.CreateSymbolicLink(Temp["game/content/common"], Path.Combine(GameFolder, "content/common"));
        // The standard scene's own file makes way under a new name, by which the given xml can
        // include it.
        File.Move(Path.Combine(scene, "scene.xml"), Path.Combine(scene, "standard.xml"));
        File.WriteAllText(Path.Combine(scene, "scene.xml"), xml);
        Executable = Temp["game/riddlebox"];

        // Copies only the files directly in the folder, not its subfolders.
        static void CopyFiles(string from, string to)
        {
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }
}
