using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>
/// Records a frame, and then plays it into the target or throws it away. A large area is played from several threads at once,
/// strip by strip of rows: Skia draws on the CPU, and a whole frame would otherwise take one core several milliseconds. The
/// threads take the strips in turn, so that one that is slow to wake leaves its share to the others. The strips lie where
/// they lie in every frame, since Skia smooths an edge that a strip cuts a little apart.
/// A recording can also be played on another thread: into pixels that are never shown, to rehearse a frame so that the
/// letters that it is the first to show are made there, or into pixels that are kept for later frames.
/// </summary>
internal sealed class Bands(int count) : IDisposable
{
    /// <summary>Below this many pixels, handing the work over costs more than it saves.</summary>
    private const int PixelsWorthSharing = 100_000;

    /// <summary>How many strips the target is cut into.</summary>
    private const int StripCount = 16;

    private readonly SKPictureRecorder _recorder = new();

    // A canvas for each thread, over the same pixels: canvases can't be shared between threads, but pixels can.
    private SKSurface[] _canvases = [];
    private SKSurface? _targetSurface;
    private (nint Address, SKImageInfo Info, int RowBytes) _target;
    private SKPicture? _frame;
    private Helper[]? _helpers;
    private SKRectI _area;
    private Apart? _apart;

    // The strip to be taken next, and how many are not drawn yet.
    private int _nextStrip = StripCount;
    private int _stripsLeft;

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

    /// <summary>Whether a recording is still being played into the pixels that are never shown.</summary>
    public bool Rehearses => _apart?.IsOn == true && _apart.Unseen;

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
        foreach (var canvas in _canvases)
            canvas.Dispose();
        _recorder.Dispose();
    }

    /// <summary>
    /// The calling thread takes strips along with helpers from the pool, and then waits for the last strip that a helper took.
    /// A helper that comes after all strips are taken does nothing. Nothing is allocated for it.
    /// </summary>
    private void PlayStrips()
    {
        _helpers ??= [.. Enumerable.Range(1, count - 1).Select(index => new Helper(this, index))];

        // The frame is set before the strips are open to be taken.
        Volatile.Write(ref _stripsLeft, StripCount);
        Volatile.Write(ref _nextStrip, 0);
        foreach (var helper in _helpers)
            helper.Call();
        TakeStrips(thread: 0);

        // Not for long: the others are each drawing a strip at most. Waking from a sleep would take longer.
        var spin = new SpinWait();
        while (Volatile.Read(ref _stripsLeft) > 0)
            spin.SpinOnce(sleep1Threshold: -1);
    }

    /// <summary>The thread's canvas is only looked at once it has a strip: until then, the window may have been resized.</summary>
    private void TakeStrips(int thread)
    {
        for (var strip = Interlocked.Increment(ref _nextStrip) - 1; strip < StripCount; strip = Interlocked.Increment(ref _nextStrip) - 1)
        {
            try
            {
                PlayStrip(strip, _canvases[thread].Canvas);
            }
            finally
            {
                Interlocked.Decrement(ref _stripsLeft);
            }
        }
    }

    private void PlayStrip(int index, SKCanvas canvas)
    {
        var rows = (_target.Info.Height + StripCount - 1) / StripCount;
        var strip = SKRectI.Intersect(_area, SKRectI.Create(0, index * rows, _target.Info.Width, rows));
        if (strip.IsEmpty)
            return;

        canvas.Save();
        canvas.ClipRect(strip);
        canvas.DrawPicture(_frame);
        canvas.Restore();
    }

    /// <summary>A thread of the pool that takes strips with its own canvas. It is called at most once at a time.</summary>
    private sealed class Helper(Bands bands, int thread) : IThreadPoolWorkItem
    {
        private int _called;

        public void Call()
        {
            if (Interlocked.Exchange(ref _called, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            do
            {
                bands.TakeStrips(thread);
                Volatile.Write(ref _called, 0);

                // Strips opened for the next frame while this one was still busy are taken too, unless it was called again.
            }
            while (Volatile.Read(ref bands._nextStrip) < StripCount && Interlocked.Exchange(ref _called, 1) == 0);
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

        /// <summary>The last recording went into the pixels that are never shown.</summary>
        public bool Unseen { get; private set; }

        public void Start(SKPicture frame, SKSurface? target, SKRectI area)
        {
            Unseen = target is null;
            _target = target ?? UnseenPixels(area);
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
        private SKSurface UnseenPixels(SKRectI area)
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
            return _canvases.Length > 0;

        _targetSurface = target;
        using var pixels = target.PeekPixels();
        var now = pixels is null ? default : (Address: pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (now != _target)
        {
            foreach (var canvas in _canvases)
                canvas.Dispose();
            _target = now;
            _canvases = pixels is null ? [] : [.. Enumerable.Range(0, count).Select(_ => SKSurface.Create(now.Info, now.Address, now.RowBytes))];
        }

        return _canvases.Length > 0;
    }
}
