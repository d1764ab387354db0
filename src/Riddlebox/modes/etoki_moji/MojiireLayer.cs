namespace Riddlebox;

/// <summary>The letter puzzles' play screen. Its tiles are always in use, and its question doesn't wait for the stage's opening.</summary>
public sealed class MojiireLayer : PlayLayer, IUpdatable
{
    [Setting] private bool _showQuestion;

    private TouchLog _touchLog = null!;

    public MojiireLayer() : base(Mode.Moji) { }

    public enum UseQuestion { None, Popup, Text }

    /// <summary>A scene's note on how it shows the question; nothing depends on it.</summary>
    [Setting] public UseQuestion _useQuestion { get; set; }

    protected override DotSpacing DotSpacing => new(63, 125);

    protected override bool SpellsWords => true;

    protected override bool AsksInDialog => _showQuestion && !MojiManager.Instance.usePlayQuestionView;

    protected override WordPanel WordPanelOf(StageData stage, Section section) => base.WordPanelOf(stage, section) with { StandsAlone = false };

    public override void Create()
    {
        base.Create();
        _touchLog = new TouchLog(Node.Child("StageImage"), Log);
        Game.isPlaying = true;
    }

    public void Update()
    {
        if (Game.isPlaying)
            _touchLog.Update();
    }

    /// <summary>Unlike the standard start, it leaves play running under the review prompt, and the opening's blocker up.</summary>
    public override void ShowQuestion()
    {
        Game.isPlaying = true;
        if (!Review.TryPrompt(questionFollows: false))
            DoShowQuestion();
    }

    public override void OnPointerClickHint() => Interrupt(nameof(HintDialog));

    public override void OnClickStageImage()
    {
        LogTap("On Click Stage Image");
        base.OnClickStageImage();
    }

    public override void OnClickAnswer()
    {
        LogTap("On Click Answer");
        base.OnClickAnswer();
    }

    /// <summary>A counter in this screen's layout keeps the layout's text.</summary>
    protected override void ShowCounter() { }

    /// <summary>Each entry also puts the layout's confirm panel away.</summary>
    protected override void Begin(Arrival arrival)
    {
        HideConfirmPanel();
        if (OpensStage(arrival))
            ShowTitle(arrival, EndOpening);
        ShowQuestion();
    }

    private void EndOpening()
    {
        Unblock();
        Game.isPlaying = true;
        CheckMojiire();
    }

    private void LogTap(string line)
    {
        if (!TakesAnswers)
            return;

        Log.Info(line);
        Log.Info(Node.ScreenToLocal(Scene.Pointer.Position).ToString());
    }
}
