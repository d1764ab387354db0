using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>A picture as it is drawn: at a size in device pixels, cropped, rounded and tinted.</summary>
internal readonly record struct Cut(string Name, int Width, int Height, bool Cover, float Radius, Color Tint);

/// <summary>
/// Loads pictures on first use and keeps the most recent ones, ready cut, within a memory budget.
/// Cuts are decoded beside the main thread, one at a time, so that a new screen's pictures don't stall a frame.
/// A missing or broken picture is logged once and draws nothing.
/// </summary>
public sealed class Pictures : IDisposable
{
    /// <summary>The budget, in multiples of the largest cut, which is a backdrop: it so grows with the window.</summary>
    private const int BudgetInScreens = 6;
    private const int LongestSide = 8192;
    private const int MakersAtOnce = 1;

    private readonly ContentFolder _content;
    private readonly Log _log;
    private readonly Action _changed;
    private readonly Action<Action> _post;
    private readonly Dictionary<string, Vector2?> _sizes = [];
    private readonly Dictionary<string, byte[]> _added = [];
    private readonly Dictionary<Cut, LinkedListNode<(Cut Cut, SKImage Image)>> _cuts = [];
    private readonly LinkedList<(Cut Cut, SKImage Image)> _byLastUse = [];
    private readonly Dictionary<Cut, Task<SKImage?>> _coming = [];

