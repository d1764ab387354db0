/*
 * Launches the game and the empty window alternately on one virtual display, takes the time until
 * each reports its first frame, and compares the medians.
 */
namespace Riddlebox.Bench;

/// <summary>From exec to the first frame: the game and an empty window take turns, so that both meet the same machine.</summary>
internal static class StartUp
{
    /// <summary>
    /// Both programs write this text themselves, so a change to it there must be made here too.
    /// </summary>
    private const string FirstFrame = "first frame";
    private const int Turns = 11;

    public static IEnumerable<Row> Measure()
    {
        using var display = new VirtualDisplay();
        // Both medians read these turns; without the list, the second would launch everything
        // again.
        var turns = Enumerable.Range(0, Turns).Select(_ => (Game: StartGame(display), Empty: StartEmptyWindow(display))).ToList();
        // Of eleven sorted times the median is the sixth, as (11 * 50 + 99) / 100 - 1 gives index
        // 5.
        var (game, empty) = (turns.Select(turn => turn.Game).Median(), turns.Select(turn => turn.Empty).Median());
        return
        [
            new Row("exec to first frame", game, 350, "ms", $"median of {Turns}"),
            new Row("the same, against an empty window", game / empty, 2, "times", $"{empty:0} ms"),
        ];
    }

    private static double StartGame(VirtualDisplay display)
    {
        using var game = new RealGame(display, "standard");
        return game.Running.WaitForLine(FirstFrame).TotalMilliseconds;
    }

    private static double StartEmptyWindow(VirtualDisplay display)
    {
        var executable = Path.Combine(GameSetup.Artifacts, "empty-window", "Riddlebox.EmptyWindow");
        using var window = new GameProcess(executable, [], ("DISPLAY", display.Name));
        return window.WaitForLine(FirstFrame).TotalMilliseconds;
    }
}
