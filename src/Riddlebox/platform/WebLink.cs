namespace Riddlebox.Platform;

/// <summary>The only kind of link that is handed to the system, whose opener would as readily start a program.</summary>
public static class WebLink
{
    /// <returns>Null unless the text is an http or https address.</returns>
    public static Uri? Parse(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link : null;
}
