namespace Riddlebox;

/// <summary>The player's answer in the pre-dialog.</summary>
public sealed record QZAttDialogEventArgs(bool IsConsent);

/// <summary>A dialog that explains tracking before the system asks about it.</summary>
public abstract class QZAttAbstractDialog : Component
{
    public event EventHandler<QZAttDialogEventArgs>? OnSelected;

    public virtual void Setup(string? text) { }

    public virtual void Show() { }

    protected void Select(bool isConsent) => OnSelected?.Invoke(this, new QZAttDialogEventArgs(isConsent));
}

/// <summary>The game's pre-dialog. It takes one answer, and none before it has faded in.</summary>
public sealed class QZAttDialog : QZAttAbstractDialog
{
    private const float FadeSeconds = 0.3f;

    [Setting] private Label _mText = null!;

    private bool _mUserInteractionEnabled;

    // The wording for a layout's labels.
    public string TextTitleEn { get; set; } = "Let's optimize your ad.";
    public string TextAgreeEn { get; set; } = "Allowed";
    public string TextDisagreeEn { get; set; } = "No";
    public string TextTitleJp { get; set; } = "広告を最適化する";
    public string TextAgreeJp { get; set; } = "許可する";
    public string TextDisagreeJp { get; set; } = "いいえ";

    private CanvasGroup __mAnimator => Node.GetOrAdd<CanvasGroup>();

    public override void Setup(string? text) => _mText.Text = text?.Replace("\\n", "\n", StringComparison.Ordinal);

    public override void Show() => __mAnimator.FadeTo(1, FadeSeconds).Then(DidShow_FrameEvent);

    public void Hide() => __mAnimator.FadeTo(0, FadeSeconds).Then(DidHide_FrameEvent);

    public void OnClickAgree() => Answer(isConsent: true);

    public void OnClickDisagree() => Answer(isConsent: false);

    public void DidShow_FrameEvent() => _mUserInteractionEnabled = true;

    public void DidHide_FrameEvent() => Node.Destroy();

    private void Answer(bool isConsent)
    {
        if (!_mUserInteractionEnabled)
            return;

        _mUserInteractionEnabled = false;
        Select(isConsent);
        Hide();
    }
}

/// <summary>Tells a player who refused tracking that it can still be allowed, and hands over to the question.</summary>
public sealed class ATTRetryDialog : DialogBase
{
    [Setting] private bool _showQuestion;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", () =>
        {
            Close();
            UI.ShowDialog(nameof(QuestionDialog));
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetText("bg/Text", Remote.GetStatus().ATTTextRetry);
    }
}
