namespace Riddlebox.Desktop;

/// <summary>The log as lines of text: errors and warnings always, the rest on request.</summary>
internal static class ConsoleLog
{
    public static Log To(TextWriter writer, bool verbose) => new((level, message) =>
    {
        if (level != LogLevel.Info || verbose)
            writer.WriteLine(level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" } + message);
    });
}
