namespace Riddlebox;

/// <summary>A letter-puzzle tile or slot. A tile's text changes colour while it is used.</summary>
public sealed class WordController : PlayWordController
{
    [Setting] private Color SerectTextColor = Color.Black;
    [Setting] private Color AnswerTextColor = Color.White;

    public override string GetWord()
    {
        Log.Info("ここまで来はきてる");
        return base.GetWord();
    }

    /// <summary>Makes a tile look free, whether it is or not.</summary>
    public void InitSelect() => ShowAs(used: false);

    protected override void ShowText(Label text, bool used) => text.Color = used ? AnswerTextColor : SerectTextColor;
}
