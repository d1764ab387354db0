using System.Runtime.InteropServices;

namespace Riddlebox.Bench;

/// <summary>The memory of the standard scene, which has the most pictures.</summary>
internal static partial class Memory
{
    private const string SceneName = "standard";
    private const int MoreRounds = 10;

    /// <summary>The memory in use wavers by some MiB from round to round, so each end is the median of so many rounds.</summary>
    private const int RoundsAtEachEnd = 3;
    private const double MiB = 1 << 20;

    /// <summary>The real game is played to its end, which takes as long as it would take a player who knows every answer.</summary>
    public static IEnumerable<Row> MeasurePeak()
    {
        var rehearsal = new Rehearsal(SceneName, game => new Player(game).PlayToEnd());
        using var display = new VirtualDisplay();
        using var game = new RealGame(display, SceneName);
        game.Follow(rehearsal);
        game.Running.Process.Refresh();
        return [new Row("peak memory after playing a scene through", game.Running.Process.PeakWorkingSet64 / MiB, 110, "MiB", "resident")];
    }

    /// <summary>
    /// In a window this would take twenty minutes. Caches settle a little differently each round, so 1 MiB counts as none.
    /// The pictures kept for reuse are left out: they keep within their budget, but which of them fill it varies.
    /// </summary>
    public static IEnumerable<Row> MeasureGrowth()
    {
        using var drawn = new DrawnGame(new GameSetup(SceneName), WindowSize.Usual, Clock.Wall) { Stride = 6 };
        var inUse = Enumerable.Range(0, RoundsAtEachEnd + MoreRounds).Select(_ => (double)PlayRound(drawn)).ToList();
        var growth = inUse[^RoundsAtEachEnd..].Median() - inUse[..RoundsAtEachEnd].Median();
        return
        [
            new Row("growth over ten more rounds", growth / MiB, 1, "MiB", $"managed and native heap, the pictures kept for reuse aside; medians of {RoundsAtEachEnd} rounds"),
        ];
    }

    /// <returns>The bytes in use afterwards.</returns>
    private static long PlayRound(DrawnGame drawn)
    {
        var game = drawn.Game;
        game.State.ReopenClearedStages();
        new Player(game).PlayToEnd();

        // What the driver remembers is not the game's.
        drawn.Frames.Clear();
        game.Log.Clear();
        game.Audio.Voices.Clear();
        game.Storage.Writes.Clear();
        var (managed, native) = (GC.GetTotalMemory(forceFullCollection: true), mallinfo2());
        return managed + native.Mapped + native.Allocated - game.Scene.Pictures.Bytes;
    }

    [LibraryImport("libc")]
    private static partial NativeHeap mallinfo2();

    /// <summary>The two of the C library's ten counters that hold bytes in use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(long))]
    private readonly struct NativeHeap
    {
        [FieldOffset(4 * sizeof(long))]
        public readonly long Mapped;

        [FieldOffset(7 * sizeof(long))]
        public readonly long Allocated;
    }
}
