namespace Riddlebox;

/// <summary>The capture file: a square from a little above the middle of the screen.</summary>
public static class ScreenShot
{
    public const string FileName = "ScreenShot.png";

    private const string SpriteName = "captured/ScreenShot";

    /// <summary>The capture square on a screen of some size, in pixels from its lower left.</summary>
    public static Rect SquareOf(int width, int height)
    {
        var (side, raised) = height switch
        {
            > 2950 => (1250, 300),
            >= 2560 => (1150, 280),
            >= 2160 => (950, 235),
            >= 1920 => (900, 220),
            _ => (600, 150),
        };
        var corner = new Vector2((width - side) / 2, raised + (height - side) / 2);
        return new Rect(corner, corner + new Vector2(side));
    }

    /// <summary>Has the pictures that the capture would show made beforehand, as it is drawn apart from the window's frames.</summary>
    public static void Prepare(Scene scene) => Renderer.Foresee(scene, SquareOf(Screen.Width, Screen.Height));

    /// <summary>
    /// Captures the square as the screen shows it now. Its PNG is made on another thread, for <see cref="Store"/>; one that
    /// is wanted before the pool has come to it is made by the thread that wants it.
    /// </summary>
    public static Lazy<byte[]> Take(Scene scene)
    {
        var log = scene.Log;
        log.Info("Screen Width = " + Screen.Width);
        log.Info("Screen height = " + Screen.Height);
        log.Info("Screen currentResolution Width = " + Screen.Width);
        log.Info("Screen currentResolution height = " + Screen.Height);
        log.Info($"### ScreenShot Path = {scene.Storage.Folder}/{FileName}");
        var snapshot = Renderer.Snap(scene, SquareOf(Screen.Width, Screen.Height));
        var png = new Lazy<byte[]>(() =>
        {
            using (snapshot)
                return snapshot.ToPng(rgb565: true);
        });
        ThreadPool.UnsafeQueueUserWorkItem(static png => _ = png.Value, png, preferLocal: false);
        return png;
    }

    /// <summary>Writes a capture, once it is made.</summary>
    /// <returns>Whether the file was written.</returns>
    public static bool Store(Scene scene, Lazy<byte[]> capture) => scene.Storage.TryWrite(FileName, capture.Value, scene.Log);

    /// <returns>The file as a sprite; null when it is missing or unreadable.</returns>
    public static string? Load(Scene scene)
    {
        try
        {
            return scene.Storage.Read(FileName) is { } png && scene.Pictures.Add(SpriteName, png) ? SpriteName : null;
        }
        catch (IOException e)
        {
            scene.Log.Warning($"{FileName} could not be read: {e.Message}");
            return null;
        }
    }
}
