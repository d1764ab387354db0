/*
 * Puts a stage's opening text before its first question, in a tap riddle and in a quiz. Each
 * screen asks NovelTopDialog whether the text is due and hands it the method that starts the
 * question, which runs when the dialog closes, or at once in a scene without that dialog.
 */
namespace Riddlebox;

/// <summary>The story's tap riddle. A stage's opening text takes the place of its opening.</summary>
public sealed class NovelEtokiLayer() : PlayLayer(Mode.Novel)
{
    protected override DotSpacing DotSpacing => new(65, 130);

    protected override WordPanel WordPanelOf(StageData stage, Section section) => WordPanel.OfQuestionImage(section);

    protected override bool HasEffect => NovelManager.Instance.useEffect;

    protected override bool HasTitle => NovelManager.Instance.useTitle;

    protected override bool HasFrontispiece => NovelManager.Instance.useFrontispiece;

    protected override bool FadesStageImage => NovelManager.Instance.useFadeStageImage;

    protected override bool ShowsAfterPicture => NovelManager.Instance.useComparison;

    protected override bool SpellsWords => NovelManager.Instance.useMojiireMode;

    protected override bool Shakes => NovelManager.Instance.useShake;

    protected override bool AsksInDialog => true;

    protected override bool ReviewLeadsToQuestion => true;

    public void ShowTopNovel()
    {
        UI.AwaitDialog();
        NovelTopDialog.Tell(this, ShowQuestion);
    }

    protected override void Begin(Arrival arrival)
    {
        // A null script still counts as due, as only an empty string rules it out. The base
        // opening is then skipped.
        if (NovelTopDialog.IsDue(this))
            ShowTopNovel();
        else
            base.Begin(arrival);
    }
}

/// <summary>The story's quiz. A stage's opening text takes the place of the how-to dialog.</summary>
public sealed class NovelQuizLayer() : QuizPlayLayer(Mode.Novel)
{
    public void ShowTopNovel() => NovelTopDialog.Tell(this, SetQuestion);

    /// <summary>
    /// Unlike the base, this ignores Game.IsTutorialPlayed, so the text returns whenever section 0
    /// is entered, retries included.
    /// </summary>
    protected override void Introduce()
    {
        if (NovelTopDialog.IsDue(this))
            ShowTopNovel();
        else
            SetQuestion();
    }
}
