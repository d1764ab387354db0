/*
 * Shows one message at a time, either as a question with two buttons or as a notice with one. Both
 * kinds go through Show, which keeps the callback that Decide and Cancel later reach through
 * Answer; for a notice it is null, and that also picks the buttons. The node's active flag is the
 * only record of being open.
 */
namespace Riddlebox.Desktop;

/// <summary>The device's own dialog, drawn in the window above everything.</summary>
public sealed class MessageBox : Component, INativeDialog
{
    private Action<bool>? _answered;

    public bool IsOpen => Node.Active;

    public void ShowSelect(string message, DialogLabels labels, Action<bool> answered) => Show(message, labels, answered);

    public void ShowSubmit(string message, DialogLabels labels) => Show(message, labels, answered: null);

    public void Decide() => Answer(true);

    public void Cancel() => Answer(false);

    private void Show(string message, DialogLabels labels, Action<bool>? answered)
    {
        _answered = answered;
        Node.SetText("message", message);
        ShowButton("decide", labels.Decide, answered is not null);
        ShowButton("cancel", labels.Cancel, answered is not null);
        ShowButton("close", labels.Close, answered is null);
        Node.Active = true;
    }

    private void ShowButton(string name, string label, bool shown)
    {
        Node.SetText(name + "/Text", label);
        Node.Show(name, shown);
    }

    private void Answer(bool decided)
    {
        // Hidden before the callback runs, so that a callback which opens the next message doesn't
        // have it closed again here.
        Node.Active = false;
        _answered?.Invoke(decided);
    }
}
