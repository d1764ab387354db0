/*
 * Passes the choice to callbacks set from outside, read at the click; btn_close runs neither and
 * resumes play.
 */
namespace Riddlebox;

/// <summary>Asks whether to continue a stage or to start it again.</summary>
public sealed class RestartDialog : DialogBase
{
    public Action? restartCallback { get; set; }

    public Action? continueCallback { get; set; }

    public override void Create()
    {
        base.Create();
        SetLoggedClick("btn_continue", "続きからボタンが押された時の処理.", () => CloseWith(continueCallback));
        SetLoggedClick("btn_redo", "最初からボタンが押された時の処理.", () => CloseWith(restartCallback));
        SetPointerClick("btn_close", CloseAndPlay);
    }

    private void CloseWith(Action? choice)
    {
        // Closed first, so a dialog that the callback opens doesn't find this one still listed as
        // open.
        Close();
        choice?.Invoke();
    }
}
