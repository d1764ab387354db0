namespace Riddlebox.Engine;

/// <summary>What a routine waits for.</summary>
public readonly record struct Wait(float Duration, bool UntilEndOfFrame)
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(0, UntilEndOfFrame: true);

    public static Wait Seconds(float seconds) => new(seconds, UntilEndOfFrame: false);
}

/// <summary>A method that runs in pieces, with waits between them.</summary>
public sealed class Routine
{
    /// <summary>Absorbs the rounding of single-precision durations, so that 0.1 s is six steps and not seven.</summary>
    internal const double Slack = 1e-4;

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int? _generation;
    private bool _stopped;
    private Wait _wait;
    private double _due;
    private long _resumedAt;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool survivesDeactivation)
    {
        (_owner, _steps) = (owner, steps.GetEnumerator());
        _generation = survivesDeactivation ? null : owner.RoutineGeneration;
        _stopped = !survivesDeactivation && !owner.Node.IsLive;
    }

    public bool IsRunning => !_stopped && !_owner.IsDestroyed && (_generation ?? _owner.RoutineGeneration) == _owner.RoutineGeneration;

    public void Stop() => _stopped = true;

    /// <summary>The steps of a routine that waits and then runs an action.</summary>
    public static IEnumerable<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal bool IsDue(bool endOfFrame) =>
        _wait.UntilEndOfFrame ? endOfFrame : !endOfFrame && _owner.Scene.Steps > _resumedAt && _owner.Scene.Time >= _due - Slack;

    internal void Resume()
    {
        if (!IsRunning)
            return;

        // Counting from when a timed wait was due keeps a run of short waits from drifting.
        var scene = _owner.Scene;
        var since = _wait.Duration > 0 ? Math.Max(_due, scene.Time - Scene.DeltaTime) : scene.Time;
        try
        {
            if (_steps.MoveNext())
                (_wait, _due, _resumedAt) = (_steps.Current, since + _steps.Current.Duration, scene.Steps);
            else
                _stopped = true;
        }
        catch (Exception e)
        {
            _stopped = true;
            scene.Log.Failure(e);
        }
    }
}
