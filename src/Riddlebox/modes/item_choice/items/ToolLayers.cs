namespace Riddlebox;

/// <summary>The tool mode has no switches; kept so that a scene can carry it.</summary>
public sealed class ToolManager : SingletonComponent<ToolManager>;

// The standard screens, leading to the tool mode's.
public sealed class ToolTopLayer() : TopLayer(Mode.Tool);

public sealed class ToolStageSelectLayer() : StageSelectLayer(Mode.Tool);

public sealed class ToolClearLayer() : ClearLayer(Mode.Tool);

public sealed class ToolMissLayer() : MissLayer(Mode.Tool);

public sealed class ToolRetryLayer() : RetryLayer(Mode.Tool);

/// <summary>Shows what the item did, on the way to the stage's next section.</summary>
public sealed class ToolCushionLayer() : CushionLayer(Mode.Tool)
{
    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_list", OnPointerClickBtnList);
        SetPointerClick("btn_next", OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetSprite("itemImage", Illust.Item(Section.AnswerImage));
        Node.Show("itemImage");
        Node.SetExplanation(Section.Answer);
    }

    protected override void OnReported(int turnId) => Log.Info("### Tenjin Sended = CPE_CLEAR_" + turnId);
}

/// <summary>The explanation, or in its place how the story ends.</summary>
public sealed class ToolNextLayer() : NextLayer(Mode.Tool)
{
    /// <summary>Shows the section's result instead of its answer, which a cushion has already told.</summary>
    [Setting] private bool useResultImage;

    protected override string? ExplanationOf(Section section) => useResultImage ? section.ResultText : section.Answer;

    protected override void ShowAnswer(Section section) =>
        ShowPicture(UsesIllust ? Illust.Result(useResultImage ? section.ResultImage : section.AnswerImage) : null);
}
