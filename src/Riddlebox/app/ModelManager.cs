namespace Riddlebox;

/// <summary>The device as the screens see it: its flick gestures, its haptics and its own dialogs.</summary>
public sealed class ModelManager : SingletonComponent<ModelManager>
{
    /// <summary>A gesture that starts above this height belongs to the header.</summary>
    private const float FlickCeiling = 1150;
    private const float ShortestFlick = 30;

    private readonly Dictionary<FlickDirection, Action> _gestureCallbacks = [];
    private Vector2 touchStartPos;
    private Vector2 touchEndPos;

    public enum FlickDirection { Right, Left }

    /// <summary>The flick detector runs only while this is set.</summary>
    public bool IsFlick { get; set; }

    public bool IsVivration { get; set; } = true;

    public Vector2 ScreenSize { get; private set; }

    public Vector2 ScreenAspectRatio { get; set; }

    /// <summary>The last gesture: "right", "left", "up", "down", "touch" or empty.</summary>
    public string Direction { get; private set; } = "";

    /// <returns>Null for a move too short to tell, which leaves the last direction standing.</returns>
    public static string? Classify(Vector2 start, Vector2 end)
    {
        var (move, length) = (end - start, Vector2.Abs(end - start));
        if (start.Y > FlickCeiling)
            return "";
        if (length.X == length.Y)
            return "touch";
        if (Math.Max(length.X, length.Y) <= ShortestFlick)
            return null;
        return length.X > length.Y ? (move.X > 0 ? "right" : "left") : (move.Y > 0 ? "up" : "down");
    }

    public static int Gcd(int a, int b)
    {
        (a, b) = (Math.Max(a, b), Math.Min(a, b));
        while (b != 0)
            (a, b) = (b, a % b);
        return a;
    }

    /// <summary>Asks a question in the device's own two-button dialog.</summary>
    public static void Ask(string question, Action? yes, Action? no = null) =>
        Platform.Dialog.ShowSelect(question, new DialogLabels("はい", "いいえ", "閉じる"), decided => (decided ? yes : no)?.Invoke());

    public void Initialize() => (ScreenSize, IsFlick) = (Screen.Size, false);

    public void UpdateTask()
    {
        if (!IsFlick)
            return;

        var pointer = Scene.Pointer;
        if (pointer.WentDown)
            touchStartPos = pointer.Position;
        if (!pointer.WentUp)
            return;

        touchEndPos = pointer.Position;
        Direction = Classify(touchStartPos, touchEndPos) ?? Direction;
        if (Direction is "right" or "left")
            _gestureCallbacks.GetValueOrDefault(Direction == "right" ? FlickDirection.Right : FlickDirection.Left)?.Invoke();
    }

    /// <summary>The first action of a direction stays.</summary>
    public void AddGestureCallback(FlickDirection direct, Action action) => _gestureCallbacks.TryAdd(direct, action);

    public void RemoveGetstureCallback(FlickDirection direct) => _gestureCallbacks.Remove(direct);

    /// <summary>Haptic feedback for a tap, unless it is switched off.</summary>
    public void Vibrate()
    {
        if (IsVivration)
            Platform.Device.Vibrate();
    }

    /// <summary>Offers the next stage for a video; the text is fixed, whatever <paramref name="message"/> says.</summary>
    public void ShowNativeSelectDialog(string message, Action? submitedCallback, Action? denyCallback) =>
        Ask("動画を再生すると次のステージを開放できます。動画をみますか?", submitedCallback, denyCallback);

    public void ShowNativeSubmitDialog(string message) => Platform.Dialog.ShowSubmit(message, new DialogLabels("Yes", "No", "Close"));
}
