namespace Riddlebox;

/// <summary>A dialog that something waits for.</summary>
public abstract class HandOverDialog : DialogBase
{
    /// <summary>Runs once, when the dimming has gone after the next close.</summary>
    public Action? callback { get; set; }

    protected void HandOver()
    {
        if (callback is { } waiting)
            Invoke(waiting, UIManager.OverlaySeconds);
        callback = null;
    }
}

/// <summary>How the mode is played.</summary>
public sealed class TutorialDialog : HandOverDialog
{
    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", () =>
        {
            CloseAndPlay();
            HandOver();
        });
    }
}

/// <summary>A short notice before a stage, which closes by itself.</summary>
public sealed class StartDialog : HandOverDialog
{
    private const float ShowSeconds = 1.5f;

    public override void Initialize()
    {
        base.Initialize();
        StopRoutines();
        After(ShowSeconds, () =>
        {
            Close();
            SetIsPlaying();
            HandOver();
        });
    }
}
