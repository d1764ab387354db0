namespace Riddlebox;

/// <summary>What the scroll list and the paged list share: each stage's state, the counter, and the way into play.</summary>
public abstract class StageListLayer(Mode mode) : MenuLayer(mode)
{
    private const float ZoomSeconds = 0.3f;
    private const float ThumbnailScale = 0.47f;

    private static readonly Vector2 ZoomTarget = new(0, 85);

    /// <summary>One row or tile, with a child "Button".</summary>
    [Setting] protected Template Listitem = null!;

    public override void Initialize()
    {
        base.Initialize();
        Node.Hide("SelectImage");
        Node.Find("SelectImage")?.ScaleTo(ThumbnailScale, 0);
        (Game.ShindanScore, Game.StageMissCount) = (0, 0);
        ShowStages();
        ShowCounter();
    }

    protected abstract void ShowStages();

    protected virtual void ShowCounter() => Node.SetText("stage_text", OverallProgress);

    /// <summary>Settles a record on one of the three states that a list shows: what is neither open nor cleared is locked.</summary>
    protected virtual StageStatus Settle(LevelSaveData record) =>
        record.status = record.status is StageStatus.Open or StageStatus.Clear ? record.status : StageStatus.Lock;

    /// <summary>The stage's own picture, or else that of its section at the selected index, or of its first.</summary>
    protected string? ThumbnailOf(StageData stage) => Illust.Stage(stage.Illust ?? Mode.QuestionsOf(stage).AtOrFirst(SectionIndex).Illust);

    /// <summary>Makes the row or tile of a stage, named by the stage's index.</summary>
    protected Node MakeItem(Node parent, int stage, Action<int> tapped)
    {
        var item = Listitem.Instantiate(parent);
        item.Name = stage.ToString();
        Bind(item.Child("Button"), CustomClickEvent.CallbackType.PointerClick, () => tapped(stage));
        return item;
    }

    /// <summary>Zooms from a row or tile into the selected section's play screen.</summary>
    protected void ZoomIntoPlay(Node item)
    {
        UI.IsHeader = false;
        if (Node.Find("SelectImage") is { } picture)
        {
            picture.PlaceAtScreen(item.ScreenRect.Center);
            picture.MoveTo(ZoomTarget, ZoomSeconds);
            picture.ScaleTo(2, ZoomSeconds);
        }

        After(ZoomSeconds, () => PrepareAndEnter(PlayScreenName));
    }

    /// <summary>Claims the visit for a stage's start, and lets its row or tile bob until the screen switches.</summary>
    protected bool TryStart(Node item)
    {
        if (!CanPlay() || !Decide())
            return false;

        item.ScaleTo(1.04f, 0.15f).With(Ease.InOutSine).Loop(4, LoopType.Yoyo);
        return true;
    }
}
