namespace Riddlebox.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where a scene's messages go.</summary>
public sealed class Log(Action<LogLevel, string> write)
{
    public void Info(string message) => write(LogLevel.Info, message);

    public void Warning(string message) => write(LogLevel.Warning, message);

    public void Error(string message) => write(LogLevel.Error, message);

    /// <summary>Reports an exception that a handler let out, with its stack.</summary>
    public void Failure(Exception exception) => Error(exception.ToString());
}
