namespace Riddlebox.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where a scene's messages go.</summary>
public sealed class Log(Action<LogLevel, string> write)
{
    /// <summary>Picks the exceptions of a handler that are let out to the host, where all others are logged.</summary>
    public Predicate<Exception>? IsFatal { get; set; }

    public void Info(string message) => write(LogLevel.Info, message);

    public void Warning(string message) => write(LogLevel.Warning, message);

    public void Error(string message) => write(LogLevel.Error, message);

    /// <summary>Reports an exception that a handler let out, with its stack.</summary>
    public void Failure(Exception exception) => Error(exception.ToString());
}
