using SkiaSharp;

namespace Riddlebox.Desktop.Tests;

/// <summary>What a window showed, as 0xRRGGBB from its upper left.</summary>
public sealed class Screenshot(int width, uint[] pixels)
{
    private const uint ActionColour = 0xE8553E;

    private readonly uint[] _pixels = pixels;

    public uint this[int x, int y] => _pixels[y * width + x];

    /// <summary>The share of the pixels that differ, from 0 to 1.</summary>
    public double DifferenceFrom(Screenshot other) =>
        (double)_pixels.Zip(other._pixels).Count(pair => pair.First != pair.Second) / _pixels.Length;

    /// <summary>A point on the action-coloured button, wherever the layout has put it: the middle of that colour's longest run.</summary>
    public SKPointI? FindWayOn(int narrowest)
    {
        var (longest, middle) = (0, 0);
        for (int i = 0, run = 0; i < _pixels.Length; i++)
        {
            run = _pixels[i] == ActionColour ? run + 1 : 0;
            if (run > longest)
                (longest, middle) = (run, i - run / 2);
        }

        return longest >= narrowest ? new SKPointI(middle % width, middle / width) : null;
    }
}
