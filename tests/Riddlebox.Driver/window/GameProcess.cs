using System.Collections.Concurrent;
using System.Diagnostics;

namespace Riddlebox.Desktop.Tests;

/// <summary>The real executable, running verbosely, and what it has logged.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly ConcurrentQueue<(string Text, TimeSpan At)> _log = [];
    private readonly Stopwatch _age = Stopwatch.StartNew();
    private readonly Thread _reader;

    /// <param name="environment">Laid over this process's own; a null value removes a variable.</param>
    public GameProcess(string executable, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(executable, [.. arguments, "--verbose"]) { RedirectStandardError = true };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        Process = Process.Start(start)!;

        // A thread of its own stamps each line at once, however busy the pool is.
        _reader = new Thread(ReadLog) { IsBackground = true };
        _reader.Start();
    }

    public Process Process { get; }

    public IReadOnlyList<string> Log => [.. _log.Select(line => line.Text)];

    public IEnumerable<string> Complaints => Logged("error: ").Concat(Logged("warning: "));

    public IEnumerable<string> Logged(string prefix) => Log.Where(line => line.StartsWith(prefix, StringComparison.Ordinal));

    /// <returns>How long after the start the line first came.</returns>
    public TimeSpan WaitForLine(string line)
    {
        WaitUntil(() => Log.Contains(line), $"\"{line}\"");
        return _log.First(logged => logged.Text == line).At;
    }

    /// <summary>Gives up at once when the game ends first.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        Poll.Until(() => _reader.IsAlive ? condition() : condition() || Fail(), () => Complaint(what));

        bool Fail() => throw new InvalidOperationException("The game has ended. " + Complaint(what));
    }

    public int WaitForExit()
    {
        Poll.Until(() => Process.HasExited && !_reader.IsAlive, () => Complaint("the end"));
        return Process.ExitCode;
    }

    /// <param name="signal">Without "SIG".</param>
    /// <returns>The exit code.</returns>
    public int End(string signal = "TERM")
    {
        Process.Signal(signal);
        return WaitForExit();
    }

    public void Dispose()
    {
        Process.Kill();
        WaitForExit();
        Process.Dispose();
    }

    private string Complaint(string what) => $"Waited in vain for {what}. The log:\n{string.Join('\n', Log)}";

    private void ReadLog()
    {
        while (Process.StandardError.ReadLine() is { } line)
            _log.Enqueue((line, _age.Elapsed));
    }
}
