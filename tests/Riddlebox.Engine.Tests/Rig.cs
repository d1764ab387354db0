using SkiaSharp;

namespace Riddlebox.Engine.Tests;

/// <summary>A scene with a content folder of its own. An error that the test doesn't take out of the log fails it.</summary>
public sealed class Rig : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("riddlebox-");

    public Rig(MemoryStorage? storage = null)
    {
        Storage = storage ?? new MemoryStorage();
        var log = new Log((level, line) => (level == LogLevel.Error ? Errors : Warnings).Add(line));
        Scene = new Scene(new ContentFolder(PathOf("own"), PathOf("common")), Storage, log, new Random(1));
        Scene.Services.Set(Events);
    }

    public Scene Scene { get; }

    public MemoryStorage Storage { get; }

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>What the probes and the test's own callbacks have noted.</summary>
    public List<string> Events { get; } = [];

    public Node this[string path] => Scene.Root.Child(path);

    /// <summary>A point given as a scene file measures it: from the top left.</summary>
    public static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    /// <summary>Loads the elements of a scene file, wakes them and takes the first step.</summary>
    public Rig Start(string elements)
    {
        Scene.Load(Read(elements));
        Scene.Begin();
        return Step();
    }

    public SceneFile Read(string elements)
    {
        Write("own/scene.xml", $"<Scene>{elements}</Scene>");
        return SceneFile.Read(Scene.Content, ["scene.xml"], typeof(Rig).Assembly);
    }

    public Rig Step(int count = 1)
    {
        while (count-- > 0)
            Scene.Step();
        return this;
    }

    public Action Note(string text) => () => Events.Add(text);

    /// <summary>The events since this was last asked.</summary>
    public string Heard()
    {
        var heard = string.Join(' ', Events);
        Events.Clear();
        return heard;
    }

    public string TakeError()
    {
        var error = Assert.Single(Errors);
        Errors.Clear();
        return error;
    }

    public SKBitmap Frame() => SKBitmap.Decode(Renderer.Capture(Scene, new Rect(Vector2.Zero, Screen.Size)));

    public string PathOf(string name) => Path.Combine(_folder.FullName, name);

    public void Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllBytes(PathOf(name), bytes);
    }

    /// <summary>A picture of one colour, or of two side by side.</summary>
    public static byte[] Png(int width, int height, SKColor left, SKColor? right = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(left);
        bitmap.Erase(right ?? left, new SKRectI(width / 2, 0, width, height));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        Scene.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(Errors);
    }
}
