namespace Riddlebox;

/// <summary>Follows a completed stage, and lights one to five icons by how few misses it took.</summary>
public class ScoreLayer(Mode mode) : ModeLayer(mode)
{
    private const int TopIcon = 4;

    /// <summary>Counts the first-try clears instead of lighting icons.</summary>
    [Setting] private bool _useScore;
    [Setting] private bool _useParticle;
    [Setting] private float ParticleScale = 1;
    [Setting] private float _motionTime;
    [Setting] private Ease EaseType;
    [Setting] private LoopType _loopType;
    [Setting] private Image[] _scoreIconList = [];
    [Setting] private string? _scoreIconOn, _scoreIconOff;
    [Setting] private ScrollView? _textScroll;

    private Tween? _myAction;

    public ScoreLayer() : this(Mode.Standard) { }

    /// <summary>The first miss costs an icon, and so does every second one after it; one icon always stays.</summary>
    public static int LastLitIcon(int misses) => Math.Clamp(TopIcon - (Math.Max(0, misses) + 1) / 2, 0, TopIcon);

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_next", OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        Sound.Play(Sounds.Clear);
        if (_useParticle)
            ParticleManager.Celebrate(this, ParticleScale);
        if (_useScore)
        {
            ShowScore(Game.GetFirstClearCount(Game.JustFinished.Stage));
            _textScroll?.ScrollToTop();
        }
        else
        {
            _myAction = Node.TweenValue(0, LastLitIcon(Game.StageMissCount), _motionTime, Light).With(EaseType).Loop(1, _loopType);
        }

        Game.StageMissCount = 0;
    }

    public void OnPointerClickBtnNext() => PlayOn(startOver: false);

    protected virtual void ShowScore(int firstTryClears) => Log.Info($"setScore({firstTryClears})");

    protected override void OnLeave()
    {
        _myAction?.Kill();
        Array.ForEach(_scoreIconList, icon => icon.Sprite = _scoreIconOff);
    }

    private void Light(float upTo)
    {
        foreach (var icon in _scoreIconList.Take((int)upTo + 1))
            icon.Sprite = _scoreIconOn;
    }
}
