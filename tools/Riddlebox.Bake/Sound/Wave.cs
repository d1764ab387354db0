/*
 * Converts seconds to sample counts and packs samples into a complete WAV file in memory.
 */
namespace Riddlebox.Bake.Sound;

/// <summary>The one sound format that the game plays: 16-bit mono PCM at 44100 Hz behind a 44-byte header.</summary>
public static class Wave
{
    public const int Rate = 44100;
    public const int HeaderSize = 44;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <param name="samples">Each from -1 to 1.</param>
    public static byte[] Encode(ReadOnlySpan<double> samples)
    {
        // The types matter: BinaryWriter writes two bytes for a short and four for an int, and the
        // header's layout depends on it.
        const short Pcm = 1, Channels = 1, BytesPerSample = sizeof(short), BitsPerSample = 16;
        const int ChunkHeaderSize = 8, FormatSize = 16;

        // A stream over an array cannot grow, so this size must match exactly what is written
        // below.
        var bytes = new byte[HeaderSize + samples.Length * BytesPerSample];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(bytes.Length - HeaderSize);
        // Full scale maps to 32767 and -32767; a sample beyond 1 might not fit a short, so callers
        // check first.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(sample * short.MaxValue));
        return bytes;
    }
}
