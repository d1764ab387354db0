using System.Runtime.InteropServices;

namespace Riddlebox.Bench;

/// <summary>One of the system's clocks, by its Linux id.</summary>
internal sealed partial class Clock(int id)
{
    public static Clock Wall { get; } = new(1);

    /// <summary>Stands still while the calling thread waits, whether for a core or for another thread.</summary>
    public static Clock Thread { get; } = new(3);

    public double Milliseconds
    {
        get
        {
            _ = clock_gettime(id, out var time);
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int id, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
