using System.Runtime.InteropServices;

namespace Riddlebox.Desktop;

/// <summary>The C library's heap, which on Linux gives every thread that allocates an arena of its own.</summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxParameter = -8;

    /// <summary>Pictures are decoded beside the main thread; more arenas than these only hold memory that is seldom given back.</summary>
    private const int Arenas = 2;

    /// <summary>Called first, before the game starts threads of its own.</summary>
    public static void Limit()
    {
        if (OperatingSystem.IsLinux())
            _ = mallopt(ArenaMaxParameter, Arenas);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
