using System.Runtime.CompilerServices;
using SkiaSharp;
using Xunit.Sdk;

namespace Riddlebox.Tests;

/// <summary>A real scene without a window, on a hand-turned clock. An error in its log fails the test.</summary>
public sealed partial class Game : IDisposable
{
    private const double Patience = 30;

    private readonly GameSetup _setup;
    private int _errorsSeen;

    public Game(GameSetup setup)
    {
        _setup = setup;
        Http = new FakeHttp(new DesktopHttp(setup.Content, setup.StallLimit));
        if (setup.Document is { } document)
            Http.Replies["remote.json"] = Task.FromResult(HttpReply.Ok(document.Body));
        setup.Prepare?.Invoke(this);
        Scene = new GameHost
        {
            Content = setup.Content,
            Storage = Storage,
            Http = Http,
            Audio = Audio,
            Device = Device,
            CopyToClipboard = text => Device.Clipboard = text,
            Log = new Log(Record),
            Random = new Random(setup.Seed),
            RemoteUrl = setup.RemoteUrl,
        }.Launch(setup.SceneFile);
        if (setup.HouseAdUrl is not null || setup.Document is not null)
            HouseAd?.baseUrl = setup.HouseAdUrl ?? "";
        Step();
    }

    public Scene Scene { get; }

    public MemoryStorage Storage => _setup.Storage;

    public FakeHttp Http { get; }

    public FakeAudio Audio { get; } = new();

    public FakeDevice Device { get; } = new();

    /// <summary>Every line of the log, of any level.</summary>
    public List<string> Log { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public GameManager State => Get<GameManager>();

    public LayerBase Layer => Get<LayerManager>().Current!;

    /// <summary>The section that the current screen is about.</summary>
    public Section Section => ((ModeLayer)Layer).Section;

    /// <summary>The name of the current screen.</summary>
    public string Screen => Layer.Node.Name;

    /// <summary>The name of the topmost dialog that is shown.</summary>
    public string? Dialog => Get<UIManager>().TopDialog?.Node.Name;

    /// <summary>The title plate or frontispiece on top.</summary>
    public Node? Overlay => Scene.Root.Child("OverUI").Children.LastOrDefault();

    public static Game Start(string scene, Document? document = null, string? overrides = null) =>
        new(new GameSetup(scene) { Document = document, Overrides = overrides });

    public T Get<T>() where T : SingletonComponent<T>
    {
        Scene.MakeCurrent();
        return SingletonComponent<T>.Instance;
    }

    /// <summary>What follows a prefix in the log's lines that have it.</summary>
    public List<string> Logged(string prefix) =>
        [.. Log.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..])];

    public void Step()
    {
        _setup.Step(Scene);
        for (; _errorsSeen < Errors.Count; _errorsSeen++)
        {
            if (!_setup.AllowErrors || Errors[_errorsSeen].Contains("\n   at ", StringComparison.Ordinal))
                throw new XunitException($"The game logged an error: {Errors[_errorsSeen++]}");
        }
    }

    public Game Wait(double seconds)
    {
        for (var steps = Math.Ceiling(seconds * Scene.StepsPerSecond - 1e-6); steps > 0; steps--)
            Step();
        return this;
    }

    public Game WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var limit = Scene.Time + Patience; !condition(); Step())
        {
            if (Scene.Time > limit)
                throw new XunitException($"Still on {Screen} (dialog: {Dialog}) after waiting for {what}");
        }

        return this;
    }

    public Game Loaded() => WaitUntil(() => State.LoadDone);

    /// <summary>Waits for a screen, and for its buttons to come to rest.</summary>
    public Game WaitFor(string screen) => WaitUntil(() => Screen == screen, screen).Wait(0.5);

    /// <summary>Switches from the title straight to a screen, with a section selected.</summary>
    public Game SkipTo(string screen, int stage = 0, int section = 0)
    {
        WaitUntil(() => Layer is not SplashLayer);
        Get<QZADCodeManager>().CloseQZAD();
        State.Select(stage, section);
        Get<LayerManager>().SetLayer(screen);
        return Wait(0.5);
    }

    /// <summary>Starts the game again on the same data folder, as after a kill: nothing more is written.</summary>
    public Game Restart(Document? document = null) => new(_setup with { Document = document ?? _setup.Document });

    /// <summary>Draws a small frame, which loads every picture on the screen.</summary>
    public void Draw()
    {
        var info = new SKImageInfo(Engine.Screen.Width / 5, Engine.Screen.Height / 5);
        using var surface = SKSurface.Create(info);
        using var renderer = new Renderer(Scene);
        renderer.Draw(surface, info.Rect);
    }

    public byte[] Frame() => Renderer.Capture(Scene, new Rect(Vector2.Zero, Engine.Screen.Size));

    /// <summary>What a part of the screen shows now, pixel by pixel.</summary>
    public SKBitmap Pixels(Rect area) => SKBitmap.Decode(Renderer.Capture(Scene, area));

    /// <summary>Saves the frame under artifacts/frames, to be looked at.</summary>
    public Game SaveFrame(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(GameSetup.Artifacts, "frames", _setup.Scene));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), Frame());
        return this;
    }

    public void Dispose() => Scene.Dispose();

    private void Record(LogLevel level, string line)
    {
        Log.Add(line);
        (level switch { LogLevel.Error => Errors, LogLevel.Warning => Warnings, _ => null })?.Add(line);
    }
}
