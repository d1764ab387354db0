namespace Riddlebox.Desktop;

/// <summary>Says how many fixed steps are due. After a stall it catches up a little and lets the rest of the time go.</summary>
public sealed class StepClock
{
    public const int MostStepsAtOnce = 6;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / Scene.StepsPerSecond);

    private TimeSpan _next;

    public TimeSpan UntilNext(TimeSpan now) => _next > now ? _next - now : TimeSpan.Zero;

    public int TakeDue(TimeSpan now)
    {
        if (now < _next)
            return 0;

        var due = (now - _next).Ticks / Period.Ticks + 1;
        _next += Period * due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
