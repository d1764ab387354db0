using System.Globalization;

namespace Riddlebox;

/// <summary>The scroll list, with a row for each stage.</summary>
public class StageSelectLayer(Mode mode) : StageListLayer(mode)
{
    private readonly Dictionary<int, Node> _rows = [];

    [Setting] private bool _isDoubleObjectClearText;
    [Setting] private bool _useRestartDialog;
    [Setting] private bool _startContinue;
    [Setting] private Color _openTitleColor = Color.Black, _clearTitleColor = Color.Black, _closeTitleColor = Color.Black;
    [Setting] private Color _openIdColor = Color.Black, _clearIdColor = Color.Black, _closeIdColor = Color.Black;

    /// <summary>What stands before a stage's number where no picture is beside it, and the number's format there if not the usual.</summary>
    [Setting] private string _stageIdText = "", _stageIdStringType = "";

    public StageSelectLayer() : this(Mode.Standard) { }

    /// <summary>What the help button opens; null for a list that has none.</summary>
    protected virtual string? HelpDialog => "HelpDialog";

    /// <summary>The counter is two texts, "clear_text" and "all_text", instead of "stage_text".</summary>
    protected virtual bool IsDoubleObjectClearText => _isDoubleObjectClearText;

    /// <summary>Read by the lists that can ask whether to continue or to restart.</summary>
    protected virtual bool UseRestartDialog => _useRestartDialog;

    /// <summary>A stage starts at its first section without a resume mark.</summary>
    protected virtual bool StartContinue => _startContinue;

    private Node Content => Node.Child("ScrollView/Viewport/Content");

    /// <summary>The first section without a resume mark. The last is never resumed at: such a stage starts over.</summary>
    public static int ResumeSection(int stage, int sectionCount) => Enumerable.Range(0, Math.Max(0, sectionCount - 1))
        .FirstOrDefault(section => !GameManager.GetPlayStageIdAndSectionId(stage, section));

    public override void Create()
    {
        base.Create();
        if (HelpDialog is { } help)
            SetPointerClick("btn_help", () => UI.OpenOverScreen(help, slides: false));
    }

    public void OnPointerClickBtnListItem(int stage)
    {
        Sound.PlayClick();
        if (IsDecided)
            return;

        if (Game.GetLevelSaveData(stage).status != StageStatus.Lock)
        {
            Game.Select(stage, 0);
            Choose(ResumeSection(stage, Questions.Count));
        }
        else if (Game.isDebugMode)
        {
            Layers.LeaveAtOnce(Node.Name, first: () => Game.GetLevelSaveData(stage).status = StageStatus.Open);
        }
    }

    /// <summary>Decides where the selected stage starts.</summary>
    protected virtual void Choose(int resumeSection)
    {
        if (!StartContinue)
            Game.IsTutorialPlayed = false;
        StartAt(StartContinue ? resumeSection : 0);
    }

    protected void StartAt(int section)
    {
        Game.CurrentSection = section;
        var row = _rows[Stage];
        if (!TryStart(row))
            return;

        After(UIManager.OverlaySeconds, () =>
        {
            ReportStart();
            ZoomIntoPlay(row);
        });
    }

    protected virtual void ReportStart() => AnalyticsManager.Instance.SendFirebaseLogEvent("Play_" + Game.SelectionName);

    protected virtual bool Lists(StageData stage) => true;

    protected override void ShowStages()
    {
        Node.Find("StageItemList")?.Destroy();
        var content = Content;
        foreach (var (index, stage) in Game.Stages.Index())
        {
            if (!_rows.TryGetValue(index, out var row))
                _rows[index] = row = MakeItem(content, index, OnPointerClickBtnListItem);
            row.Active = Lists(stage);
            if (row.Active)
                ShowRow(row.Child("Button"), index, Settle(Game.GetLevelSaveData(index)));
        }

        content.Get<Column>()?.Arrange();
    }

    /// <param name="button">The row's "Button", which holds all that it shows.</param>
    protected virtual void ShowRow(Node button, int index, StageStatus status)
    {
        var stage = Game.Stages[index];
        var thumbnail = button.Find<Image>("Image");
        thumbnail?.Sprite = ThumbnailOf(stage);
        button.SetText("stage_text", NumberOf(stage, besidePicture: thumbnail is not null));
        button.SetText("title_text", TitleOf(stage));
        button.Show("lock", status == StageStatus.Lock);
        button.Show("clear", status == StageStatus.Clear);
        button.Show("open_icon", status == StageStatus.Open);

        var (idColor, titleColor) = status switch
        {
            StageStatus.Open => (_openIdColor, _openTitleColor),
            StageStatus.Clear => (_clearIdColor, _clearTitleColor),
            _ => (_closeIdColor, _closeTitleColor),
        };
        button.Find<Label>("stage_text")?.Color = idColor;
        button.Find<Label>("title_text")?.Color = titleColor;
    }

    protected virtual string NumberOf(StageData stage, bool besidePicture) =>
        besidePicture ? StageData.Numbered(stage.StageId)
        : _stageIdText + (_stageIdStringType == "" ? StageData.Numbered(stage.StageId) : stage.StageId.ToString(_stageIdStringType, CultureInfo.InvariantCulture));

    protected virtual string? TitleOf(StageData stage) => stage.StageName;

    protected override void ShowCounter()
    {
        if (!IsDoubleObjectClearText)
        {
            base.ShowCounter();
            return;
        }

        Node.SetText("clear_text", Game.GetAllStageClearCount().ToString());
        Node.SetText("all_text", Game.GetAllStageCount().ToString());
    }
}
