namespace Riddlebox;

/// <summary>Writes the course of each touch on the letter-puzzle screen to the log.</summary>
public sealed class TouchLog(Node picture, Log log)
{
    /// <summary>A release outside it is noted. It grows by the ratio of the screen's width to the picture's.</summary>
    private static readonly Rect Area = new(new Vector2(45, 275), new Vector2(45 + 660, 275 + 880));

    private readonly TouchManager _touch = new();

    public void Update()
    {
        _touch.update();
        if (!_touch._touch_flag)
            return;

        log.Info($"$$$ {_touch._touch_phase}");
        if (_touch._touch_phase != TouchPhase.Ended)
            return;

        var (point, scale) = (_touch._touch_position, Screen.Width / picture.Size.X);
        log.Info($"$$$ x = {point.X}");
        log.Info($"$$$ y = {point.Y}");
        if (!Area.Contains(point / scale))
            log.Info("### 範囲外");
    }
}
