namespace Riddlebox.Engine;

/// <summary>Calls into the game so that an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Log log, Action? action) => Run(log, action, static action => action?.Invoke());

    public static void Run<T>(Log log, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e) when (log.IsFatal?.Invoke(e) != true)
        {
            log.Failure(e);
        }
    }
}
