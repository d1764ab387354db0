namespace Riddlebox;

/// <summary>The item play screen that judges: by the item and, if it is set to, by where the item lies.</summary>
public class ToolPlayLayer(Mode mode) : ItemPlayScreen(mode)
{
    [Setting] private bool _isEffect;
    [Setting] private bool _isTitle;
    [Setting] private bool _isQuestion = true;

    /// <summary>The item must also lie in the answer rectangle.</summary>
    [Setting] private bool _useAnswerLocation;

    public ToolPlayLayer() : this(Mode.Tool) { }

    protected override bool HasEffect => _isEffect;

    protected override bool HasTitle => _isTitle;

    protected override bool HasQuestionDialog => _isQuestion;

    public override void CheckAnswer()
    {
        var inPlace = !_useAnswerLocation || PictureGeometry.Hits(Section, GetStageImagePosition());
        ShowOutcome(right: _selectedItemNum == Section.CorrectNumber && inPlace, OutcomeSeconds);
    }

    protected override bool OpensStage(Arrival arrival) => Section.SectionID == 1;

    /// <summary>The right item must lie in the tray, and where it must be put, on the picture.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question) =>
        !ItemsOffered(question).Contains(question.CorrectNumber) ? (nameof(Section.CorrectNumber), "names no item in the tray")
        : _useAnswerLocation ? PictureGeometry.Misses(question, PictureGeometry.PixelsOf(Illust.Stage(question.Illust), _picture.Node))
        : null;
}
