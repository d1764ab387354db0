using System.Diagnostics;

namespace Riddlebox.Desktop.Tests;

/// <summary>The signals that <see cref="Process"/> can't send by itself.</summary>
public static class Signals
{
    /// <param name="name">Without "SIG".</param>
    public static void Signal(this Process process, string name)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]);
        shell.WaitForExit();
    }
}
