namespace Riddlebox;

/// <summary>The diagnosis mode's place for scene-wide settings, of which it has none.</summary>
public sealed class ShindanManager : SingletonComponent<ShindanManager>;

/// <summary>One question of a diagnosis, with its answers A to D.</summary>
public sealed class ShindanPlayLayer() : LetterChoiceScreen(Mode.Shindan)
{
    protected override void Enter(Arrival arrival)
    {
        base.Enter(arrival);
        Node.SetText("QuestionBox/Text", Section.Question);
        foreach (var (index, button) in ChoiceButtons.Index())
        {
            var choice = Section.ShindanChoiceAnswer.ElementAtOrDefault(index);
            Node.Show(button, choice is not null);
            Node.SetText(button + "/Text", choice?.Answer);
        }
    }

    /// <summary>Every answer is right, but a question without one has no button to tap.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question) =>
        question.ShindanChoiceAnswer.Count > 0 ? null : (nameof(Section.ShindanChoiceAnswer), "has no answer");
}

/// <summary>Shows the chosen answer, whose points count once it is confirmed.</summary>
public sealed class ShindanCushionLayer() : CushionLayer(Mode.Shindan)
{
    protected override string QuestionScreen => PlayScreenName;

    private ShindanChoiceAnswer? Chosen => Section.ShindanChoiceAnswer.ElementAtOrDefault(Game.SelectedShindanNum - 1);

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_yes", OnPointerClickBtnYes);
        SetPointerClick("btn_no", OnPointerClickBtnNo);
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetText("AnswerText", Chosen?.Answer);
    }

    /// <summary>No level-start event goes with a diagnosis question.</summary>
    protected override void OnReported(int turnId) { }

    protected override void OnConfirmed() => Game.ShindanScore += Chosen?.Score ?? 0;
}

/// <summary>Follows a diagnosis's last question.</summary>
public sealed class ShindanConfirmLayer() : ConfirmLayer(Mode.Shindan);

/// <summary>Shows the result that the points of the diagnosis just finished give, and notes it for the profile.</summary>
public sealed class ShindanResultLayer() : ResultLayer(Mode.Shindan)
{
    public override void Initialize()
    {
        base.Initialize();
        _shareText = null;
    }

    public override void OnPointerClickBtnNext()
    {
        Log.Info("LevelCompleted");
        OnPointerClickBtnList();
    }

    protected override void ShowResult(StageData stage, Section section)
    {
        var number = Diagnosis.NumberFor(stage, Game.ShindanScore);
        var result = Diagnosis.Of(stage, number);
        Game.ShindanResult[Game.JustFinished.Stage] = number;
        Node.SetText("resultSubject", stage.ResultSubject);
        Node.SetText("resultTitle/Text", result?.Title);
        Node.SetExplanation(result?.Text);
        ShowPicture(Illust.Answer(result?.Image));
        Node.Find<Image>("answerImage")?.SetNativeSize();
    }
}
