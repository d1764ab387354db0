namespace Riddlebox;

/// <summary>The explanation. The progress moves on as soon as it is entered, before the player reads it.</summary>
public class NextLayer(Mode mode) : DebriefLayer(mode)
{
    /// <summary>The format of the title; {0} is the stage's number.</summary>
    [Setting] private string _titleText = "";

    /// <summary>The score screen follows a completed stage.</summary>
    [Setting] private bool _isScoreLayer;

    /// <summary>The result screen follows a completed stage.</summary>
    [Setting] private bool _isResultLayer;
    [Setting] private bool _useIllust = true;

    public NextLayer() : this(Mode.Standard) { }

    /// <summary>What a completed stage leads to before the next: the score or the result screen, or nothing.</summary>
    protected virtual string? AfterStage => _isScoreLayer ? Mode.Score : _isResultLayer ? Mode.Result : null;

    /// <summary>The answer's picture is shown.</summary>
    protected virtual bool UsesIllust => _useIllust;

    /// <summary>This visit completed its stage.</summary>
    protected bool IsLastSection { get; private set; }

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_next", OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        var section = Section;
        Node.SetText("title", string.Format(_titleText, Stage + 1));
        Node.SetExplanation(ExplanationOf(section));
        ShowAnswer(section);
        Attribution.ReportExplained(section.TurnID, Mode.HasSecondAttribution);
        BeforeAdvance();
        IsLastSection = Game.Advance(Questions.Count);
        UpdateClass();
    }

    public override void PreInitialize() => Node.Find<ScrollView>("explane")?.ScrollToTop();

    public void OnPointerClickBtnNext()
    {
        Sound.PlayClick();
        if (IsDecided)
            return;

        if (IsLastSection && AfterStage is { } screen)
            Layers.LeaveFor(screen, first: FlagNext);
        else
            Continue();
    }

    protected virtual string? ExplanationOf(Section section) => section.Answer;

    /// <summary>Shows what stands above the text: the word of a word section, or else the answer's picture.</summary>
    protected virtual void ShowAnswer(Section section)
    {
        var spelt = Layers.GetLayer(PlayScreenName) is PlayLayer { IsWordSection: true };
        Node.Show("mojiire_text", spelt);
        Node.SetText("mojiire_text", section.Correct);
        ShowPicture(UsesIllust && !spelt ? Illust.Answer(section.AnswerImage) : null);
    }

    /// <summary>Runs while the selection is still on the section just explained.</summary>
    protected virtual void BeforeAdvance() { }

    /// <summary>What the next button does when neither the score nor the result follows.</summary>
    protected virtual void Continue() => PlayOn();
}
