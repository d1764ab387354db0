/*
 * Shows the selected section's hint under a cover and settles what lifting the cover costs.
 * Initialize fills in the hint and words the cover to suit the route; a tap on the cover runs
 * Unlock, which opens the hint directly or goes by way of a review, a video or the questionnaire.
 * Opening goes through OpneHint, which uncovers the hint and stores it as open. Raising
 * Game.HintCount moves the next hint along to a later route.
 */
namespace Riddlebox;

/// <summary>What the next hint costs.</summary>
public enum HintRoute { StoreReviewMode, Free, Review, Video, Questionnaire }

/// <summary>The selected section's hint, under a cover until it is unlocked.</summary>
public sealed class HintDialog : DialogBase
{
    private const int FreeHints = 3;

    [Setting] private HintPattern _hintPattern;

    /// <summary>A review for a hint goes through the review dialog instead of straight to the store.</summary>
    [Setting] private bool _isReviewDialog;
    [Setting] private Node? _backFade;
    [Setting] private Node? _imageBG;

    /// <summary><see cref="PartiallyHidden"/> lays a picture over the screen, and play goes on beneath it.</summary>
    public enum HintPattern { Text, PartiallyHidden }

    private static HintRoute Route => RouteFor(Game.HintCount, Remote.GetStatus(), Remote.ReviewStatus);

    private bool IsPicture => _hintPattern == HintPattern.PartiallyHidden;

    /// <summary>
    /// An IsReview of 1 wins whatever the count. Otherwise counts 0 to 2 are free, 3 costs a review
    /// or a video, and from 4 on it is the questionnaire, or a video when QuestionNum is 0.
    /// </summary>
    public static HintRoute RouteFor(int hintCount, Status live, Status review) => hintCount switch
    {
        _ when live.IsReview == 1 => HintRoute.StoreReviewMode,
        < FreeHints => HintRoute.Free,
        FreeHints => review.HintReview == 1 ? HintRoute.Review : HintRoute.Video,
        _ => live.QuestionNum > 0 ? HintRoute.Questionnaire : HintRoute.Video,
    };

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", OnClose);
        SetPointerClick("cover/hint", Unlock);
    }

    public override void Initialize()
    {
        base.Initialize();
        var hint = Opener?.DialogSection.Hint;
        if (IsPicture)
            Node.SetSprite("hintimage", Illust.Hint(hint));
        else
            Node.SetExplanation(hint);
        Node.SetText("cover/Text", Route switch
        {
            HintRoute.Review => "レビューをして\nヒントを見ますか?",
            HintRoute.Video => "動画を視聴して\nヒントを見ますか?",
            HintRoute.Questionnaire => "アンケートに答えて\nヒントを見ますか?",
            _ => "ヒントを見ますか?",
        });
        // A section whose hint was opened before shows it without the cover, and nothing is
        // counted again.
        Reveal(Game.GetPlayData().IsHintOpen(Game.CurrentSection));
    }

    /// <summary>
    /// Leaves HintCount alone, so a caller that charges for the hint raises it separately. The
    /// section is logged counting from 1: index 0 ends in "_1".
    /// </summary>
    public void OpneHint(bool isStop = false)
    {
        Reveal(true);
        Game.GetPlayData().OpenHint(Game.CurrentSection);
        AnalyticsManager.Instance.SendFirebaseLogEvent($"BounusHint{Game.SelectedStage.StageId}_{Game.CurrentSection + 1}");
    }

    /// <summary>Opens the hint and counts it.</summary>
    public void Grant()
    {
        Game.HintCount++;
        OpneHint();
    }

    private void Reveal(bool open)
    {
        var pictureShown = IsPicture && open;
        Node.Show("cover", !open);
        Node.Show("hintimage", pictureShown);
        Node.Show("btn_close", !pictureShown);
        _imageBG?.Active = pictureShown;
        _backFade?.Active = !pictureShown;
        if (!pictureShown)
            return;

        // Pinning takes the dialog off the open list, so the picture stays up while the screen
        // beneath gets the pointer back. That needs the dialog to be listed already, which holds
        // even from Initialize, because UIManager lists it first.
        UI.Pin(this);
        SetIsPlaying();
    }

    private void Unlock()
    {
        StopRoutines();
        switch (Route)
        {
            case HintRoute.StoreReviewMode:
                Log.Info("ん？HintCount = " + Game.HintCount);
                OpneHint();
                break;
            case HintRoute.Free:
                Log.Info("HintCount = " + Game.HintCount);
                Grant();
                break;
            // Nothing is granted here: ReviewDialog calls Grant when its review button is pressed,
            // and closing it instead leads back to the cover.
            case HintRoute.Review when _isReviewDialog:
                UI.GetDialog<ReviewDialog>()?.SetHintEvent(EditorSettingData.Load().REVIEW_HINT_TEXT);
                UI.ShowDialog(nameof(ReviewDialog));
                break;
            case HintRoute.Review:
                Platform.OpenLink(Remote.ReviewStatus.ShareLink);
                Grant();
                break;
            case HintRoute.Video:
                RewardedVideo.Show(this, Grant);
                break;
            case HintRoute.Questionnaire:
                UI.ShowDialog(nameof(QandADialog));
                MaxAdManager.Instance.HideBanner();
                // Counted now, while the cover lifts a slide later, behind the questionnaire. The
                // player sees the hint after the last answer, because the questionnaire shows its
                // close button only then.
                Game.HintCount++;
                Invoke(() => OpneHint(), SlideSeconds);
                break;
        }
    }

    private void OnClose()
    {
        StopRoutines();
        _imageBG?.Active = false;
        CloseAndPlay();
    }
}

/// <summary>Kept so that a scene can carry it.</summary>
public sealed class HintCheckDialog : Component;

/// <summary>The parts of a dated hint, for a scene to fill in; it has no behaviour.</summary>
public sealed class DateHintDialog : Component
{
    [Setting] private Graphic? _coverHint;
    [Setting] private Label? _hintTitleText;
    [Setting] private string[] hints = [];
    [Setting] private bool _isReviewDialog;
}

/// <summary>Takes the hint dialog away with its own node.</summary>
public sealed class CloseHintDialog : GameComponent
{
    [Setting] private Node? HintDialog;

    protected override void OnDisable()
    {
        if (HintDialog is null)
            return;

        UI.HideDialog(HintDialog.Name, isFadeOut: true);
        // A pinned picture is no longer on the open list, so HideDialog passes it over; switching
        // the node off hides it all the same.
        HintDialog.Active = false;
    }
}
