namespace Riddlebox;

/// <summary>A play screen with a picture and two choices, A and B.</summary>
public abstract partial class ChoicePlayScreen(Mode mode) : PlayScreen(mode)
{
    protected static readonly DotSpacing EvenDots = new(60, 120);

    [Setting] private bool _isEffect;
    [Setting] private bool _isTitle;
    [Setting] private Template? _casePrefab;

    /// <summary>Blocks the screen during the effect title.</summary>
    [Setting] private Node? _touchBlock;

    private StageOpening _opening = null!;

    protected Image Picture { get; private set; } = null!;

    public override void Create()
    {
        base.Create();
        Picture = Node.Child<Image>("StageImage");
        _opening = new StageOpening(this, Picture);
        CreatePanels();
        BindTutorialClose();
    }

    public override void PreInitialize() => _opening.Prepare(_isEffect);

    /// <summary>A shortcut to the clear screen, for a scene to bind.</summary>
    public void OnClickAnswer()
    {
        Sound.PlayClick();
        Judge(right: true);
    }

    protected override void Enter(Arrival arrival)
    {
        _opening.Reset();
        _touchBlock?.Active = false;
        ResetPanels();
        SetStageImage();
        ShowDots();
        Node.SetText("stage_clear/clear_text", $"{SectionIndex}/{Questions.Count}");
        Begin(arrival);
        Sound.Play(Sounds.SceneSwitch);
    }

    /// <summary>Shows the section's picture and its choices.</summary>
    protected abstract void SetStageImage();

    protected virtual void ShowDots() => Dots.Show(Questions.Count, SectionIndex, EvenDots);

    protected abstract void ShowQuestion();

    /// <summary>Runs the stage's title, after whatever the mode shows before it.</summary>
    protected virtual void StartStage(Action showTitle) => showTitle();

    protected override void OnLeave() => _opening.Reset();

    /// <summary>The right choice must be A or B.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question) =>
        question.CorrectNumber is ChoiceA or ChoiceB ? null : (nameof(Section.CorrectNumber), "names neither choice");

    private void Begin(Arrival arrival)
    {
        if (arrival.IsRetry)
        {
            ShowQuestion();
            Game.isPlaying = true;
        }
        else if (arrival.FromMenu || SectionIndex == 0)
        {
            StartStage(() => ShowTitle(full: arrival.FromTitle || Section.SectionID == 1));
        }
        else if (arrival.IsNext)
        {
            ShowQuestion();
        }
        else
        {
            Game.isPlaying = true;
        }
    }

    private void ShowTitle(bool full)
    {
        if (_isEffect)
        {
            Game.isPlaying = false;
            _touchBlock?.Active = true;
            _opening.PlayEffect(full, AskUnlessAnswered);
            return;
        }

        // The question doesn't wait for the plate: it starts beneath it, and so has the last word on whether play goes on.
        if (_isTitle && _casePrefab is not null)
            _opening.ShowPlate(_casePrefab, done: null);
        AskUnlessAnswered();
    }

    /// <summary>Where no blocker covers the title, the answer can come before the question.</summary>
    private void AskUnlessAnswered()
    {
        _touchBlock?.Active = false;
        if (!IsDecided)
            ShowQuestion();
    }
}
