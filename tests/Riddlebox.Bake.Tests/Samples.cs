using System.Runtime.InteropServices;
using Riddlebox.Bake.Sound;

namespace Riddlebox.Bake.Tests;

internal static class Samples
{
    /// <summary>The samples of a WAV file, from -1 to 1.</summary>
    public static double[] Of(byte[] wav) =>
        Array.ConvertAll(MemoryMarshal.Cast<byte, short>(wav.AsSpan(Wave.HeaderSize)).ToArray(), sample => (double)sample / short.MaxValue);
}
