namespace Riddlebox;

/// <summary>The screen that follows a judgement: it notes the first try and the class point, and has one button.</summary>
public abstract class VerdictLayer(Mode mode, bool right) : ModeLayer(mode)
{
    protected abstract string Following { get; }

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_next", OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        Game.RecordFirstTry(right);
        Sound.Play(right ? Sounds.Clear : Sounds.Failure);
        if (Mode.HasClassPoints)
            EtokiManager.Instance.Award(right);
    }

    public void OnPointerClickBtnNext()
    {
        ClickOn(Following);
        AnalyticsManager.Instance.SendFirebaseLogEvent((right ? "Clear_" : "Miss_") + Game.SelectionName);
    }
}

/// <summary>Follows a right answer.</summary>
public class ClearLayer(Mode mode) : VerdictLayer(mode, right: true)
{
    [Setting] private bool useCushionLayer;
    [Setting] private bool useParticle;
    [Setting] private float ParticleScale = 1;

    public ClearLayer() : this(Mode.Standard) { }

    protected override string Following => useCushionLayer ? Mode.Cushion : Mode.Next;

    protected virtual bool UsesParticle => useParticle;

    public override void Initialize()
    {
        base.Initialize();
        if (UsesParticle)
            ParticleManager.Celebrate(this, ParticleScale);
    }
}

/// <summary>Follows a wrong answer.</summary>
public class MissLayer(Mode mode) : VerdictLayer(mode, right: false)
{
    /// <summary>There is no second try: the explanation follows.</summary>
    [Setting] private bool _nextNextLayer;

    /// <summary>The verdict after a time-out; none keeps the one for a wrong answer.</summary>
    [Setting] private string? _timeUpVerdict;

    private TimeUpWords? _verdict;

    public MissLayer() : this(Mode.Standard) { }

    public override void Create()
    {
        base.Create();
        if (Node.Find<Label>("verdict") is { } verdict)
            _verdict = new TimeUpWords(verdict, _timeUpVerdict);
    }

    protected override string Following => LeadsToExplanation ? Mode.Next : Mode.Retry;

    protected virtual bool LeadsToExplanation => _nextNextLayer;

    public override void Initialize()
    {
        base.Initialize();
        _verdict?.Show();
        Game.StageMissCount++;
    }
}
