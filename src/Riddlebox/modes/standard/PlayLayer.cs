namespace Riddlebox;

/// <summary>The standard play screen: a section is answered with a tap on its picture, or with word tiles.</summary>
public partial class PlayLayer(Mode mode) : PlayScreen(mode)
{
    private const float PictureFadeSeconds = 2.5f;

    [Setting] private bool _isEffect;
    [Setting] private bool _isTitle;
    [Setting] private bool _isFrontispiece;
    [Setting] private bool _isFadeStageImage;
    [Setting] private bool _useQuestionDialog = true;
    [Setting] private bool _comparisonMode;

    /// <summary>Blocks the screen from the start of the stage's opening to the question.</summary>
    [Setting] private Node? _touchBlock;
    [Setting] private Node? _confirmDialog;
    [Setting] private string? _progresOffImage = "image/progress_off";
    [Setting] private string? _progresOnImage = "image/progress_on";
    [Setting] private Template? _casePrefab;
    [Setting] private Template? _frontispiecePrefab;

    /// <summary>The numbers, from 1, of the stages that have a frontispiece.</summary>
    [Setting] private int[] _frontispieceNum = [];

    private Image _picture = null!;
    private StageOpening _opening = null!;

    public PlayLayer() : this(Mode.Standard) { }

    /// <summary>The time limit, if the screen's node carries one.</summary>
    public Timer? GameTimer { get; private set; }

    protected virtual DotSpacing DotSpacing => new(70, 140);

    /// <summary>The stage's opening brings its enlarged, blurred picture into focus.</summary>
    protected virtual bool HasEffect => _isEffect;

    /// <summary>A stage opens with its title plate.</summary>
    protected virtual bool HasTitle => _isTitle;

    /// <summary>The stages that have one open with their frontispiece.</summary>
    protected virtual bool HasFrontispiece => _isFrontispiece;

    /// <summary>From the second section on, the new picture fades in over the one before.</summary>
    protected virtual bool FadesStageImage => _isFadeStageImage;

    /// <summary>The picture is the stage's "after" picture.</summary>
    protected virtual bool ShowsAfterPicture => _comparisonMode;

    /// <summary>The debug rectangle shows the answer.</summary>
    protected virtual bool ShowsAnswer => Game.isDebugMode;

    /// <summary>A question starts with the question dialog.</summary>
    protected virtual bool AsksInDialog => _useQuestionDialog;

    /// <summary>Closing the review prompt opens the question dialog.</summary>
    protected virtual bool ReviewLeadsToQuestion => _useQuestionDialog;

    public override void Create()
    {
        base.Create();
        _picture = Node.Child<Image>("StageImage");
        _opening = new StageOpening(this, _picture);
        SetPointerClick("ConfirmDialog/btn_yes", HideConfirmPanel);
        SetPointerClick("ConfirmDialog/btn_no", HideConfirmPanel);
        BindTutorialClose();
        CreateTapAnswer();
        CreateWordAnswer();
        GameTimer = Node.Get<Timer>();
        GameTimer?.Create();
        GameTimer?.TimeUpCallback = () => Judge(right: false, delay: 0, timeUp: true);
    }

    public override void PreInitialize() => _opening.Prepare(HasEffect);

    /// <summary>Starts the question, or the review prompt in its place.</summary>
    public virtual void ShowQuestion()
    {
        UI.AwaitDialog();
        if (!Review.TryPrompt(questionFollows: ReviewLeadsToQuestion))
            DoShowQuestion();
        Unblock();
    }

    /// <summary>Starts the question when no review prompt is due.</summary>
    public virtual void DoShowQuestion()
    {
        Pose(AsksInDialog);
        if (!AsksInDialog)
            OnQuestionRead();
    }

    public override void OnQuestionRead()
    {
        GameTimer?.IsCount = !IsDecided;
        FadeStageImage();
    }

    public void FadeStageImage()
    {
        if (_picture.Alpha < 1)
            _picture.FadeTo(1, PictureFadeSeconds);
    }

    public override void OnPointerClickHint() => Interrupt(nameof(HintDialog), slideSeconds: 0);

    /// <summary>The opening is over: taps reach the screen again.</summary>
    public void Unblock() => _touchBlock?.Active = false;

    /// <summary>Shows or hides the screen's own four buttons.</summary>
    public void SetHeader(bool shown)
    {
        foreach (var button in (string[])["btn_back", "btn_hint", "btn_question", "btn_setting"])
            Node.Show(button, shown);
    }

    protected override void Enter(Arrival arrival)
    {
        _opening.Reset();
        Unblock();
        SetHeader(true);
        LoadPicture();
        (Dots with { OffSprite = _progresOffImage, OnSprite = _progresOnImage }).Show(Questions.Count, SectionIndex, DotSpacing);
        ShowCounter();
        Node.Hide("IamgeBackGround");
        ResetTapAnswer();
        CheckMojiire();
        GameTimer?.Initialize();
        Begin(arrival);
    }

    protected virtual void ShowCounter() => Node.SetText("stage_clear/clear_text", OverallProgress);

    /// <summary>Runs the stage's opening or starts the question: one of the two, once.</summary>
    protected virtual void Begin(Arrival arrival)
    {
        if (OpensStage(arrival))
            ShowTitle(arrival, ShowQuestion);
        else
            ShowQuestion();
    }

    /// <summary>Only a retry and a later section of the same stage go without the opening.</summary>
    protected static bool OpensStage(Arrival arrival) => arrival.FromMenu || !(arrival.IsRetry || (arrival.IsNext && SectionIndex > 0));

    /// <summary>The stage's opening.</summary>
    protected void ShowTitle(Arrival arrival, Action done)
    {
        Game.isPlaying = false;
        _touchBlock?.Active = true;
        if (HasEffect)
        {
            _opening.PlayEffect(full: arrival.FromTitle || Section.SectionID == 1, done);
            return;
        }

        var frontispiece = HasFrontispiece && _frontispiecePrefab is not null ? Array.IndexOf(_frontispieceNum, Stage + 1) : -1;
        if (frontispiece >= 0)
            _opening.ShowFrontispiece(_frontispiecePrefab!, frontispiece, done);
        if (HasTitle && _casePrefab is not null)
            _opening.ShowPlate(_casePrefab, done);
        else if (frontispiece < 0)
            done();
    }

    protected override void OnDecided() => GameTimer?.IsCount = false;

    protected override void OnLeave() => _opening.Reset();

    private void LoadPicture()
    {
        var stage = Game.SelectedStage;
        var fades = FadesStageImage && stage.Illust is null && SectionIndex > 0;
        _picture.Sprite = PictureOf(stage, Section);
        _picture.FadeTo(fades ? 0 : 1, 0);
        Node.SetSprite("BeforeStageImage", fades ? Illust.Stage(Questions[SectionIndex - 1].Illust) : null);
    }

    protected void HideConfirmPanel() => _confirmDialog?.Active = false;

    /// <summary>A word section must be spelt with its tiles; a tap section's rectangle must lie on its picture.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question) =>
        SpellsWords && !string.IsNullOrEmpty(question.Correct)
            ? Unspellable(question.Correct, WordPanelOf(stage, question).Words)
            : PictureGeometry.Misses(question, PictureGeometry.PixelsOf(PictureOf(stage, question), _picture.Node));

    /// <summary>The picture that a section is tapped on.</summary>
    private string? PictureOf(StageData stage, Section section) => Illust.Stage(ShowsAfterPicture ? stage.Illust2 : stage.Illust ?? section.Illust);
}
