namespace Riddlebox;

// The standard screens, leading to the item diagnosis'.
public sealed class ItemShinriTopLayer() : TopLayer(Mode.ItemShinri);

/// <summary>The mode has no clear screen: the video's reward leads straight to the answer.</summary>
public sealed class ItemShinriRetryLayer() : RetryLayer(Mode.ItemShinri)
{
    protected override void OnAnswerEarned() => Layers.LeaveFor(Mode.Next);
}

/// <summary>The scroll list, with the manager's switches and a how-to button.</summary>
public sealed class ItemShinriStageSelectLayer() : StageSelectLayer(Mode.ItemShinri)
{
    protected override bool IsDoubleObjectClearText => ItemShinriManager.Instance.useDoubleObjectClearText;

    protected override bool UseRestartDialog => ItemShinriManager.Instance.useRestartDialog;

    protected override bool StartContinue => ItemShinriManager.Instance.useStartContinue;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_howto", OnPointerBtnHowTo);
    }
}

/// <summary>The miss screen, with the manager's switch. No diagnosis leads to it.</summary>
public sealed class ItemShinriMissLayer() : MissLayer(Mode.ItemShinri)
{
    protected override bool LeadsToExplanation => ItemShinriManager.Instance.useMoveNextLayer;
}

/// <summary>Says what the item is about to reveal. Every so often the answer costs a video.</summary>
public sealed class ItemShinriConfirmLayer() : ConfirmLayer(Mode.ItemShinri)
{
    [Setting] private Node _btnResult = null!;
    [Setting] private Node _btnMovie = null!;

    protected override string ResultScreen => Mode.Next;

    public override void Initialize()
    {
        base.Initialize();
        Node.SetText("StageName", Questions.AtOrFirst(0).Cushion);
        var gated = ++Ads.RewardCount >= Remote.GetStatus().RewardCount && MaxAdManager.Instance.IsRewardedMovieReady();
        (_btnResult.Active, _btnMovie.Active) = (!gated, gated);
        if (gated)
            Ads.RewardCount = 0;
    }

    protected override void OnRewarded()
    {
        Log.Info("### Shindan Result Completed");
        base.OnRewarded();
    }
}

/// <summary>The chosen item's answer, under the picture that the player made.</summary>
public sealed class ItemShinriNextLayer() : NextLayer(Mode.ItemShinri)
{
    /// <summary>After a failed capture, or none, the file still holds an earlier section's picture.</summary>
    private string? Capture => Layers.GetLayer(PlayScreenName) is ItemShinriPlayLayer { HasCapture: true } ? ScreenShot.Load(Scene) : null;

    protected override string? ExplanationOf(Section section) => Game.SelectedItemNumber switch
    {
        1 => section.Answer1st,
        2 => section.Answer2nd,
        3 => section.Answer3rd,
        _ => section.Answer4th,
    };

    protected override void ShowAnswer(Section section) =>
        ShowPicture(ItemShinriManager.Instance.useIllustImage ? Capture ?? Illust.Stage(section.Illust) : null);
}
