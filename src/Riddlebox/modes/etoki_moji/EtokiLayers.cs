namespace Riddlebox;

/// <summary>The picture riddles' title screen.</summary>
public sealed class EtokiTopLayer() : TopLayer(Mode.Etoki);

/// <summary>The picture riddles' list, whose help button explains the classes.</summary>
public sealed class EtokiStageSelectLayer() : StageSelectLayer(Mode.Etoki)
{
    /// <summary>The codes of a row's state. The records themselves hold a <see cref="Riddlebox.StageStatus"/>.</summary>
    public enum StageStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

    protected override string HelpDialog => nameof(ClassHelpDialog);
}

/// <summary>Follows a solved picture riddle.</summary>
public sealed class EtokiClearLayer() : ClearLayer(Mode.Etoki);

/// <summary>Follows a wrong answer to a picture riddle, or a time-out.</summary>
public sealed class EtokiMissLayer() : MissLayer(Mode.Etoki);

/// <summary>Offers another try at a picture riddle. Its list button is silent, and brings the banner back first.</summary>
public sealed class EtokiRetryLayer() : RetryLayer(Mode.Etoki)
{
    public override void OnPointerClickBtnList() => Layers.LeaveFor(PreferredList, first: Ads.ShowBanner);
}

/// <summary>Explains a picture riddle.</summary>
public sealed class EtokiNextLayer() : NextLayer(Mode.Etoki);

/// <summary>Rates a completed stage of picture riddles.</summary>
public sealed class EtokiScoreLayer() : ScoreLayer(Mode.Etoki);
