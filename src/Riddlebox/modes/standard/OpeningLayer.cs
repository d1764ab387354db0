namespace Riddlebox;

/// <summary>The opening that the title screen lays over itself: a slideshow that runs by itself, or a prologue that is typed out.</summary>
public sealed class OpeningLayer : GameComponent
{
    private const float DarkenSeconds = 2;
    private const float BrightenSeconds = 1;
    private const float LastSlideSeconds = 2;

    [Setting] private Ease EaseType = Ease.Flash;

    /// <summary>Seconds from the first slide to the last.</summary>
    [Setting] private float _motionTime;
    [Setting] private string[] _prorogueList = [];
    [Setting] private string _openingText = "";

    /// <summary>Seconds a character.</summary>
    [Setting] private float _textSpeed = 0.12f;

    /// <summary>Given by the title screen that made it.</summary>
    private TopLayer.IsOpening _isOpening;
    private TypedText? _prologue;
    private Action? _leave;

    /// <param name="leave">Follows the prologue's closing tap.</param>
    public void Play(TopLayer.IsOpening kind, Action leave)
    {
        _isOpening = kind;
        if (_isOpening == TopLayer.IsOpening.Startup)
        {
            StartRoutine(Slideshow());
            return;
        }

        UI.AwaitDialog();
        (_prologue, _leave) = (new TypedText(this, Node.Child<Label>("OpeningText")), leave);
        _prologue.Start(_openingText, _textSpeed);
    }

    /// <summary>A first tap completes the prologue, a second leaves it.</summary>
    public void OnClickClose()
    {
        if (_isOpening != TopLayer.IsOpening.Playtap)
            return;

        if (_prologue is { IsTyping: true })
            _prologue.Complete();
        else
            _leave?.Invoke();
    }

    private IEnumerable<Wait> Slideshow()
    {
        foreach (var wait in Dissolve(toSlides: true))
            yield return wait;
        Node.TweenValue(0, _prorogueList.Length - 1, _motionTime, ShowSlide).With(EaseType);
        yield return Wait.Seconds(_motionTime + LastSlideSeconds);
        foreach (var wait in Dissolve(toSlides: false))
            yield return wait;
        Node.Destroy();
    }

    private IEnumerable<Wait> Dissolve(bool toSlides)
    {
        var fade = Node.Child<Graphic>("Fade");
        fade.FadeTo(1, DarkenSeconds);
        yield return Wait.Seconds(DarkenSeconds);
        ShowSlide(0);
        Node.Show("Slides", toSlides);
        fade.FadeTo(0, BrightenSeconds);
        yield return Wait.Seconds(BrightenSeconds);
    }

    private void ShowSlide(float at) => Node.SetSprite("Slides/Picture", _prorogueList.ElementAtOrDefault((int)at));
}
