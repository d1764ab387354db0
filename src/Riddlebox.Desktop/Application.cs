namespace Riddlebox.Desktop;

/// <summary>One run of the executable: it gathers what a scene needs, shows its first frame, and hands it to the loop.</summary>
internal static class Application
{
    public static ExitCode Run(SceneCatalog catalog, Options options)
    {
        var log = ConsoleLog.To(Console.Error, options.Verbose);
        try
        {
            Play(new ContentFolder(catalog.FoldersOf(options.Scene)), options, log);
            return ExitCode.Success;
        }
        catch (SceneFileException e)
        {
            log.Error($"the scene \"{options.Scene}\" is broken: {e.Message}");
        }
        catch (Exception e) when (e is CannotRunException or IOException)
        {
            log.Error(e.Message);
        }

        return ExitCode.CannotRun;
    }

    private static void Play(ContentFolder content, Options options, Log log)
    {
        // These need no window, and together they take longer than opening one.
        var sceneFile = Task.Run(() => GameHost.ReadScene(content));
        var hasFont = Task.Run(() => Fonts.HasJapanese);
        Task.Run(WarmUpJson);

        using var signals = new QuitSignals();
        using var display = new Display();
        using var storage = new DataFolder(Path.Combine(options.DataDir ?? DataFolder.DefaultParent, options.Scene));
        using var window = new GameWindow(display);
        if (!hasFont.GetAwaiter().GetResult())
            throw new CannotRunException("there is no Japanese font; install one, such as M PLUS 2 (on Debian: fonts-mplus)");

        // A game that starts only in part must not go on to write its save file.
        log.IsFatal = exception => exception is SceneFileException;
        var mixer = new Mixer(new SoundLibrary(content, log).Get);
        using var scene = new GameHost
        {
            Content = content,
            Storage = storage,
            Http = new DesktopHttp(content),
            Audio = mixer,
            Device = new DesktopDevice(() => options.RemoteUrl ?? EditorSettingData.Load().REMOTE_URL ?? "", display.OpenInBrowser, log),
            CopyToClipboard = display.CopyToClipboard,
            Log = log,
            Random = new Random(),
            RemoteUrl = options.RemoteUrl,
        }.Launch(sceneFile.GetAwaiter().GetResult());

        using var renderer = new Renderer(scene) { KeepsFrame = true };
        scene.Step(() =>
        {
            window.Show(scene.Root.Child<WindowLook>("Desktop"), content);
            window.Present(renderer);
            log.Info("first frame");
        });

        // The first frame is whole; after it, a picture that is slow to come may follow a frame later.
        renderer.PictureWait = Renderer.LiveWait;
        log.IsFatal = null;

        using var speaker = new Speaker(mixer, log);
        new GameLoop(scene, window, speaker, renderer).Run(signals);
    }

    /// <summary>The first document that is read also pays for setting up the reader, so an empty one goes first.</summary>
    private static void WarmUpJson() => DocumentReader.TryRead("""{"Data":[{"Section":[{}]}],"Status":{}}"""u8.ToArray(), out _, out _);
}
