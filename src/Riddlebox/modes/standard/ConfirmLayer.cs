/*
 * Binds two buttons that both lead to ResultScreen: one on its click, the other only through the
 * callback handed to the rewarded video.
 */
namespace Riddlebox;

/// <summary>Leads to the result, at once or by way of a video.</summary>
public class ConfirmLayer(Mode mode) : ModeLayer(mode)
{
    public ConfirmLayer() : this(Mode.Standard) { }

    /// <summary>
    /// Read by both ways out, so one override redirects the plain button and the default reward
    /// alike.
    /// </summary>
    protected virtual string ResultScreen => Mode.Result;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_result", OnPointerClickBtnResult);
        SetPointerClick("btn_movie", OnPointerClickBtnMovie);
    }

    public void OnPointerClickBtnResult() => ClickOn(ResultScreen);

    public void OnPointerClickBtnMovie()
    {
        Sound.PlayClick();
        StopRoutines();
        RewardedVideo.ShowIfReady(this, ForThisVisit(OnRewarded));
    }

    protected virtual void OnRewarded() => Layers.LeaveFor(ResultScreen);
}
