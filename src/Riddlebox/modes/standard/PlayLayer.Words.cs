namespace Riddlebox;

// Answering with word tiles.
public partial class PlayLayer
{
    [Setting] private bool _isMojiire;

    private WordTiles? _words;

    /// <summary>The selected section is answered with tiles.</summary>
    public bool IsWordSection => SpellsWords && !string.IsNullOrEmpty(Section.Correct);

    /// <summary>What a word section of a stage shows.</summary>
    protected virtual WordPanel WordPanelOf(StageData stage, Section section) =>
        new(Illust.Stage(stage.Illust ?? section.Illust), section.Words, StandsAlone: true);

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

        var panel = WordPanelOf(Game.SelectedStage, Section);
        Node.SetSprite("Mojiire/summary", panel.Picture);
        _words?.SetUp(Section.Correct!, panel.Words);
        if (!panel.StandsAlone)
            return;

        Dots.Hide();
        Node.Hide("btn_question");
    }

    private void CreateWordAnswer() => _words = SpellsWords ? new WordTiles(this, Node.Child("Mojiire")) : null;

    /// <summary>Whether the screen's tiles can fill its slots with the word.</summary>
    /// <returns>The member of the section, and why not; null when they can.</returns>
    private (string Member, string Why)? Unspellable(string correct, IReadOnlyList<string?> words) =>
        _words is null || _words.CanSpell(correct, words) ? null
        : (nameof(Section.Correct), correct.Length > _words.Slots.Count ? "is longer than the slots" : "can't be spelt with the tiles");
}

/// <summary>What a word section shows.</summary>
/// <param name="StandsAlone">The progress dots and the question button are hidden.</param>
public sealed record WordPanel(string? Picture, string?[] Words, bool StandsAlone)
{
    /// <summary>The section's own question picture with ten tiles, among the screen's usual controls.</summary>
    public static WordPanel OfQuestionImage(Section section) =>
        new(Illust.Question(section.QuestionImage), section.Words[..10], StandsAlone: false);
}
