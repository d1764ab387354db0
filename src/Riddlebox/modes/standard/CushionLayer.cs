namespace Riddlebox;

/// <summary>Stands between an answer and what follows. Which of its four buttons it has is the layout's choice.</summary>
public class CushionLayer(Mode mode) : ModeLayer(mode)
{
    private const float QuestionDelay = 0.3f;
    private const float ConfirmDelay = 0.2f;

    /// <summary>Its yes and no lead to the stage's questions, rather than its next button to the stage's next section.</summary>
    [Setting] private bool _asksQuestions;

    public CushionLayer() : this(Mode.Standard) { }

    /// <summary>The screen of the stage's later questions, when this screen asks them.</summary>
    public string? NextQuestionScreen => _asksQuestions ? QuestionScreen : null;

    /// <summary>Where yes and no lead: the standard chain asks its later questions from A to D.</summary>
    protected virtual string QuestionScreen => nameof(ShindanSummaryPlayLayer);

    public override void Initialize()
    {
        base.Initialize();
        if (Attribution.ReportReached(Section.TurnID))
            OnReported(Section.TurnID);
    }

    public void OnPointerClickBtnYes()
    {
        Sound.PlayClick();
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
        Sound.PlayClick();
        if (Decide())
            After(QuestionDelay, SetBackLayer);
    }

    public void OnPointerClickBtnList() => ClickOn(Mode.StageList);

    public void OnPointerClickBtnNext()
    {
        Sound.PlayClick();
        if (Section.SectionID >= Questions.Count || SectionIndex + 1 >= Questions.Count)
        {
            Layers.LeaveFor(Mode.Next);
            return;
        }

        Layers.LeaveFor(Mode.PlayScreenFor(Questions[SectionIndex + 1]), first: () =>
        {
            Game.CurrentSection++;
            Game.SaveResumePointer();
            Game.IsNext = true;
        });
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
