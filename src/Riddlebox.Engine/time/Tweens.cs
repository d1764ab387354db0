namespace Riddlebox.Engine;

/// <summary>The running tweens and sequences of a scene.</summary>
internal sealed class Tweens(Log log)
{
    private readonly List<Motion> _motions = [];

    public void Add(Motion motion) => _motions.Add(motion);

    /// <summary>Adds a tween in place of the one that moves the same property.</summary>
    public void Replace(Tween tween)
    {
        foreach (var motion in _motions)
        {
            if (motion is Tween { Property: not null } other && other.Target == tween.Target && other.Property == tween.Property)
                other.Yield();
        }

        Add(tween);
    }

    public void Step()
    {
        // What a callback starts waits for the next update.
        for (int i = 0, count = _motions.Count; i < count; i++)
        {
            if (_motions[i].IsRunning)
                Guard.Run(log, _motions[i], static motion => motion.Advance());
        }

        _motions.RemoveAll(static motion => !motion.IsRunning);
    }
}
