namespace Riddlebox;

/// <summary>The picture riddles' play screen: each question runs against a time bar, and a word section has its own picture.</summary>
public sealed class EtokiPlayLayer() : PlayLayer(Mode.Etoki), IUpdatable
{
    /// <summary>From a time-out to the miss screen.</summary>
    private const float TimeOutSeconds = 0.1f;

    [Setting] private bool _showQuestion = true;

    /// <summary>The countdown waits for the next question.</summary>
    [Setting] private bool _isTimerStop = true;

    private TimeBar? _timeBar;

    protected override DotSpacing DotSpacing => new(65, 130);

    protected override bool ShowsAnswer => EtokiManager.Instance.UseDebugMode;

    protected override bool ReviewLeadsToQuestion => false;

    protected override bool AsksInDialog => _showQuestion && !EtokiManager.Instance.usePlayQuestionView;

    protected override WordPanel WordPanelOf(StageData stage, Section section) => WordPanel.OfQuestionImage(section);

    public override void Create()
    {
        base.Create();
        if (EtokiManager.Instance.EnableTimer)
            _timeBar = new TimeBar(Node.Child("TimeLineBox"));
    }

    public void Update()
    {
        if (_timeBar is null || _isTimerStop || !TakesAnswers || Game.IsInterrupted)
            return;

        if (!_timeBar.TryCount())
            Judge(right: false, TimeOutSeconds, timeUp: true);
    }

    public void SetTimer() => _timeBar?.Fill();

    public void StartTimer() => _isTimerStop = false;

    public override void ShowQuestion()
    {
        base.ShowQuestion();
        StartTimer();
    }

    protected override void Enter(Arrival arrival)
    {
        _isTimerStop = true;
        SetTimer();
        base.Enter(arrival);
    }
}
