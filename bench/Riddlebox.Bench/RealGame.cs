namespace Riddlebox.Bench;

/// <summary>The published game on a display and a data folder of its own, with its sound mixed for a dummy device.</summary>
internal sealed class RealGame : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("riddlebox-");
    private readonly VirtualDisplay _display;

    public RealGame(VirtualDisplay display, string scene)
    {
        var executable = Path.Combine(GameSetup.Artifacts, "game", "riddlebox");
        (_display, Running) = (display, new GameProcess(executable, [scene, "--data-dir", _data.FullName], ("DISPLAY", display.Name)));
    }

    public GameProcess Running { get; }

    /// <summary>Makes a rehearsal's taps with a real mouse, in real time.</summary>
    public void Follow(Rehearsal rehearsal)
    {
        // The real game may lose a few steps to a stall, so it is given a little longer.
        const double Slack = 0.1;

        var window = new RealWindow(_display, Running);
        foreach (var cue in rehearsal.Cues)
        {
            if (cue.Tap is { } point)
            {
                Thread.Sleep(TimeSpan.FromSeconds(cue.Delay + Slack));
                window.Click(window.PixelAt((int)point.X, Screen.Height - (int)point.Y));
            }
            else
            {
                Running.WaitUntil(() => Running.Logged(Rehearsal.ScreenLine).Count() >= cue.Screens, $"screen number {cue.Screens}");
            }
        }
    }

    /// <summary>The percentage of one core that all its threads take over a while.</summary>
    public double Load(TimeSpan span)
    {
        var (used, started) = (Running.Process.TotalProcessorTime, Clock.Wall.Milliseconds);
        Thread.Sleep(span);
        Running.Process.Refresh();
        return 100 * (Running.Process.TotalProcessorTime - used).TotalMilliseconds / (Clock.Wall.Milliseconds - started);
    }

    public void Dispose()
    {
        Running.Dispose();
        _data.Delete(recursive: true);
    }
}
