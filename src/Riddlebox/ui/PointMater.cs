namespace Riddlebox;

/// <summary>The class meter of a screen: a needle, and the class's name.</summary>
public sealed class PointMater : GameComponent
{
    private const float TurnSeconds = 0.5f;

    private Node _materHands = null!;
    private Label _className = null!;
    private bool _init;

    /// <summary>Degrees: 90 at no points, -90 at the full scale and beyond.</summary>
    public static float AngleOf(float point, int maxPoint) => 90 - 180 * Math.Min(point, maxPoint) / maxPoint;

    public void SetParamater(float point)
    {
        if (!_init)
        {
            _materHands = Node.Child("mater/hands");
            _className = Node.Child<Label>("mater/classname");
            _init = true;
            Log.Info("start mater");
        }

        var max = EtokiManager.Instance.maxPoint;
        var angle = AngleOf(point, max);
        Log.Info($"angle : {angle}, point : {Math.Min(point, max)}, maxPoint : {max}, 倍率 : {-180f / max}");
        _materHands.RotateTo(angle, TurnSeconds);
        _className.Text = EtokiManager.Instance.NowClass;
    }
}
