/*
 * Feeds command lines to CommandLine over a temporary catalog of scenes, and checks the exit code,
 * the text on both writers and the options handed on. Play takes the place of the game and records
 * its options in _played, so null there means that nothing was started. The constructor makes two
 * scenes, and a folder without scene.xml that must not count as one.
 */
namespace Riddlebox.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// In sorted order, although the constructor makes "standard" first.
    /// </summary>
    private const string SceneList = "Scenes: quiz, standard";

    private readonly TempFolder _content = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();
    private Options? _played;

    public CommandLineTests()
    {
        Directory.CreateDirectory(_content["scenes/unfinished"]);
        foreach (var scene in new[] { "standard", "quiz" })
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(_content["scenes/" + scene]).FullName, "scene.xml"), "");
    }

    /// <summary>
    /// Without a scene the standard one is played. Options may stand before or after the scene,
    /// with their value after "=" or as the next argument. Only the first "=" divides, so the
    /// address keeps its "b=c".
    /// </summary>
    [Theory]
    [InlineData("", "standard", null, null, false)]
    [InlineData("--verbose quiz", "quiz", null, null, true)]
    [InlineData("quiz --remote-url=http://localhost/a?b=c --data-dir @saves", "quiz", "http://localhost/a?b=c", "@saves", false)]
    public void Arguments_become_options(string line, string scene, string? remoteUrl, string? dataDir, bool verbose)
    {
        // This is the code that Play returns, so it shows that Run passes the game's own result
        // on.
        Assert.Equal(ExitCode.CannotRun, Run(line));
        Assert.Equal(new Options(scene, remoteUrl, dataDir, verbose), _played);
    }

    /// <summary>
    /// "../scenes/quiz" is refused although it leads to a real scene's folder, and "--verbose" is
    /// not taken as the value of "--data-dir".
    /// </summary>
    [Theory]
    [InlineData("chess", "no scene \"chess\"")]
    [InlineData("unfinished", "no scene \"unfinished\"")]
    [InlineData("../scenes/quiz", "no scene")]
    [InlineData("[quiz]", "no scene \"[quiz]\"")]
    [InlineData("--fast", "no option \"--fast\"")]
    [InlineData("quiz --fast", "--fast")]
    [InlineData("quiz standard", "standard")]
    [InlineData("--remote-url", "--remote-url")]
    [InlineData("--data-dir --verbose", "--data-dir")]
    public void A_mistake_is_named_in_one_line_before_the_scenes(string line, string problem)
    {
        // Compared as a number, so renumbering the enum would fail here.
        Assert.Equal(2, (int)Run(line));

        Assert.Null(_played);
        var lines = _error.ToString().TrimEnd().Split(Environment.NewLine);
        Assert.StartsWith("error: ", lines[0]);
        Assert.Contains(problem, lines[0]);
        // Nothing but the scene list may follow the first line, so a mistake explained over two
        // lines fails.
        Assert.Equal([SceneList], lines[1..]);
    }

    [Fact]
    public void Help_lists_the_scenes_and_starts_nothing()
    {
        Assert.Equal(ExitCode.Success, Run("--help"));

        Assert.Null(_played);
        Assert.Contains("--remote-url", _output.ToString());
        Assert.Contains(SceneList, _output.ToString());
    }

    [Fact]
    public void The_version_comes_alone()
    {
        Assert.Equal(ExitCode.Success, Run("--version"));

        Assert.Null(_played);
        // The pattern spans the whole output, so any other text fails; a suffix such as "-beta" is
        // allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+\S*$", _output.ToString().TrimEnd());
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all. An argument that contains a space
    /// can't be written this way.
    /// </summary>
    private ExitCode Run(string line) =>
        new CommandLine(new SceneCatalog(_content.Root), _output, _error).Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Play);

    private ExitCode Play(Options options)
    {
        _played = options;
        return ExitCode.CannotRun;
    }
}
