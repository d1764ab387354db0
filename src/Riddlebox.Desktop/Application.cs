using System.Runtime.InteropServices;

namespace Riddlebox.Desktop;

/// <summary>One run of the executable: it gathers what a scene needs, shows its first frame, and hands it to the loop.</summary>
internal static partial class Application
{
    /// <summary>
    /// The title of the box that says why the game can't start. Its text is the logged line, in English: the system may draw such
    /// a box in a font that has no Japanese.
    /// </summary>
    private const string FailureTitle = "なぞの小箱";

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
            Refuse($"the scene \"{options.Scene}\" is broken: {e.Message}", log);
        }
        catch (Exception e) when (e is CannotRunException or IOException)
        {
            Refuse(e.Message, log, onDisplay: e is not CannotRunException { NoDisplay: true });
        }

        return ExitCode.CannotRun;
    }

    /// <summary>
    /// Standard error goes to a terminal that outlives the game. Started from a file manager it goes nowhere that is read, or, on
    /// Windows, to a console made for the game alone, which closes with it.
    /// </summary>
    private static bool ErrorsAreRead => !Console.IsErrorRedirected && !(OperatingSystem.IsWindows() && HasOwnConsole());

    /// <summary>
    /// Logs why the game can't start. Whoever started it from a terminal reads the line there; started from a file manager,
    /// it has no terminal, and the line is shown in a window as well.
    /// </summary>
    private static void Refuse(string problem, Log log, bool onDisplay = true)
    {
        log.Error(problem);
        if (onDisplay && !ErrorsAreRead)
            Display.ShowFailure(FailureTitle, $"{char.ToUpperInvariant(problem[0])}{problem[1..]}.");
    }

    private static bool HasOwnConsole()
    {
        Span<uint> processes = stackalloc uint[2];
        return GetConsoleProcessList(ref MemoryMarshal.GetReference(processes), (uint)processes.Length) == 1;
    }

    [LibraryImport("kernel32")]
    private static partial uint GetConsoleProcessList(ref uint processes, uint count);

    private static void Play(ContentFolder content, Options options, Log log)
    {
        // A game that starts only in part must not go on to write its save file.
        log.IsFatal = exception => exception is SceneFileException;

        // SDL opens the window on this thread. Reading the scene and waking it take longer, so they are done beside it, and first.
        var mixer = new Mixer(new SoundLibrary(content, log).Get);
        using var storage = new Beside<DataFolder>(() => new DataFolder(Path.Combine(options.DataDir ?? DataFolder.DefaultParent, options.Scene)));
        using var launched = new Beside<Scene>(() =>
        {
            var file = GameHost.ReadScene(content);
            return new GameHost
            {
                Content = content,
                Storage = storage.Value,
                Http = new DesktopHttp(content),
                Audio = mixer,
                Device = new DesktopDevice(() => options.RemoteUrl ?? EditorSettingData.Load().REMOTE_URL ?? "", Display.OpenInBrowser, log),
                CopyToClipboard = Display.CopyToClipboard,
                Log = log,
                Random = new Random(),
                RemoteUrl = options.RemoteUrl,
            }.Launch(file);
        });
        var hasFont = Task.Run(() => Fonts.HasJapanese);
        Task.Run(WarmUpJson);

        // Of what can't be had, the first in this order is named, whichever was found out first.
        using var signals = new QuitSignals();
        using var display = new Display();
        _ = storage.Value;
        using var window = new GameWindow(display);
        if (!hasFont.GetAwaiter().GetResult())
            throw new CannotRunException("there is no Japanese font; install one, such as M PLUS 2 (on Debian: fonts-mplus)");

        var scene = launched.Value;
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
