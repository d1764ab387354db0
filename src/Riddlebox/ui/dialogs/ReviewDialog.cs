namespace Riddlebox;

/// <summary>Asks for a store review: now and then before a question, or as the price of a hint.</summary>
public sealed class ReviewDialog : DialogBase
{
    /// <summary>The prompt stands in for the question dialog, which follows it.</summary>
    private bool _showQuestion;
    private bool _forHint;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", OnPointerBtnClose);
        SetPointerClick("btn_review", OnPointerBtnReview);
    }

    public void SetDefaultEvent(string? reviewText, bool showQuestion)
    {
        (_forHint, _showQuestion) = (false, showQuestion);
        SetMessage(reviewText);
    }

    public void SetHintEvent(string? hitText)
    {
        _forHint = true;
        SetMessage(hitText);
    }

    public void OnPointerBtnReview()
    {
        Platform.OpenLink(Remote.ReviewStatus.ShareLink);
        Game.IsReviewDone = true;
        if (_forHint)
            OnPointerBtnReviewHint();
        else
            OnPointerBtnClose();
    }

    private void OnPointerBtnReviewHint()
    {
        Close();
        UI.GetDialog<HintDialog>()?.Grant();
    }

    private void OnPointerBtnClose()
    {
        if (_forHint)
        {
            // Back to the hint's cover: the question was read long ago.
            Close();
        }
        else if (_showQuestion)
        {
            Hide(isFadeOut: false);
            UI.ShowDialog(nameof(QuestionDialog));
        }
        else
        {
            SetIsPlaying();
            UI.DialogDispTime = SlideSeconds;
            Close();
            UI.SwitchOverlayOff();
            if (!UI.IsDialogOpen)
                Opener?.OnQuestionRead();
        }
    }

    private void SetMessage(string? text) => Node.SetText("bg/Text", text?.Replace("\\n", "\n"));
}
