namespace Riddlebox;

/// <summary>A label that says something else after a time-out than after a wrong answer, when its screen has words for that.</summary>
public sealed class TimeUpWords(Label label, string? timeUp)
{
    private readonly string? _otherwise = label.Text;

    /// <summary>Shows the words for how the last judgement went.</summary>
    public void Show() => label.Text = GameManager.Instance.IsTimeUp && !string.IsNullOrEmpty(timeUp) ? timeUp : _otherwise;
}
