namespace Riddlebox;

// Answering with a tap on the picture.
public partial class PlayLayer
{
    [Setting] private AnswerPattern _answerPattern;
    [Setting] private bool _isShake;

    /// <summary>The tap marker.</summary>
    [Setting] private Node _answerIcon = null!;

    /// <summary>The last tap, in picture pixels.</summary>
    private Vector2? _touchPosition;

    /// <summary>A tap is judged at once, or it places the marker and "AnswerButton" judges.</summary>
    public enum AnswerPattern { TapImage, TapAnserButton }

    /// <summary>The picture shakes under a tap.</summary>
    protected virtual bool Shakes => _isShake;

    private PictureGeometry Geometry => new(_picture);

    public virtual void OnClickStageImage()
    {
        Sound.Play(Sounds.Tap);
        if (IsDecided)
            return;

        ModelManager.Instance.Vibrate();
        if (Shakes)
            _picture.Node.Shake(0.5f, strength: 10, vibrato: 10, randomness: 90);
        if (!Game.isPlaying)
            return;

        PlaceMarker();
        _touchPosition = Geometry.ToPixel(Scene.Pointer.Position);
        if (_answerPattern == AnswerPattern.TapAnserButton)
            Node.Show("AnswerButton");
        else
            CheckAnswerConfirmation();
    }

    public void CheckAnswerConfirmation()
    {
        if (_touchPosition is { } tap)
            Judge(PictureGeometry.Hits(Section, tap));
    }

    /// <summary>A tap on the debug rectangle, which is right without a test.</summary>
    public virtual void OnClickAnswer()
    {
        Sound.PlayClick();
        if (_answerIcon.Active)
            return;

        ModelManager.Instance.Vibrate();
        if (!TakesAnswers)
            return;

        PlaceMarker();
        Judge(right: true);
    }

    /// <summary>Lays the debug rectangle over a section's answer.</summary>
    public void SetDebugMode(int stage, int section)
    {
        if (Node.Find("StageImage/AnswerLayer") is not { } rectangle)
            return;

        rectangle.Active = ShowsAnswer;
        Geometry.Cover(rectangle, Mode.QuestionsOf(Game.StageAt(stage)).AtOrFirst(section));
    }

    private void CreateTapAnswer()
    {
        if (_answerPattern == AnswerPattern.TapAnserButton)
            SetPointerClick("AnswerButton", CheckAnswerConfirmation);
    }

    private void ResetTapAnswer()
    {
        (_touchPosition, _answerIcon.Active) = (null, false);
        Node.Hide("AnswerButton");
        SetDebugMode(Stage, SectionIndex);
    }

    private void PlaceMarker()
    {
        _answerIcon.PlaceAtScreen(Scene.Pointer.Position);
        _answerIcon.Active = true;
    }
}
