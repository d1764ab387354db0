namespace Riddlebox;

/// <summary>Types a question out, then pops in its four choices and judges the one that is tapped.</summary>
public class QuizPlayLayer : PlayScreen
{
    /// <summary>A layout may add a fifth button with a text of its own.</summary>
    private const int MostButtons = 5;

    private static readonly DotSpacing DotSpacing = new(15, 30);

    /// <summary>The counter's format: {0} of {1} sections explained, question {2} of {3}, and {4} questions to go.</summary>
    [Setting] private string _headerText = "";

    /// <summary>Seconds a character.</summary>
    [Setting] private float novelSpeed;

    /// <summary>Where the question is typed.</summary>
    [Setting] private Label text = null!;
    [Setting] private Node? _touchBlock;

    private TypedText _question = null!;
    private QuizChoices _choices = null!;

    /// <summary>Runs when the question has been typed.</summary>
    private Action? novelCallback;

    public QuizPlayLayer() : this(Mode.Quiz) { }

    protected QuizPlayLayer(Mode mode) : base(mode) => Review = ReviewCadence.OfQuiz();

    public override void Create()
    {
        base.Create();
        Game.isPlaying = true;
        _touchBlock?.Active = false;
        _question = new TypedText(this, text);
        _choices = new QuizChoices(this);
        foreach (var number in Enumerable.Range(1, MostButtons))
            SetPointerClick(QuizChoices.PathOf(number), () => OnPointerBtnChoice(number));
    }

    /// <summary>Fills the buttons, which appear when the question has been typed.</summary>
    public void SetQuestion()
    {
        _choices.Fill(Section.QuizChoice);
        novelCallback = _choices.PopIn;
        _question.Start(Section.Question, novelSpeed, novelCallback);
    }

    /// <summary>Counts a question start. A review prompt lies over the typing, and doesn't hold it up.</summary>
    public void ShowQuestion()
    {
        Log.Info("=== show Question === ");
        UI.DialogDispTime = DialogBase.SlideSeconds;
        Review.TryPrompt(questionFollows: false);
        SetDebugMode(Stage, SectionIndex);
    }

    /// <summary>Gives the right choice away in debug mode: always the selected section's, whatever the arguments.</summary>
    public void SetDebugMode(int stageId, int sectionId)
    {
        if (Game.isDebugMode)
            _choices.GiveAway(Section.CorrectId);
    }

    public void OnPointerBtnChoice(int num)
    {
        Sound.PlayClick();
        if (!TakesAnswers)
            return;

        Game.isPlaying = false;
        Log.Info("num = " + num);
        _choices.MarkChosen(num);
        Judge(CheckAnswer(Stage, num));
    }

    /// <summary>Judges a choice against the selected section, whatever the stage given.</summary>
    public bool CheckAnswer(int stageId, int choice)
    {
        var right = choice == Section.CorrectId;
        Log.Info(right ? "### 正解" : "### 間違い！");
        return right;
    }

    /// <summary>The right choice must be on a button: one that a choice fills, or an extra one of the layout's.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question)
    {
        if (question.QuizChoice.Count == 0)
            return (nameof(Section.QuizChoice), "has no choice");
        var id = question.CorrectId;
        var onButton = id >= 1 && (id <= Math.Min(QuizChoices.Count, question.QuizChoice.Count) ||
            (id > QuizChoices.Count && id <= MostButtons && Node.Find(QuizChoices.PathOf(id))?.Active == true));
        return onButton ? null : (nameof(Section.CorrectId), "names no choice");
    }

    protected override void Enter(Arrival arrival)
    {
        _question.Clear();
        _choices.Reset();
        Game.isPlaying = true;
        UI.OverFade.Enabled = true;
        UI.OverFade.FadeTo(0, 0);
        Introduce();
        ShowProgress(Questions.Count);
        if (arrival.IsRetry || arrival.IsNext)
            Log.Info(Layers.PrevLayerName ?? "");

        // Running on into a new stage doesn't count as a question start.
        if (arrival.IsRetry || !arrival.IsNext || SectionIndex > 0)
            ShowQuestion();
    }

    /// <summary>Sets the question, after whatever the player reads first.</summary>
    protected virtual void Introduce()
    {
        if (SectionIndex > 0 || Game.IsTutorialPlayed || UI.GetDialog<TutorialDialog>() is not { } howTo)
        {
            SetQuestion();
            return;
        }

        howTo.callback = ForThisVisit(() =>
        {
            SetQuestion();
            Game.IsTutorialPlayed = true;
        });
        UI.ShowDialog(nameof(TutorialDialog));
    }

    private void ShowProgress(int count)
    {
        Log.Info("StageCount " + count);
        Dots.Show(count, SectionIndex, DotSpacing);
        Node.SetText("stage_clear/clear_text", string.Format(
            _headerText, Game.GetAllClearCount(), Game.GetAllStageCount(), SectionIndex + 1, count, count - Section.SectionID + 1));
    }
}
