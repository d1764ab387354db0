using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Riddlebox.Desktop.Tests;

/// <summary>An X server of its own, without a window manager: xdotool and xwininfo act on it, and its pixels lie in a file.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("riddlebox-display-");
    private readonly Process _server;

    public VirtualDisplay(int width = 1280, int height = 1080)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.FullName, "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();

        // The server picks a free number, and prints it when it is ready.
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <returns>What xdotool printed.</returns>
    public string Xdotool(string command) => Run("xdotool", command);

    /// <summary>The top-level windows of a name, such as a message box, which has no class by which xdotool would find it.</summary>
    public IEnumerable<string> WindowsNamed(string name) => Run("xwininfo", "-root -children").Split('\n')
        .Select(line => line.Trim().Split(' ', 2))
        .Where(window => window is [_, var rest] && rest.StartsWith($"\"{name}\":", StringComparison.Ordinal))
        .Select(window => window[0]);

    private string Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{tool} {arguments} failed.");
    }

    /// <summary>Reads the server's screen, which it keeps in XWD format: a header, a palette, then the rows.</summary>
    public Screenshot Capture(SKRectI area)
    {
        const int HeaderSizeField = 0, RowBytesField = 12, ColoursField = 19, BytesPerColour = 12;

        var xwd = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        var rows = MemoryMarshal.Cast<byte, uint>(xwd.AsSpan(Field(HeaderSizeField) + Field(ColoursField) * BytesPerColour));
        var stride = Field(RowBytesField) / sizeof(uint);
        var pixels = new uint[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
            rows.Slice((area.Top + y) * stride + area.Left, area.Width).CopyTo(pixels.AsSpan(y * area.Width));
        return new Screenshot(area.Width, Array.ConvertAll(pixels, pixel => pixel & 0xFFFFFF));

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(xwd.AsSpan(index * sizeof(int)));
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
