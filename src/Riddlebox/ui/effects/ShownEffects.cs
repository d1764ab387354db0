namespace Riddlebox;

/// <summary>A tween that runs exactly while its node is shown.</summary>
public abstract class ShownEffect : Component
{
    private Tween? _myAction;

    protected abstract Tween Play();

    protected override void OnEnable() => _myAction = Play();

    protected override void OnDisable() => _myAction?.Kill();
}

/// <summary>Makes a label blink.</summary>
public sealed class TextEffect : ShownEffect
{
    private const float FadeSeconds = 0.8f;

    protected override Tween Play()
    {
        var text = Node.Get<Label>()!;
        text.Alpha = 1;
        return text.FadeTo(0, FadeSeconds).With(Ease.InOutFlash).Loop(Tween.Endless, LoopType.Yoyo);
    }
}

/// <summary>Runs an image through a list of frames.</summary>
public sealed class SpriteAnimation : ShownEffect
{
    [Setting] private Ease EaseType = Ease.Linear;
    [Setting] private LoopType _loopType;

    /// <summary>Seconds a pass.</summary>
    [Setting] private float _motionTime;
    [Setting] private int _motionCount = Tween.Endless;
    [Setting] private string[] _answerCircleList = [];

    private Image? _answerCircleImage;

    protected override void Awake() => _answerCircleImage = Node.Get<Image>();

    protected override Tween Play()
    {
        ShowFrame(0);
        return Node.TweenValue(0, _answerCircleList.Length, _motionTime, ShowFrame).With(EaseType).Loop(_motionCount, _loopType);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowFrame(0);
    }

    private void ShowFrame(float at) =>
        _answerCircleImage?.Sprite = _answerCircleList.ElementAtOrDefault(Math.Min((int)at, _answerCircleList.Length - 1));
}

/// <summary>Makes a node pulse.</summary>
public sealed class IconAnimation : ShownEffect
{
    [Setting] private Ease EaseType;
    [Setting] private LoopType _loopType;
    [Setting] private float _addScale;
    [Setting] private float _motionTime;

    private Vector2 _originalScale;

    protected override void Awake() => _originalScale = Node.Scale;

    protected override Tween Play()
    {
        Node.Scale = _originalScale;
        return Node.ScaleTo(_originalScale + new Vector2(_addScale), _motionTime).With(EaseType).Loop(Tween.Endless, _loopType);
    }
}

/// <summary>Springs a node into view, once, each time it is shown.</summary>
public sealed class PopIn : ShownEffect
{
    private const float Seconds = 0.4f;

    [Setting] private float _from = 0.6f;

    protected override Tween Play()
    {
        Node.Scale = new Vector2(_from);
        return Node.ScaleTo(1, Seconds).With(Ease.OutBack);
    }

    /// <summary>A spring cut short, by a hiding or a switch-off, leaves the node at its own size.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Node.Scale = Vector2.One;
    }
}
