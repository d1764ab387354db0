namespace Riddlebox;

/// <summary>
/// Types a text into a label, one character at a time. The label lays out the whole text from the start, so that the lines and
/// the size stay where they will end. The typing is a routine of its owner.
/// </summary>
public sealed class TypedText(Component owner, Label label)
{
    /// <summary>The longest that a text takes to be typed: a longer one is typed faster.</summary>
    public const float MostSeconds = 20;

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
        (label.Text, label.Shown) = ("", null);
    }

    /// <summary>Stops, and shows the whole text.</summary>
    public void Complete()
    {
        _typing?.Stop();
        (label.Text, label.Shown) = (_text, null);
    }

    private IEnumerable<Wait> Novel(float interval, Action? done)
    {
        label.Text = _text;
        var letters = label.LetterCount;

        // What waits for the typing, such as a question's answers, never waits for long, however long the text: a long one shows
        // more than one letter a step.
        var step = letters * interval > MostSeconds ? MostSeconds / letters : interval;
        var perWait = Math.Max(1, (int)Math.Ceiling(Scene.DeltaTime / step));
        for (var shown = 1; shown <= letters; shown += perWait)
        {
            label.Shown = shown;
            yield return Wait.Seconds(step * perWait);
        }

        label.Shown = null;

        done?.Invoke();
    }
}
