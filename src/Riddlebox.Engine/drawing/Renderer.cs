using System.Diagnostics;
using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>Draws a scene, for the window, the tests and the screen capture alike.</summary>
public sealed class Renderer(Scene scene) : IDisposable
{
    /// <summary>How far a graphic may reach beyond its node, with a lip or an outline.</summary>
    private const float Overhang = 24;

    /// <summary>Antialiased edges reach a pixel beyond a rectangle.</summary>
    private const int Bleed = 2;

    /// <summary>A change that covers more than this share of the screen has the whole of it drawn.</summary>
    private const float MostOfTheScreen = 0.6f;

    /// <summary>
    /// The letters made for drawing are kept up to this size. Skia's own 2 MiB hold too few kanji, in two weights with their
    /// outlines, so a screen's letters were thrown away and made again.
    /// </summary>
    private const long LettersKept = 16 << 20;

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private Bands? _bands;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _screenToDevice;
    private readonly Backdrop _backdrop = new();
    private SKRectI _viewport;
    private long _heldSince;
    private int _lastFirstChanged = -1;
    private SKPicture? _recorded;

    static Renderer() => SKGraphics.SetFontCacheLimit(LettersKept);

    /// <summary>
    /// How long the live game holds back frames that would show a picture not made yet, or letters not drawn before, where nodes
    /// were switched on. The window keeps the frame before, so that a new screen or dialog comes whole rather than picture by
    /// picture, and in one frame's time; after this, a picture that is slow to come follows. Elsewhere, as in a list that
    /// scrolls, frames go on and the pictures follow.
    /// </summary>
    public static TimeSpan LiveWait { get; } = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// How long a frame waits for the pictures that it is the first to show. Without end, the frame waits for them all,
    /// as a test or a capture wants; otherwise frames are held back, and draw nothing, until the pictures are in or the time is up.
    /// </summary>
    public TimeSpan PictureWait { get; set; } = Timeout.InfiniteTimeSpan;

    /// <summary>How many threads draw a large area.</summary>
    public int Threads { get; init; } = Bands.Usual;

    /// <summary>The canvas keeps what was drawn into it, so that a frame need only be drawn again where something changed.</summary>
    public bool KeepsFrame { get; set; }

    /// <summary>
    /// It draws apart from the frames of the window, and so leaves the scene's record of what changed, and of where nodes were
    /// drawn, to them.
    /// </summary>
    private bool DrawsApart { get; init; }

    /// <summary>The canvas has lost what it held, so the next frame is drawn whole.</summary>
    public void Forget()
    {
        _viewport = SKRectI.Empty;
        _backdrop.Drop();
    }

    /// <summary>Draws the screen into a part of a surface, given in device pixels.</summary>
    /// <returns>The device pixels that were drawn: the whole viewport, a part of it, or none.</returns>
    public SKRectI Draw(SKSurface target, SKRectI viewport) => DrawInto(target, viewport);

    /// <param name="target">Without one, the drawing is kept as <see cref="_recorded"/>.</param>
    private SKRectI DrawInto(SKSurface? target, SKRectI viewport)
    {
        if (PictureWait != Timeout.InfiniteTimeSpan)
            return DrawOnce(target, viewport, mayHold: true);

        // Pictures that come in have the whole screen drawn again.
        var drawn = DrawOnce(target, viewport, mayHold: false);
        return scene.Pictures.AreComing && scene.Pictures.Receive(PictureWait) ? DrawOnce(target, viewport, mayHold: false) : drawn;
    }

    private SKRectI DrawOnce(SKSurface? target, SKRectI viewport, bool mayHold)
    {
        _screenToDevice = new Matrix3x2(
            (float)viewport.Width / Screen.Width, 0, 0, (float)-viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        var area = KeepsFrame && viewport == _viewport && !scene.WhollyDamaged ? DamagedArea(viewport) : viewport;
        var firstChanged = scene.FirstChanged;
        _viewport = viewport;
        if (!DrawsApart)
            scene.NeedsDraw = false;
        if (area.IsEmpty)
            return SKRectI.Empty;

        _bands ??= new Bands(Threads);
        var (missed, texts) = (scene.Pictures.Missed, TextLayout.Built);
        var backdrop = KeepsFrame ? BackdropFor(firstChanged, viewport) : null;
        _canvas = _bands.Record(area);
        _canvas.ClipRect(area);
        _canvas.Clear(SKColors.Black);
        if (backdrop is not null)
            _canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default, null);
        DrawNode(scene.Root, Node.WholeScreen, Matrix3x2.Identity, ToScreen(area), opacity: 1, firstChild: backdrop is null ? 0 : _backdrop.Under.Length);
        if (mayHold && !DrawsApart && scene.Switched)
        {
            // New letters are made once, the first time that they are drawn. A frame that is the first to show a text is held
            // back once, while it is rehearsed, so that making them doesn't fall in one frame's time.
            var newTexts = TextLayout.Built > texts && _heldSince == 0;
            if ((newTexts || scene.Pictures.Missed > missed || _bands.Rehearses) && HoldsBack())
            {
                // What was drawn never reaches the screen, so the next frame is drawn whole.
                if (newTexts)
                    _bands.PlayApart();
                else
                    _bands.Discard();
                scene.NeedsDraw = true;
                return SKRectI.Empty;
            }
        }

        _heldSince = 0;
        if (!DrawsApart)
            scene.Switched = false;
        if (target is null)
        {
            _recorded?.Dispose();
            _recorded = _bands.Finish();
        }
        else
        {
            _bands.Play(target);
        }

        return area;
    }

