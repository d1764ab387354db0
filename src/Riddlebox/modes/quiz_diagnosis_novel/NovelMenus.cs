namespace Riddlebox;

/// <summary>The story's title screen.</summary>
public sealed class NovelTopLayer() : TopLayer(Mode.Novel)
{
    public override void OnPointerUpBtnStart()
    {
        if (Game.LoadDone && !IsDecided)
            Log.Info("Data Check");
        base.OnPointerUpBtnStart();
    }
}

/// <summary>Lets a layout put a way to the series list on any screen.</summary>
public sealed class SeriesLink : GameComponent
{
    public void OpenSeries()
    {
        if (!Game.LoadDone)
            return;

        Sound.PlayClick();
        Layers.LeaveAtOnce(nameof(NovelSeriesLayer));
    }
}

/// <summary>The list of the story's series, each of which is the stages of one <see cref="StageData.Group"/>.</summary>
public sealed class NovelSeriesLayer() : MenuLayer(Mode.Novel)
{
    private const int _stageNum = 3;

    public enum SeriesStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

    private static IEnumerable<int> Series => Enumerable.Range(1, _stageNum);

    public override void Create()
    {
        base.Create();
        Node.Find("StageItemList")?.Destroy();
        foreach (var series in Series)
            SetPointerClick(ButtonOf(series), () => OnPointerClickBtnListItem(series));
    }

    public override void Initialize()
    {
        base.Initialize();
        foreach (var series in Series)
            Node.Show(ButtonOf(series) + "/clear_icon", IsCleared(series));
    }

    public void OnPointerClickBtnListItem(int series)
    {
        Sound.PlayClick();
        if (!Decide())
            return;

        Game.SelectGroupNumber = series;
        PrepareAndEnter(Mode.StageList);
    }

    private static string ButtonOf(int series) => $"ScrollView/Viewport/Content/{series}/Button";

    private static bool IsCleared(int series)
    {
        var stages = Game.Stages.Index().Where(stage => stage.Item.Group == series).ToList();
        return stages.Count > 0 && stages.TrueForAll(stage => Game.GetLevelSaveData(stage.Index).status == StageStatus.Clear);
    }
}

/// <summary>The stages of the chosen series or, until one is chosen, of the series that the story resumes in.</summary>
public sealed class NovelStageSelectLayer() : QuizStageSelectLayer(Mode.Novel)
{
    private static int Series => Game.SelectGroupNumber != 0 ? Game.SelectGroupNumber : Game.StageAt(Game.LastCompletedLevel).Group;

    protected override bool IsDoubleObjectClearText => NovelManager.Instance.useDoubleObjectClearText;

    protected override bool UseRestartDialog => NovelManager.Instance.useRestartDialog;

    protected override bool StartContinue => NovelManager.Instance.useStartContinue;

    /// <summary>The layout's "Series" may hold a heading for each series, named by its number.</summary>
    protected override void ShowStages()
    {
        base.ShowStages();
        foreach (var heading in Node.Find("Series")?.Children ?? [])
            heading.Active = heading.Name == Series.ToString();
    }

    protected override bool Lists(StageData stage) => stage.Group == Series;

    protected override void ReportStart()
    {
        base.ReportStart();
        Log.Info("### Firebase Analytics Log Event : Play ### " + Game.SelectionName);
    }
}
