namespace Riddlebox;

/// <summary>A question's twenty seconds, counted in steps: a bar that drains from green to red, and the seconds left.</summary>
public sealed class TimeBar
{
    private const int FullSteps = 20 * Scene.StepsPerSecond;
    private const int LastGreenStep = FullSteps / 2;
    private const int LastYellowStep = FullSteps * 3 / 10;

    private readonly Slider _timeSlider;
    private readonly Label _count;

    // Green lies over yellow, and yellow over red, which is never hidden.
    private readonly Node _greenBar;
    private readonly Node _yellowBar;

    private int _countDown;
    private int _shownSeconds = -1;

    public TimeBar(Node box)
    {
        _timeSlider = box.Child<Slider>("TimeSlider");
        _timeSlider.MaxValue = FullSteps;
        _greenBar = box.Child("TimeSlider/Fill Area/Fill/Green");
        _yellowBar = box.Child("TimeSlider/Fill Area/Fill/Yellow");
        _count = box.Child<Label>("Count");
    }

    public void Fill() => Show(FullSteps);

    /// <summary>Counts one step off.</summary>
    /// <returns>False when none was left.</returns>
    public bool TryCount()
    {
        if (_countDown == 0)
            return false;

        Show(_countDown - 1);
        return true;
    }

    private void Show(int steps)
    {
        _timeSlider.Value = _countDown = steps;
        _greenBar.Active = steps >= LastGreenStep;
        _yellowBar.Active = steps >= LastYellowStep;

        var seconds = steps / Scene.StepsPerSecond;
        if (seconds != _shownSeconds)
            (_shownSeconds, _count.Text) = (seconds, seconds.ToString());
    }
}
