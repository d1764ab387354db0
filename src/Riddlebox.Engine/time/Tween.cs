namespace Riddlebox.Engine;

/// <summary>Something that the tween update moves on until it ends, is killed, or its node is destroyed.</summary>
public abstract class Motion
{
    private bool _ended;

    private protected Motion(Node owner) => Owner = owner;

    public bool IsRunning => !_ended && !Owner.IsDestroyed;

    private protected Node Owner { get; }

    /// <summary>Stops where it is; nothing that was to follow runs.</summary>
    public void Kill() => _ended = true;

    internal abstract void Advance();
}

/// <summary>Moves a value from 0 to 1 over a time. One of no duration takes effect at once.</summary>
public sealed class Tween : Motion
{
    public const int Endless = -1;

    private readonly float _duration;
    private Action<float>? _apply;
    private Action? _then;
    private Ease _ease;
    private LoopType _loopType;
    private int _passes = 1;
    private int _steps;

    internal Tween(Node owner, object target, string? property, float duration, Action<float> apply) : base(owner)
    {
        (Target, Property, _duration, _apply) = (target, property, duration, apply);
        owner.Scene.Tweens.Replace(this);
        if (duration > 0)
            return;

        apply(1);
        _apply = null;
    }

    internal object Target { get; }

    internal string? Property { get; }

    public Tween With(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Loop(int passes, LoopType type)
    {
        (_passes, _loopType) = (passes == 0 ? 1 : passes, type);
        return this;
    }

    /// <summary>Runs an action when the time is over, also when another tween has taken the property meanwhile.</summary>
    public Tween Then(Action action)
    {
        _then += action;
        return this;
    }

    /// <summary>Leaves the property to a newer tween.</summary>
    internal void Yield()
    {
        _apply = null;
        if (_then is null || _passes < 0)
            Kill();
    }

    internal override void Advance()
    {
        var seconds = ++_steps * (double)Scene.DeltaTime;
        var done = _duration <= 0 || (_passes > 0 && seconds >= (double)_duration * _passes - Routine.Slack);
        var pass = done ? _passes - 1 : (int)(seconds / _duration);
        var t = done ? 1 : (float)(seconds / _duration - pass);
        if (_loopType == LoopType.Yoyo && pass % 2 == 1)
            t = 1 - t;
        if (done)
            Kill();
        Apply(t >= 1 ? 1 : _ease.At(t));
        if (done)
            _then?.Invoke();
    }

    /// <summary>A setter that fails is reported once, and what was to follow still runs.</summary>
    private void Apply(float progress)
    {
        try
        {
            _apply?.Invoke(progress);
        }
        catch (Exception e)
        {
            Yield();
            Owner.Scene.Log.Failure(e);
        }
    }
}
