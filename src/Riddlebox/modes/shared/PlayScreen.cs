namespace Riddlebox;

/// <summary>How a play screen was entered.</summary>
public readonly record struct Arrival(bool FromTitle, bool FromList, bool IsRetry, bool IsNext)
{
    public bool FromMenu => FromTitle || FromList;
}

/// <summary>What every screen that asks a question has: its four buttons, its dots, its review cadence and its one judgement.</summary>
public abstract class PlayScreen(Mode mode) : ModeLayer(mode), IQuestionJudge
{
    /// <summary>From an answer to the clear or miss screen.</summary>
    protected const float JudgementSeconds = 1.2f;

    [Setting] private Node[] _progressList = [];
    [Setting] private Color _progresOffColor;
    [Setting] private Color _progresOnColor;
    [Setting] private UIManager.DialogType _selectDialog;

    /// <summary>An in-screen tutorial panel, if the layout has one.</summary>
    [Setting] private Node? _tutorialDialog;

    protected ReviewCadence Review { get; init; } = ReviewCadence.Usual();

    protected ProgressDots Dots => new(_progressList, _progresOffColor, _progresOnColor);

    /// <summary>A play screen claims its visit only by judging an answer.</summary>
    public override bool AwaitsItsOutcome => IsDecided && !HasLeft;

    /// <summary>Answers count, and the hint, question and settings buttons act.</summary>
    protected bool TakesAnswers => Game.isPlaying && !IsDecided;

    /// <summary>Where the back button leads.</summary>
    protected virtual string BackTarget => Mode.StageList;

    public override void Create()
    {
        base.Create();
        (Game.IsRetry, Game.IsNext) = (false, false);
        SetPointerClick("btn_back", OnPointerClickBtnBack);
        SetPointerClick("btn_hint", OnPointerClickHint);
        SetPointerClick("btn_question", OnPointerClickQuestion);
        SetPointerClick("btn_setting", OnPointerBtnConfig);
    }

    public sealed override void Initialize()
    {
        Game.Select(Game.Stages.IndexOrFirst(Stage), Questions.IndexOrFirst(SectionIndex));
        base.Initialize();
        Game.ReviewCount++;
        Game.GetPlayData();
        UI.CallbackBtnBack = OnPointerClickBtnBack;
        UI.PageByFlicks(() => _selectDialog);

        var from = Layers.PrevLayerName;
        var arrival = new Arrival(from == Mode.Top, from == Mode.StageList || from == Mode.PagedList, Game.IsRetry, Game.IsNext);
        (Game.IsRetry, Game.IsNext) = (false, false);
        Enter(arrival);
    }

    /// <summary>The section whose hint and question the dialogs show.</summary>
    public virtual Section DialogSection => Section;

    /// <summary>A stage without questions can't be entered, and a question on which no answer is right can't be left.</summary>
    public (string Path, string Why)? FindUnplayable(StageData stage)
    {
        var questions = Mode.QuestionsOf(stage);
        if (questions.Count == 0)
            return ($".{Mode.QuestionsMember}", "is empty");

        foreach (var (index, question) in questions.Index())
        {
            if (Mode.PlayScreenFor(question) == Node.Name && Unanswerable(stage, question) is { } found)
                return ($".{Mode.QuestionsMember}[{index}].{found.Member}", found.Why);
        }

        return null;
    }

    /// <summary>The question dialog has closed.</summary>
    public virtual void OnQuestionRead() { }

    public virtual void ShowClearLayer() => Layers.SetLayer(Mode.Clear);

    public virtual void ShowMissLayer() => Layers.SetLayer(Mode.Miss);

    /// <summary>Gives the visit its outcome, unless it has one, and shows it after a while.</summary>
    public void Judge(bool right, float delay = JudgementSeconds, bool timeUp = false)
    {
        if (Decide())
            ShowOutcome(right, delay, timeUp);
    }

    /// <summary>Back leads to the list in every state of the screen: a judged answer's pending switch is dropped.</summary>
    public virtual void OnPointerClickBtnBack()
    {
        Sound.PlayClick();
        Game.isPlaying = false;
        Layers.LeaveFor(BackTarget, overJudgement: true);
    }

    public virtual void OnPointerClickHint() => Interrupt(nameof(HintDialog));

    public void OnPointerClickQuestion() => Interrupt(nameof(QuestionDialog));

    public override void OnPointerBtnConfig() => Interrupt(nameof(ConfigDialog), DialogBase.SlideSeconds);

    public void OnPointerBtnTutorialClose()
    {
        _tutorialDialog?.Active = false;
        Game.IsTutorialPlayed = true;
    }

    /// <summary>For the screens whose code, rather than the scene, binds the tutorial panel's close button.</summary>
    protected void BindTutorialClose() => SetPointerClick("Scroll View/btn_close", OnPointerBtnTutorialClose);

    /// <summary>What keeps every answer to a question of this screen from being right.</summary>
    /// <returns>The member of the question, and why; null when it can be answered right.</returns>
    protected virtual (string Member, string Why)? Unanswerable(StageData stage, Section question) => null;

    /// <summary>Shows the selected section, which is in range, and starts its opening or its question.</summary>
    protected abstract void Enter(Arrival arrival);

    /// <summary>For a screen that has claimed its outcome earlier, at a confirmation.</summary>
    protected void ShowOutcome(bool right, float delay, bool timeUp = false)
    {
        Game.IsTimeUp = timeUp;
        After(delay, right ? ShowClearLayer : ShowMissLayer);
    }

    /// <summary>Opens the question dialog, whose close starts play, or else starts play at once.</summary>
    protected static void Pose(bool inDialog)
    {
        UI.AwaitDialog();
        if (inDialog)
        {
            UI.ShowDialog(nameof(QuestionDialog));
            return;
        }

        Game.isPlaying = true;
        UI.SwitchOverlayOff();
    }

    /// <summary>Breaks off play for a dialog.</summary>
    /// <param name="slideSeconds">Null keeps the slide time of the dialog before.</param>
    protected void Interrupt(string dialog, float? slideSeconds = null)
    {
        Sound.PlayClick();
        if (!TakesAnswers)
            return;

        Game.isPlaying = false;
        UI.DialogDispTime = slideSeconds ?? UI.DialogDispTime;
        UI.ShowDialog(dialog);
    }
}
