using SkiaSharp;

namespace Riddlebox.Bench;

/// <summary>A size of window, and the time that a frame may take in it.</summary>
internal sealed record WindowSize(int Width, int Height, double FrameMilliseconds)
{
    public static WindowSize Usual { get; } = new(540, 960, 2);

    public static WindowSize[] All { get; } = [Usual, new(1215, 2160, 8)];

    public override string ToString() => $"{Width}×{Height}";
}

/// <summary>A step that drew, and what it took together with its drawing. A frame held back for its pictures draws nothing.</summary>
internal readonly record struct Frame(double Milliseconds, string Screen);

/// <summary>
/// A windowless game that draws its frames as the window does, into memory, and times them. It steps as fast as it can,
/// but lets a step's time go by when a frame is held back for its pictures, as the window would before its next step.
/// </summary>
internal sealed class DrawnGame : IDisposable
{
    private readonly SKSurface _surface;
    private readonly SKRectI _viewport;
    private readonly Clock _clock;
    private readonly Action _draw;
    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(Scene.DeltaTime);

    private Scene? _scene;
    private Renderer? _renderer;
    private int _drawn;
    private bool _heldBack;

    public DrawnGame(GameSetup setup, WindowSize size, Clock clock)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        (_surface, _viewport, _clock, _draw) = (SKSurface.Create(info), info.Rect, clock, Draw);
        Game = new Game(setup with { Step = Step });
    }

    public Game Game { get; }

    public List<Frame> Frames { get; } = [];

    /// <summary>Only every so-manyth step may draw, as when the window catches up.</summary>
    public int Stride { get; init; } = 1;

    /// <summary>The frames that are drawn during an action.</summary>
    public List<Frame> FramesOf(Action<Game> action)
    {
        var before = Frames.Count;
        action(Game);
        return Frames[before..];
    }

    public void Dispose()
    {
        Game.Dispose();
        _renderer?.Dispose();
        _surface.Dispose();
    }

    private void Step(Scene scene)
    {
        _scene = scene;
        _renderer ??= new Renderer(scene) { PictureWait = Renderer.LiveWait, KeepsFrame = true };
        _heldBack = false;
        var (started, drawn) = (_clock.Milliseconds, _drawn);
        scene.Step(scene.Steps % Stride == 0 ? _draw : null);
        if (_drawn > drawn)
            Frames.Add(new Frame(_clock.Milliseconds - started, LayerManager.Instance.Current?.Node.Name ?? ""));
        if (_heldBack)
            Thread.Sleep(StepTime);
    }

    private void Draw()
    {
        var drawn = _renderer!.Draw(_surface, _viewport);
        _heldBack = drawn.IsEmpty && _scene!.NeedsDraw;
        _drawn += drawn.IsEmpty ? 0 : 1;
    }
}
