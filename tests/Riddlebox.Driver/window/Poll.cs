using System.Diagnostics;

namespace Riddlebox.Desktop.Tests;

/// <summary>Waits for what another process does, with patience enough for a machine under load.</summary>
public static class Poll
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    public static void Until(Func<bool> condition, Func<string> complaint)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Interval))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException(complaint());
        }
    }
}
