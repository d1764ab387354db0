using System.Reflection;

namespace Riddlebox.Desktop.Tests;

/// <summary>Gives a test a display and a data folder of its own.</summary>
/// <remarks>RIDDLEBOX_GAME names a published folder to test in place of the build.</remarks>
public abstract class ExecutableTest : IDisposable
{
    private readonly List<GameProcess> _started = [];

    public static string GameFolder { get; } = Environment.GetEnvironmentVariable("RIDDLEBOX_GAME")
        ?? typeof(ExecutableTest).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == "Game").Value!;

    protected VirtualDisplay Display { get; } = new();

    protected TempFolder Temp { get; } = new();

    protected string Executable { get; set; } = Path.Combine(GameFolder, "riddlebox");

    public void Dispose()
    {
        _started.ForEach(game => game.Dispose());
        Display.Dispose();
        Temp.Dispose();
    }

    protected GameProcess Start(string scene = "standard", params (string, string?)[] environment)
    {
        _started.Add(new GameProcess(Executable, [scene, "--data-dir", Temp["data"]], [("DISPLAY", Display.Name), .. environment]));
        return _started[^1];
    }

    /// <summary>
    /// Waits for the box in which a game that can't start says why, as it does when nobody reads its standard error (as here),
    /// and answers it as a player would. Until then the game waits.
    /// </summary>
    /// <returns>The exit code.</returns>
    protected int CloseFailureBox(GameProcess game)
    {
        string? box = null;
        game.WaitUntil(() => (box = Display.WindowsNamed("なぞの小箱").FirstOrDefault()) is not null, "the message box");
        Assert.False(game.Process.HasExited);
        Display.Xdotool($"windowfocus --sync {box} key Return");
        return game.WaitForExit();
    }
}
