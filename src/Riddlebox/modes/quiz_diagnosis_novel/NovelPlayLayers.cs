namespace Riddlebox;

/// <summary>The story's tap riddle. A stage's opening text takes the place of its opening.</summary>
public sealed class NovelEtokiLayer() : PlayLayer(Mode.Novel)
{
    protected override DotSpacing DotSpacing => new(65, 130);

    protected override WordPanel WordPanel => WordPanel.OfQuestionImage(Section);

    public override void Create()
    {
        var story = NovelManager.Instance;
        _isEffect = story.useEffect;
        _isTitle = story.useTitle;
        _isFrontispiece = story.useFrontispiece;
        _isFadeStageImage = story.useFadeStageImage;
        _comparisonMode = story.useComparison;
        _isMojiire = story.useMojiireMode;
        _isShake = story.useShake;
        _useQuestionDialog = true;
        base.Create();
    }

    public void ShowTopNovel()
    {
        UI.AwaitDialog();
        NovelTopDialog.Tell(this, ShowQuestion);
    }

    protected override void Begin(Arrival arrival)
    {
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

    protected override void Introduce()
    {
        if (NovelTopDialog.IsDue(this))
            ShowTopNovel();
        else
            SetQuestion();
    }
}
