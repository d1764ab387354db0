namespace Riddlebox;

/// <summary>Stands between an answer and what follows. Which of its four buttons it has is the layout's choice.</summary>
public class CushionLayer(Mode mode) : ModeLayer(mode)
{
    private const float QuestionDelay = 0.3f;
    private const float ConfirmDelay = 0.2f;

    public CushionLayer() : this(Mode.Standard) { }

    /// <summary>Where yes and no lead for a question.</summary>
    protected virtual string QuestionScreen => nameof(ShindanSummaryPlayLayer);

    /// <summary>The screen of the stage's next question, when this screen's yes leads on to one.</summary>
    public string? NextQuestionScreen => Node.Find("btn_yes") is null ? null : QuestionScreen;

    /// <summary>Where the next button leads while the stage has more sections.</summary>
    protected virtual string FollowingScreen => "ItemPlayLayer";

    public override void Initialize()
    {
        base.Initialize();
        if (Attribution.ReportReached(Section.TurnID))
            OnReported(Section.TurnID);
    }

    public void OnPointerClickBtnYes()
    {
        PlayClick();
        if (!Decide())
            return;

        OnConfirmed();
        if (Game.Advance(AskedCount))
            After(ConfirmDelay, SetConfirmLayerLayer);
        else
            After(QuestionDelay, SetNextLayer);
    }

    public void OnPointerClickBtnNo()
    {
        PlayClick();
        if (Decide())
            After(QuestionDelay, SetBackLayer);
    }

    public void OnPointerClickBtnList() => ClickOn(Mode.StageList);

    public void OnPointerClickBtnNext()
    {
        PlayClick();
        var stageEnds = Section.SectionID >= Questions.Count || SectionIndex + 1 >= Questions.Count;
        if (!Layers.LeaveFor(stageEnds ? Mode.Next : FollowingScreen) || stageEnds)
            return;

        Game.CurrentSection++;
        Game.SaveResumePointer();
        Game.IsNext = true;
    }

    // The yes and no buttons have claimed the visit already; these end it.
    public void SetNextLayer() => Layers.ChangeLayer(QuestionScreen, dispLayer: true);

    public void SetBackLayer() => Layers.ChangeLayer(QuestionScreen, dispLayer: false);

    public void SetConfirmLayerLayer() => Layers.ChangeLayer(Mode.Confirm, dispLayer: true);

    /// <summary>The section's attribution event has just gone out.</summary>
    protected virtual void OnReported(int turnId) => TenjinManager.Instance.SendEventTenjin(turnId);

    /// <summary>Runs on yes, while the selection is still on the question.</summary>
    protected virtual void OnConfirmed() { }
}
