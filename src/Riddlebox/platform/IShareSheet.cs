namespace Riddlebox.Platform;

/// <summary>The system's way of passing a text on to others.</summary>
public interface IShareSheet
{
    bool IsOpen { get; }

    /// <returns>False when the sheet could not be opened.</returns>
    bool TryOpen(string text, string? link);
}
