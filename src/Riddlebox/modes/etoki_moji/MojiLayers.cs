namespace Riddlebox;

/// <summary>The letter puzzles' title screen.</summary>
public sealed class MojiTopLayer() : TopLayer(Mode.Moji);

/// <summary>The letter puzzles' list, which numbers its rows "Q.1" and puts a slash before its total.</summary>
public sealed class MojiStageSelectLayer() : StageSelectLayer(Mode.Moji)
{
    /// <summary>The codes of a row's state. The records themselves hold a <see cref="Riddlebox.StageStatus"/>.</summary>
    public enum StageStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

    protected override string NumberOf(StageData stage, bool besidePicture) => besidePicture ? StageData.Numbered(stage.StageId) : "Q." + stage.StageId;

    protected override void ShowCounter()
    {
        base.ShowCounter();
        if (IsDoubleObjectClearText)
            Node.SetText("all_text", $"/{Game.GetAllStageCount()}");
    }
}

/// <summary>Follows a solved letter puzzle.</summary>
public sealed class MojiClearLayer() : ClearLayer(Mode.Moji);

/// <summary>Follows a wrong word.</summary>
public sealed class MojiMissLayer() : MissLayer(Mode.Moji);

/// <summary>Offers another try at a letter puzzle. Its list button is silent.</summary>
public sealed class MojiRetryLayer() : RetryLayer(Mode.Moji)
{
    public override void OnPointerClickBtnList() => Layers.LeaveFor(PreferredList);
}

/// <summary>Explains a letter puzzle with its answer picture, never with the word alone.</summary>
public sealed class MojiNextLayer() : NextLayer(Mode.Moji)
{
    protected override void ShowAnswer(Section section) => ShowPicture(UsesIllust ? Illust.Answer(section.AnswerImage) : null);
}
