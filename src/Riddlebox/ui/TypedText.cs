namespace Riddlebox;

/// <summary>Types a text into a label, one character at a time. The typing is a routine of its owner.</summary>
public sealed class TypedText(Component owner, Label label)
{
    private Routine? _typing;
    private string _text = "";

    public bool IsTyping => _typing is { IsRunning: true };

    /// <summary>Starts over with a new text.</summary>
    /// <param name="done">Runs one interval after the last character.</param>
    public void Start(string? text, float interval, Action? done = null)
    {
        Clear();
        _text = text ?? "";
        _typing = owner.StartRoutine(Novel(interval, done));
    }

    /// <summary>Stops, and empties the label.</summary>
    public void Clear()
    {
        _typing?.Stop();
        label.Text = "";
    }

    /// <summary>Stops, and shows the whole text.</summary>
    public void Complete()
    {
        _typing?.Stop();
        label.Text = _text;
    }

    private IEnumerable<Wait> Novel(float interval, Action? done)
    {
        for (var length = 1; length <= _text.Length; length++)
        {
            label.Text = _text[..length];
            yield return Wait.Seconds(interval);
        }

        done?.Invoke();
    }
}
