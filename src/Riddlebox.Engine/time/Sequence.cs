namespace Riddlebox.Engine;

/// <summary>Calls with pauses between them. It starts in the next tween update, and goes on when its node is deactivated.</summary>
public sealed class Sequence : Motion
{
    private readonly Queue<(double At, Action Action)> _calls = [];
    private double _length;
    private int _steps;

    internal Sequence(Node owner) : base(owner) => owner.Scene.Tweens.Add(this);

    public Sequence Call(Action action)
    {
        _calls.Enqueue((_length, action));
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _length += seconds;
        return this;
    }

    internal override void Advance()
    {
        var seconds = _steps++ * (double)Scene.DeltaTime;
        while (IsRunning && _calls.TryPeek(out var call) && call.At <= seconds + Routine.Slack)
            _calls.Dequeue().Action();
        if (_calls.Count == 0)
            Kill();
    }
}
