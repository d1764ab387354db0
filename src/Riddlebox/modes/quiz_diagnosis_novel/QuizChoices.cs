namespace Riddlebox;

/// <summary>The four answer buttons of a quiz, numbered from 1.</summary>
public sealed class QuizChoices
{
    /// <summary>The buttons that the section's choices fill.</summary>
    public const int Count = 4;
    private const float Overshoot = 1.2f;
    private const float PopSeconds = 0.2f;

    private readonly Component _owner;
    private readonly (int Number, Node Button, Label Text, Color Ink)[] _choices;

    public QuizChoices(Component owner)
    {
        _owner = owner;
        _choices = [.. Enumerable.Range(1, Count).Select(number =>
        {
            var button = owner.Node.Child(PathOf(number));
            var text = button.Child<Label>("Text");
            return (number, button, text, text.Color);
        })];
    }

    public static string PathOf(int number) => $"choice/choice{number}";

    /// <summary>Shrinks the buttons to nothing, and takes back every mark.</summary>
    public void Reset()
    {
        MarkChosen(0);
        foreach (var (_, button, text, ink) in _choices)
        {
            button.ScaleTo(0, 0);
            text.Color = ink;
        }
    }

    /// <summary>A button without a choice is hidden.</summary>
    public void Fill(List<QuizChoice> choices)
    {
        foreach (var (number, button, text, _) in _choices)
        {
            button.Active = number <= choices.Count;
            text.Text = choices.ElementAtOrDefault(number - 1)?.ChoiceName;
        }
    }

    public void PopIn()
    {
        foreach (var (number, button, _, _) in _choices)
        {
            button.ScaleTo(Overshoot, PopSeconds);
            _owner.After(PopSeconds, () => button.ScaleTo(1, PopSeconds).With(number == 1 ? Ease.OutBounce : Ease.OutSine));
        }
    }

    public void MarkChosen(int chosen) => Array.ForEach(_choices, choice => choice.Button.Show("chosen", choice.Number == chosen));

    /// <summary>Turns a choice's text red, for debug mode.</summary>
    public void GiveAway(int number) => _choices.ElementAtOrDefault(number - 1).Text?.Color = Color.Red;
}
