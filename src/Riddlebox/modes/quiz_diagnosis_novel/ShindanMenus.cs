namespace Riddlebox;

/// <summary>The diagnoses' title screen, which has a profile button.</summary>
public sealed class ShindanTopLayer() : TopLayer(Mode.Shindan)
{
    /// <summary>A scene may set it; start leads to the list either way.</summary>
    [Setting] public bool _startToPlay { get; set; }

    public override void Create()
    {
        base.Create();
        SetPointerUp("btn_profile", OnPointerBtnProfile);
    }
}

/// <summary>The list of diagnoses. None is ever locked.</summary>
public sealed class ShindanStageSelectLayer() : StageSelectLayer(Mode.Shindan)
{
    protected override StageStatus Settle(LevelSaveData record) =>
        record.status = record.status == StageStatus.Clear ? StageStatus.Clear : StageStatus.Open;

    /// <summary>Here "open_icon" is the mark of a diagnosis that has been taken.</summary>
    protected override void ShowRow(Node button, int index, StageStatus status)
    {
        base.ShowRow(button, index, status);
        button.Get<Image>()?.Sprite = $"illust/stage/{index + 1}";
        button.Hide("clear");
        button.Show("open_icon", status == StageStatus.Clear);
    }

    protected override string NumberOf(StageData stage, bool besidePicture) => StageData.Numbered(stage.ShindanId);

    protected override string? TitleOf(StageData stage) => stage.ShindanName;

    protected override void ShowCounter()
    {
        base.ShowCounter();
        if (!IsDoubleObjectClearText)
            Node.SetText("stage_text", $"{Game.GetAllStageClearCount()}/{Game.Stages.Count}");
    }
}

/// <summary>Every diagnosis with the result that it gave in this run, and the share of them that have been taken.</summary>
public sealed class ShindanProfileLayer() : MenuLayer(Mode.Shindan)
{
    private const string Unknown = "？？？";

    /// <summary>One row, with a child "ListImage".</summary>
    [Setting] private Template Listitem = null!;

    /// <summary>It has no settings button, and is entered and left with the header hidden.</summary>
    protected override bool BindsSettings => false;

    protected override bool SetsHeaderBack => false;

    public override void Initialize()
    {
        base.Initialize();
        Node.Find("StageItemList")?.Destroy();
        var content = Node.Child("ScrollView/Viewport/Content");
        foreach (var (index, stage) in Game.Stages.Index())
        {
            var row = content.Find(index.ToString()) ?? MakeRow(content, index, stage);
            row.Show("ListImage/icon_clear", Game.GetLevelSaveData(index).status == StageStatus.Clear);
            row.SetText("ListImage/result_subject", Diagnosis.Of(stage, Game.ShindanResult[index]) is { } result ? result.Title : Unknown);
        }

        Node.SetText("footer/numberText", (Game.GetAllStageClearCount() * 100 / Math.Max(1, Game.Stages.Count)).ToString());
    }

    private Node MakeRow(Node content, int index, StageData stage)
    {
        var row = Listitem.Instantiate(content);
        row.Name = index.ToString();
        row.SetSprite("ListImage", $"illust/profile/{index + 1}");
        row.SetText("ListImage/NumberText", StageData.Numbered(stage.ShindanId));
        row.SetText("ListImage/TitleText", stage.ShindanName);
        row.SetText("ListImage/result_title", stage.ResultSubject);
        return row;
    }
}
