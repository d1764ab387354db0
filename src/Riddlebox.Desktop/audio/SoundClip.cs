using System.Runtime.InteropServices;

namespace Riddlebox.Desktop;

/// <summary>A sound in the one format that the bake step writes: 16-bit mono PCM behind a 44-byte header.</summary>
public sealed class SoundClip
{
    public const int Rate = 44100;

    private const int TagAt = 8, ChannelsAt = 22, RateAt = 24, BitsAt = 34, DataTagAt = 36, HeaderSize = 44;

    private readonly ReadOnlyMemory<byte> _pcm;

    private SoundClip(ReadOnlyMemory<byte> pcm) => _pcm = pcm;

    public static SoundClip Empty { get; } = new(ReadOnlyMemory<byte>.Empty);

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_pcm.Span);

    /// <returns>Null for anything but that format.</returns>
    public static SoundClip? Parse(byte[] wav) => wav.Length >= HeaderSize && HasOurFormat(wav) ? new(wav.AsMemory(HeaderSize)) : null;

    private static bool HasOurFormat(ReadOnlySpan<byte> wav) =>
        wav[TagAt..].StartsWith("WAVEfmt "u8)
        && BitConverter.ToInt16(wav[ChannelsAt..]) == 1
        && BitConverter.ToInt32(wav[RateAt..]) == Rate
        && BitConverter.ToInt16(wav[BitsAt..]) == 16
        && wav[DataTagAt..].StartsWith("data"u8);
}
