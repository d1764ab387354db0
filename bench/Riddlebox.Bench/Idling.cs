/*
 * Opens a question, lets it settle, then counts what ten further seconds cost. Frames and
 * allocations come from a windowless game inside this process, the processor load from the
 * published game on a virtual display. Both get to the question through the same steps, which the
 * real game receives as a rehearsal's taps.
 */
namespace Riddlebox.Bench;

/// <summary>What the game costs while the player only looks at it.</summary>
internal static class Idling
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    public static IEnumerable<Row> Measure()
    {
        var (frames, bytes) = WatchWithoutWindow("standard");
        yield return new Row("a still screen draws", frames, 0, "frames", $"a question, for {Watching.Seconds} s");
        yield return new Row("a still screen allocates", bytes, 0, "bytes");
        yield return new Row("a still screen takes", WatchInWindow("standard"), 1, "% of a core", "with music");

        // The time limit's bar moves in every step.
        yield return new Row("an animated screen takes", WatchInWindow("etoki"), 5, "% of a core", "a timed question");
    }

    private static (int Frames, long Bytes) WatchWithoutWindow(string scene)
    {
        using var drawn = new DrawnGame(new GameSetup(scene), WindowSize.Usual, Clock.Wall);
        ReachQuestion(drawn.Game);
        drawn.Game.Wait(Settling.TotalSeconds);
        // The allocation counter covers the calling thread alone and only ever grows, so the
        // difference between two readings is what this thread allocated during the watch.
        var (frames, bytes) = (drawn.Frames.Count, GC.GetAllocatedBytesForCurrentThread());
        drawn.Game.Wait(Watching.TotalSeconds);
        return (drawn.Frames.Count - frames, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static double WatchInWindow(string scene)
    {
        // The rehearsal plays to the question inside its constructor, so it is over before the
        // real game starts.
        var rehearsal = new Rehearsal(scene, ReachQuestion);
        using var display = new VirtualDisplay();
        using var game = new RealGame(display, scene);
        game.Follow(rehearsal);
        Thread.Sleep(Settling);
        return game.Load(Watching);
    }

    private static void ReachQuestion(Game game)
    {
        new Player(game).PlayUntil(() => game.Layer is PlayScreen);
        game.BeginQuestion();
    }
}