    // One at a time: more would gain little, and each thread that decodes keeps a heap of its own.
    private readonly TaskFactory _makers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MakersAtOnce).ConcurrentScheduler);
    private long _budget = 8 << 20;

    /// <param name="post">Runs an action on the main thread, at the start of a step.</param>
    internal Pictures(ContentFolder content, Log log, Action changed, Action<Action> post) =>
        (_content, _log, _changed, _post) = (content, log, changed, post);

    /// <summary>Whether cuts are still being made.</summary>
    internal bool AreComing => _coming.Count > 0;

    /// <summary>How many times a cut was asked for that wasn't made yet; it only grows.</summary>
    internal long Missed { get; private set; }

    /// <summary>The memory that the cuts take. It stays within a budget, but which cuts fill it depends on what came when.</summary>
    public long Bytes { get; private set; }

    /// <summary>A picture's size in its own pixels; null when there is no such picture.</summary>
    public Vector2? SizeOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (_sizes.TryGetValue(name, out var size))
            return size;

        using var codec = _content.Locate(name + ".png") is { } path ? SKCodec.Create(path) : null;
        return codec is null ? Lose(name) : _sizes[name] = new Vector2(codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Names a picture that was downloaded or captured, in place of any earlier one of that name.</summary>
    /// <returns>False when the bytes aren't a whole picture.</returns>
    public bool Add(string name, byte[] encoded)
    {
        using var bitmap = Decode(encoded);
        if (bitmap is null)
            return false;

        foreach (var cut in _cuts.Keys.Where(cut => cut.Name == name).ToList())
            Evict(cut);
        foreach (var cut in _coming.Keys.Where(cut => cut.Name == name).ToList())
            Forget(cut);
        (_added[name], _sizes[name]) = (encoded, new Vector2(bitmap.Width, bitmap.Height));
        _changed();
        return true;
    }

    public void Dispose()
    {
        foreach (var cut in _coming.Keys.ToList())
            Forget(cut);
        while (_byLastUse.First is { } entry)
            Evict(entry.Value.Cut);
    }

    /// <returns>Null while the cut is being made, and for a picture that can't be had.</returns>
    internal SKImage? Get(in Cut cut)
    {
        if (_cuts.TryGetValue(cut, out var entry))
        {
            _byLastUse.Remove(entry);
            _byLastUse.AddLast(entry);
            return entry.Value.Image;
        }

        if (cut.Width is < 1 or > LongestSide || cut.Height is < 1 or > LongestSide)
            return null;
        if (_coming.ContainsKey(cut))
        {
            Missed++;
            return null;
        }

        if (SizeOf(cut.Name) is not { } native)
            return null;

        Missed++;
        Order(cut, enlarged: cut.Width > native.X || cut.Height > native.Y);
        return null;
    }

    /// <summary>Has a cut made beside the main thread. Apart from <see cref="Get"/>, whose every call would otherwise allocate the lambda's captures.</summary>
    private void Order(Cut cut, bool enlarged)
    {
        var added = _added.GetValueOrDefault(cut.Name);
        var making = _makers.StartNew(() => Make(cut, added, enlarged));
        _coming[cut] = making;
        making.ContinueWith(_ => _post(() => Receive(TimeSpan.Zero)), TaskScheduler.Default);
    }

    /// <summary>Takes in the cuts that are ready, after waiting up to a time for the rest.</summary>
    /// <returns>Whether any came in.</returns>
    internal bool Receive(TimeSpan wait)
    {
        if (_coming.Count == 0)
            return false;
        if (wait != TimeSpan.Zero)
            Task.WaitAll([.. _coming.Values], wait);

        var came = false;
        foreach (var (cut, making) in _coming.Where(each => each.Value.IsCompleted).ToList())
        {
            _coming.Remove(cut);
            if (making.Result is { } image)
                came |= Keep(cut, image);
            else if (_sizes.GetValueOrDefault(cut.Name) is not null)
                Lose(cut.Name);
        }

        if (came)
            _changed();
        return came;
    }

    private bool Keep(in Cut cut, SKImage image)
    {
        Bytes += image.Info.BytesSize64;
        _budget = Math.Max(_budget, image.Info.BytesSize64 * BudgetInScreens);
        while (Bytes > _budget)
            Evict(_byLastUse.First!.Value.Cut);
        _cuts[cut] = _byLastUse.AddLast((cut, image));
        return true;
    }

    /// <summary>Drops a cut that is being made; it is thrown away when done.</summary>
    private void Forget(in Cut cut)
    {
        _coming.Remove(cut, out var making);
        making!.ContinueWith(done => done.Result?.Dispose(), TaskScheduler.Default);
    }

    /// <summary>Runs beside the main thread, so it touches nothing of the instance but the content folder.</summary>
    private SKImage? Make(in Cut cut, byte[]? added, bool enlarged)
    {
        var encoded = added ?? (enlarged ? _content.Read(cut.Name + "@2x.png") : null) ?? _content.Read(cut.Name + ".png");
        using var source = encoded is null ? null : Decode(encoded);
        return source is null ? null : Resample(source, cut);
    }

    private static SKImage Resample(SKBitmap source, in Cut cut)
    {
        var opaque = source.AlphaType == SKAlphaType.Opaque && cut.Radius == 0;
        var info = new SKImageInfo(cut.Width, cut.Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var from = cut.Cover ? ((SKRect)source.Info.Rect).AspectFit(info.Size) : source.Info.Rect;
        using var surface = SKSurface.Create(info);
        using var image = SKImage.FromBitmap(source);
        using var tint = cut.Tint == Color.White ? null : SKColorFilter.CreateBlendMode(cut.Tint.ToSkia(1), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        using var corners = new SKRoundRect(info.Rect, cut.Radius);
        surface.Canvas.ClipRoundRect(corners, antialias: true);

        // Below half size, plain filtering skips pixels and thin lines break up.
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, from.Width > 2 * cut.Width ? SKMipmapMode.Linear : SKMipmapMode.None);
        surface.Canvas.DrawImage(image, from, info.Rect, sampling, paint);
        return surface.Snapshot();
    }

    private static SKBitmap? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
            return null;

        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
        {
            bitmap.SetImmutable();
            return bitmap;
        }

        bitmap.Dispose();
        return null;
    }

    private Vector2? Lose(string name)
    {
        _log.Warning($"the picture \"{name}\" is missing or broken");
        return _sizes[name] = null;
    }

    private void Evict(Cut cut)
    {
        _cuts.Remove(cut, out var entry);
        _byLastUse.Remove(entry!);
        Bytes -= entry!.Value.Image.Info.BytesSize64;
        entry.Value.Image.Dispose();
    }
}
