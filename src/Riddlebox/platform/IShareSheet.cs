namespace Riddlebox.Platform;

public interface IShareSheet
{
    bool IsOpen { get; }

    /// <returns>False when the sheet could not be opened.</returns>
    bool TryOpen(string text, string? link);
}
