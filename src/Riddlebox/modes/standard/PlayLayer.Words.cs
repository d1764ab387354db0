namespace Riddlebox;

// Answering with word tiles.
public partial class PlayLayer
{
    [Setting] private bool _isMojiire;

    private WordTiles? _words;

    /// <summary>The selected section is answered with tiles.</summary>
    public bool IsWordSection => SpellsWords && !string.IsNullOrEmpty(Section.Correct);

    protected virtual WordPanel WordPanel =>
        new(Illust.Stage(Game.SelectedStage.Illust ?? Section.Illust), Section.Words, StandsAlone: true);

    /// <summary>A section that has a <see cref="Section.Correct"/> is answered with tiles.</summary>
    protected virtual bool SpellsWords => _isMojiire;

    public string GetMojiAnswerString() => _words?.Composed ?? "";

    public bool MojiClearCheck() => _words?.IsRight == true;

    public void MojiCancel() => _words?.TakeBackLast();

    public IReadOnlyList<PlayWordController> GetMojiAnswerList() => _words?.Slots ?? [];

    public IReadOnlyList<PlayWordController> GetMojiSelectList() => _words?.Tiles ?? [];

    /// <summary>Shows the tiles in place of the picture, if the section is a word section.</summary>
    public void CheckMojiire()
    {
        Node.Show("Mojiire", IsWordSection);
        _picture.Node.Active = !IsWordSection;
        if (!IsWordSection)
            return;

        var panel = WordPanel;
        Node.SetSprite("Mojiire/summary", panel.Picture);
        _words?.SetUp(Section.Correct!, panel.Words);
        if (!panel.StandsAlone)
            return;

        Dots.Hide();
        Node.Hide("btn_question");
    }

    private void CreateWordAnswer() => _words = SpellsWords ? new WordTiles(this, Node.Child("Mojiire")) : null;
}

/// <summary>What a word section shows.</summary>
/// <param name="StandsAlone">The progress dots and the question button are hidden.</param>
public sealed record WordPanel(string? Picture, string?[] Words, bool StandsAlone)
{
    /// <summary>The section's own question picture with ten tiles, among the screen's usual controls.</summary>
    public static WordPanel OfQuestionImage(Section section) =>
        new(Illust.Question(section.QuestionImage), section.Words[..10], StandsAlone: false);
}
