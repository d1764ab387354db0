using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>
/// Records a frame, and then plays it into the target or throws it away. A large area is played from several threads at once,
/// each into its own strip of rows: Skia draws on the CPU, and a whole frame would otherwise take one core several milliseconds.
/// The strips lie where they lie in every frame, since Skia smooths an edge that a strip cuts a little apart.
/// A recording can also be played on another thread: into pixels that are never shown, to rehearse a frame so that the
/// letters that it is the first to show are made there, or into pixels that are kept for later frames.
/// </summary>
internal sealed class Bands(int count) : IDisposable
{
    /// <summary>Below this many pixels, handing the work over costs more than it saves.</summary>
    private const int PixelsWorthSharing = 100_000;

    private readonly SKPictureRecorder _recorder = new();
    private readonly CountdownEvent _stripsLeft = new(0);

    // A canvas for each strip, over the same pixels: canvases can't be shared between threads, but pixels can.
    private SKSurface[] _strips = [];
    private SKSurface? _targetSurface;
    private (nint Address, SKImageInfo Info, int RowBytes) _target;
    private SKPicture? _frame;
    private Strip[]? _helpers;
    private SKRectI _area;
    private Apart? _apart;

    /// <summary>Beyond four, the strips gain little: they wait on the memory more than on each other.</summary>
    public static int Usual { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>A canvas that records the drawing of an area, in device pixels.</summary>
    public SKCanvas Record(SKRectI area)
    {
        _area = area;
        return _recorder.BeginRecording(area);
    }

    public void Discard() => Finish().Dispose();

    /// <summary>What was recorded, for the caller to keep.</summary>
    public SKPicture Finish() => _recorder.EndRecording();

    /// <summary>Whether a recording is still being played on another thread.</summary>
    public bool PlaysApart => _apart?.IsOn == true;

    /// <summary>
    /// Plays what was recorded on another thread, into the target or else into pixels never shown, unless another recording
    /// is still being played so. The target's pixels mustn't be touched until <see cref="PlaysApart"/> is false.
    /// </summary>
    /// <returns>False when the recording was thrown away.</returns>
    public bool PlayApart(SKSurface? target = null)
    {
        var frame = Finish();
        if (PlaysApart)
        {
            frame.Dispose();
            return false;
        }

        (_apart ??= new Apart()).Start(frame, target, _area);
        return true;
    }

    /// <summary>Plays what was recorded into the target, and returns once all of it is drawn.</summary>
    public void Play(SKSurface target)
    {
        using (_frame = Finish())
        {
            if (count > 1 && (long)_area.Width * _area.Height >= PixelsWorthSharing && Cover(target))
                PlayStrips();
            else
                target.Canvas.DrawPicture(_frame);
        }

        _frame = null;
    }

    public void Dispose()
    {
        _apart?.Dispose();
        foreach (var strip in _strips)
            strip.Dispose();
        _recorder.Dispose();
        _stripsLeft.Dispose();
    }

    /// <summary>The first strip is played on the calling thread, the others on the pool's; nothing is allocated for it.</summary>
    private void PlayStrips()
    {
        _helpers ??= [.. Enumerable.Range(1, count - 1).Select(index => new Strip(this, index))];
        _stripsLeft.Reset(_helpers.Length);
        foreach (var helper in _helpers)
            ThreadPool.UnsafeQueueUserWorkItem(helper, preferLocal: false);
        PlayStrip(0);
        _stripsLeft.Wait();
    }

    private void PlayStrip(int index)
    {
        var rows = (_target.Info.Height + count - 1) / count;
        var strip = SKRectI.Intersect(_area, SKRectI.Create(0, index * rows, _target.Info.Width, rows));
        if (strip.IsEmpty)
            return;

        var canvas = _strips[index].Canvas;
        canvas.Save();
        canvas.ClipRect(strip);
        canvas.DrawPicture(_frame);
        canvas.Restore();
    }

    private sealed class Strip(Bands bands, int index) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                bands.PlayStrip(index);
            }
            finally
            {
                bands._stripsLeft.Signal();
            }
        }
    }

    /// <summary>A recording played on another thread. The pixels that are never shown are kept for the next, while the window keeps its size.</summary>
    private sealed class Apart : IThreadPoolWorkItem, IDisposable
    {
        private readonly ManualResetEventSlim _done = new(initialState: true);
        private SKSurface? _unseen;
        private SKSizeI _size;
        private SKSurface? _target;
        private SKPicture? _frame;

        public bool IsOn => !_done.IsSet;

        public void Start(SKPicture frame, SKSurface? target, SKRectI area)
        {
            _target = target ?? Unseen(area);
            _frame = frame;
            _done.Reset();
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            try
            {
                _target!.Canvas.DrawPicture(_frame);
            }
            finally
            {
                _frame!.Dispose();
                (_frame, _target) = (null, null);
                _done.Set();
            }
        }

        public void Dispose()
        {
            _done.Wait();
            _unseen?.Dispose();
            _done.Dispose();
        }

        /// <summary>From the canvas's corner, so that every letter lands where it would in the window and is made at that size.</summary>
        private SKSurface Unseen(SKRectI area)
        {
            if (_unseen is null || _size.Width < area.Right || _size.Height < area.Bottom)
            {
                _unseen?.Dispose();
                _size = new SKSizeI(area.Right, area.Bottom);
                _unseen = SKSurface.Create(new SKImageInfo(_size.Width, _size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
            }

            return _unseen;
        }
    }

    /// <returns>False for a target whose pixels can't be reached.</returns>
    private bool Cover(SKSurface target)
    {
        // A surface keeps its pixels for life.
        if (ReferenceEquals(target, _targetSurface))
            return _strips.Length > 0;

        _targetSurface = target;
        using var pixels = target.PeekPixels();
        var now = pixels is null ? default : (Address: pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (now != _target)
        {
            foreach (var strip in _strips)
                strip.Dispose();
            _target = now;
            _strips = pixels is null ? [] : [.. Enumerable.Range(0, count).Select(_ => SKSurface.Create(now.Info, now.Address, now.RowBytes))];
        }

        return _strips.Length > 0;
    }
}
