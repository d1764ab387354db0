namespace Riddlebox;

/// <summary>After a miss: another try, the answer for a video, or the list.</summary>
public class RetryLayer(Mode mode) : DebriefLayer(mode)
{
    /// <summary>The advice after a time-out; none keeps the one for a wrong answer.</summary>
    [Setting] private string? _timeUpAdvice;

    private TimeUpWords? _advice;

    public RetryLayer() : this(Mode.Standard) { }

    public override void Create()
    {
        base.Create();
        if (Node.Find<Label>("advice") is { } advice)
            _advice = new TimeUpWords(advice, _timeUpAdvice);
        SetPointerClick("btn_retry", OnPointerClickBtnRetry);
        SetPointerClick("btn_answer", OnPointerClickBtnAnswer);
    }

    /// <summary>A scene that gives the screen a share button binds it.</summary>
    protected override bool BindsShareButton => false;

    public override void Initialize()
    {
        base.Initialize();
        _advice?.Show();
        UpdateClass();
    }

    public void OnPointerClickBtnRetry()
    {
        Sound.PlayClick();
        LeaveForPlay(header: false, first: () => Game.IsRetry = true);
    }

    public void OnPointerClickBtnAnswer()
    {
        Sound.PlayClick();
        RewardedVideo.OfferAnswer(this, OnAnswerEarned);
    }

    protected virtual void OnAnswerEarned() => Layers.LeaveFor(Mode.Clear);
}