    /// <summary>
    /// The root's first children as last drawn, when none of them has changed: a fade, a dialog sliding in or confetti then
    /// draws only what lies above them. A backdrop is begun once the same children have stood still for two frames, and drawn
    /// beside the main thread; the frames go on without it until it is done.
    /// </summary>
    private SKImage? BackdropFor(int firstChanged, SKRectI viewport)
    {
        var children = scene.Root.ChildList;
        if (_backdrop.Viewport != viewport || firstChanged < _backdrop.Under.Length || !_backdrop.Lies(children))
            _backdrop.Drop();
        if (!_bands!.PlaysApart)
            _backdrop.Arrive();

        var still = Math.Min(firstChanged, children.Count);
        var steady = still == _lastFirstChanged;
        _lastFirstChanged = still;
        if (_backdrop.Under.Length == 0 && steady && !_bands.PlaysApart && Shows(children, still))
            MakeBackdrop(still, viewport);
        return _backdrop.Image;
    }

    private static bool Shows(List<Node> children, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (children[i].IsLive && !children[i].Drawn.IsEmpty)
                return true;
        }

        return false;
    }

    /// <summary>Begins to draw the root's first children into the backdrop, unless a picture of theirs isn't made yet.</summary>
    private void MakeBackdrop(int count, SKRectI viewport)
    {
        var missed = scene.Pictures.Missed;
        _canvas = _bands!.Record(viewport);
        _canvas.Clear(SKColors.Black);
        DrawNode(scene.Root, Node.WholeScreen, Matrix3x2.Identity, Node.WholeScreen, opacity: 1, lastChild: count);
        if (scene.Pictures.Missed > missed)
        {
            _bands.Discard();
            return;
        }

        if (_bands.PlayApart(_backdrop.Surface(viewport)))
            _backdrop.Keep([.. scene.Root.ChildList[..count]], viewport);
    }

    private bool HoldsBack()
    {
        if (_heldSince == 0)
            _heldSince = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(_heldSince) < PictureWait;
    }

    /// <summary>Where the changed nodes were and are, in device pixels; the whole viewport when that is most of it.</summary>
    private SKRectI DamagedArea(SKRectI viewport)
    {
        var damaged = default(Rect);
        foreach (var node in scene.Damaged)
        {
            damaged = damaged.Union(node.Drawn);
            if (!node.IsLive)
                continue;

            // Where the node is now counts as drawn beneath its parents, so that drawing reaches it through them.
            var shown = Shown(node);
            var now = Bounds(node, node.Parent?.Rect ?? Node.WholeScreen, node.Parent?.ToScreen ?? Matrix3x2.Identity, shown).Intersect(shown);
            for (var above = node.Parent; above is not null; above = above.Parent)
                above.Drawn = above.Drawn.Union(now);
            damaged = damaged.Union(now);
        }

        if (damaged.IsEmpty)
            return SKRectI.Empty;

        var (min, max) = (Vector2.Transform(damaged.Min, _screenToDevice), Vector2.Transform(damaged.Max, _screenToDevice));
        var area = SKRectI.Round(new SKRect(min.X, max.Y, max.X, min.Y));
        area.Inflate(Bleed, Bleed);
        area.Intersect(viewport);
        return (long)area.Width * area.Height > MostOfTheScreen * viewport.Width * viewport.Height ? viewport : area;
    }

    /// <summary>The part of the screen in which a node can show: its clipping ancestors cut it.</summary>
    private static Rect Shown(Node node)
    {
        var shown = Node.WholeScreen;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<IClip>() is not null)
                shown = shown.Intersect(above.ScreenRect);
        }

        return shown;
    }

    /// <summary>Where a node and all beneath it would be drawn now, in screen pixels, as far as it matters within a part shown.</summary>
    /// <remarks>A long list's content already covers its view, so its rows needn't be gone through.</remarks>
    private static Rect Bounds(Node node, in Rect parent, in Matrix3x2 parentToScreen, in Rect shown)
    {
        if (!node.IsLive || node.Scale.X == 0 || node.Scale.Y == 0)
            return default;

        var (rect, toScreen) = (node.RectWithin(parent), node.ToParent(parent) * parentToScreen);
        var bounds = rect.Size == Vector2.Zero ? default : rect.Transform(toScreen).Inflate(Overhang);
        foreach (var child in node.ChildList)
        {
            if (bounds.Contains(shown))
                break;
            bounds = bounds.Union(Bounds(child, rect, toScreen, shown));
        }

        return bounds;
    }

    private Rect ToScreen(SKRectI area)
    {
        Matrix3x2.Invert(_screenToDevice, out var toScreen);
        var (a, b) = (Vector2.Transform(new Vector2(area.Left, area.Top), toScreen), Vector2.Transform(new Vector2(area.Right, area.Bottom), toScreen));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A part of the screen as a PNG.</summary>
    /// <param name="area">In screen pixels.</param>
    /// <param name="rgb565">Reduces the colours to 16 bits.</param>
    public static byte[] Capture(Scene scene, Rect area, bool rgb565 = false)
    {
        using var snapshot = Snap(scene, area);
        return snapshot.ToPng(rgb565);
    }

    /// <summary>A part of the screen as it is now, once its pictures are in. Only its pixels are left to be drawn, on any thread.</summary>
    /// <param name="area">In screen pixels.</param>
    public static Snapshot Snap(Scene scene, Rect area) => new(DrawApart(scene, area, Timeout.InfiniteTimeSpan), area.Size);

    /// <summary>Asks for the pictures that a capture of the area would show now, without waiting, so that the capture needn't wait.</summary>
    public static void Foresee(Scene scene, Rect area) => DrawApart(scene, area, TimeSpan.Zero)?.Dispose();

    /// <summary>Records a part of the screen apart from the frames of the window, which it leaves as they were.</summary>
    /// <returns>Null when there is nothing to draw.</returns>
    private static SKPicture? DrawApart(Scene scene, Rect area, TimeSpan pictureWait)
    {
        using var renderer = new Renderer(scene) { PictureWait = pictureWait, DrawsApart = true };
        renderer.DrawInto(null, SKRectI.Create(-(int)area.Min.X, (int)area.Max.Y - Screen.Height, Screen.Width, Screen.Height));
        (var recorded, renderer._recorded) = (renderer._recorded, null);
        return recorded;
    }

    public void Dispose()
    {
        // The backdrop may still be drawn into beside the main thread, until the bands are done.
        _bands?.Dispose();
        _backdrop.Dispose();
        _paint.Dispose();
        _recorded?.Dispose();
    }

    /// <returns>Where the node and all beneath it have been drawn, now or, outside the visible part, before.</returns>
    /// <param name="firstChild">Children before this one are taken as drawn, and so is the node's own graphic.</param>
    /// <param name="lastChild">Children from this one on are left out.</param>
    private Rect DrawNode(
        Node node, in Rect parent, in Matrix3x2 parentToScreen, Rect visible, float opacity, int firstChild = 0, int lastChild = int.MaxValue)
    {
        if (!node.IsLive || node.Scale.X == 0 || node.Scale.Y == 0)
            return Drew(node, default);

        var (rect, toScreen) = (node.RectWithin(parent), node.ToParent(parent) * parentToScreen);
        var onScreen = rect.Transform(toScreen);

        // A node without an area only holds children, which may be anywhere. Children may also stray from their parent,
        // as a dragged item does, so a node is passed over only when neither it nor what was drawn beneath it shows.
        var bounds = rect.Size == Vector2.Zero ? default : onScreen.Inflate(Overhang);
        if (!bounds.IsEmpty && !bounds.Union(node.Drawn).Overlaps(visible))
            return node.Drawn;

        opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        foreach (var component in node.Components)
        {
            if (firstChild == 0 && component is Graphic { IsRunning: true } graphic && opacity * graphic.Alpha > 0)
            {
                Enter(rect, toScreen);
                graphic.Draw(new Brush(_canvas, _paint, rect.Size, opacity * graphic.Alpha, _screenToDevice.M11));
            }
        }

        var clips = node.Get<IClip>() is not null;
        if (clips)
        {
            _canvas.Save();
            Enter(rect, toScreen);
            _canvas.ClipRect(SKRect.Create(rect.Size.X, rect.Size.Y));
            visible = visible.Intersect(onScreen);
        }

        for (var i = firstChild; i < Math.Min(lastChild, node.ChildList.Count); i++)
            bounds = bounds.Union(DrawNode(node.ChildList[i], rect, toScreen, visible, opacity));
        if (clips)
            _canvas.Restore();
        return Drew(node, bounds);
    }

    /// <summary>Notes where a node was drawn, for the frames of the window only: the next of them clears it from there.</summary>
    private Rect Drew(Node node, Rect bounds) => DrawsApart ? bounds : node.Drawn = bounds;

    private void Enter(in Rect rect, in Matrix3x2 toScreen)
    {
        var m = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * toScreen * _screenToDevice;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
