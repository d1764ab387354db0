namespace Riddlebox;

/// <summary>A popup that slides up over the screen. While it is shown it blocks all that lies beneath it.</summary>
public abstract class DialogBase : Panel
{
    /// <summary>The usual slide time, and so the time after a close until the play screen takes answers again.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Runs at the start of every <see cref="Hide"/>.</summary>
    public Action? HideDialogCallback { get; set; }

    /// <summary>It stays up when the screen beneath it switches, as it is about none in particular.</summary>
    public virtual bool OutlastsScreen => false;

    /// <summary>The play screen under the dialog, if it is one.</summary>
    protected static PlayScreen? Opener => Layers.Current as PlayScreen;

    public override void Create() => Hide(isFadeOut: true);

    public void Show() => Node.MoveYTo(0, UI.DialogDispTime);

    /// <param name="isFadeOut">False leaves the dimming, for a dialog that another replaces.</param>
    public void Hide(bool isFadeOut)
    {
        HideDialogCallback?.Invoke();
        UI.HideDialog(Node.Name, isFadeOut);
    }

    public void SetIsPlaying() => Game.isPlaying = true;

    /// <summary>Binds a button whose press is noted in the log.</summary>
    protected void SetLoggedClick(string name, string logLine, Action action) => SetPointerClick(name, () =>
    {
        Log.Info(logLine);
        action();
    });

    protected void Close() => Hide(isFadeOut: true);

    /// <summary>Closes, and lets play go on once the dialog has slid away.</summary>
    protected void CloseAndPlay()
    {
        Invoke(SetIsPlaying, SlideSeconds);
        Close();
    }
}
