namespace Riddlebox.Desktop;

/// <summary>The share sheet: it shows the text and the link, and copies them to the clipboard.</summary>
public sealed class ShareSheet : Component, IShareSheet
{
    public bool IsOpen => Node.Active;

    internal Action<string>? CopyToClipboard { get; set; }

    public bool TryOpen(string text, string? link)
    {
        Node.SetText("message", text);
        Node.SetText("link", link);
        CopyToClipboard?.Invoke(string.IsNullOrEmpty(link) ? text : $"{text} {link}");
        Node.Active = true;
        Log.Info("share sheet: open");
        return true;
    }

    public void Close() => Node.Active = false;
}
