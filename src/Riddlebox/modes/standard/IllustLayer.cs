namespace Riddlebox;

/// <summary>A tool for those who write riddles: in debug mode it shows an answer rectangle, and it logs the touch phases.</summary>
public sealed class IllustLayer : GameComponent, IUpdatable
{
    private readonly TouchManager _touch = new();

    [Setting] private Image _stageImage = null!;
    [Setting] private Graphic _answerRec = null!;

    public void Update()
    {
        _touch.update();
        if (_touch._touch_flag)
            Log.Info($"### {_touch._touch_phase}");
    }

    public void SetDebugMode(int stage, int section, Vector2 point) =>
        new PictureGeometry(_stageImage).Cover(_answerRec.Node, At(stage, section));

    public bool CheckAnswer(int stage, int section, Vector2 point) => PictureGeometry.Hits(At(stage, section), point);

    protected override void Start() => _answerRec.Node.Active = Game.isDebugMode;

    private static Section At(int stage, int section) => Game.StageAt(stage).Section.AtOrFirst(section);
}
