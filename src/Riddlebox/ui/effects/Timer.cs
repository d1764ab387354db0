namespace Riddlebox;

/// <summary>A play screen's time limit, shown on its slider "timer". It stands still while anything lies over the screen.</summary>
public sealed class Timer : GameComponent, IUpdatable
{
    [Setting] private float _gameTime;

    private Slider _timer = null!;
    private int _steps;
    private bool _isTimeUp;

    public bool IsCount { get; set; }

    /// <summary>Runs once, when the limit is passed.</summary>
    public Action? TimeUpCallback { get; set; }

    public void Create()
    {
        _timer = Node.Child<Slider>("timer");
        _timer.MaxValue = _gameTime;
    }

    public void Initialize() => (_steps, _isTimeUp, IsCount, _timer.Value) = (0, false, false, 0);

    public void Update()
    {
        if (!IsCount || Game.IsInterrupted)
            return;

        var time = (float)++_steps / Scene.StepsPerSecond;
        _timer.Value = time;
        if (time <= _gameTime || _isTimeUp)
            return;

        _isTimeUp = true;
        TimeUpCallback?.Invoke();
    }
}
