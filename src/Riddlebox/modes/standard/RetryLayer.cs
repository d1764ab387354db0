namespace Riddlebox;

/// <summary>After a miss: another try, the answer for a video, or the list.</summary>
public class RetryLayer(Mode mode) : DebriefLayer(mode)
{
    public RetryLayer() : this(Mode.Standard) { }

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_retry", OnPointerClickBtnRetry);
        SetPointerClick("btn_answer", OnPointerClickBtnAnswer);
    }

    /// <summary>A scene that gives the screen a share button binds it.</summary>
    protected override bool BindsShareButton => false;

    public override void Initialize()
    {
        base.Initialize();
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
