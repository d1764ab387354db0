namespace Riddlebox.Platform;

/// <summary>The words on a message box's buttons.</summary>
public sealed record DialogLabels(string Decide, string Cancel, string Close);

/// <summary>The system's own message box. It lies above everything and takes all input.</summary>
public interface INativeDialog
{
    bool IsOpen { get; }

    /// <summary>Two buttons; <paramref name="answered"/> gets true for "decide".</summary>
    void ShowSelect(string message, DialogLabels labels, Action<bool> answered);

    /// <summary>One button, "close".</summary>
    void ShowSubmit(string message, DialogLabels labels);
}
