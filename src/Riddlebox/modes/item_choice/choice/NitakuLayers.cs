namespace Riddlebox;

// These differ from the standard screens only in their mode.
public sealed class NitakuTopLayer() : TopLayer(Mode.Nitaku);

public sealed class NitakuClearLayer() : ClearLayer(Mode.Nitaku);

public sealed class NitakuMissLayer() : MissLayer(Mode.Nitaku);

/// <summary>Shows what came of the wrong choice, and adds it to the player's collection.</summary>
public sealed class NitakuRetryLayer() : RetryLayer(Mode.Nitaku)
{
    public override void Initialize()
    {
        base.Initialize();
        var stageId = Game.SelectedStage.StageId;
        GameManager.SetItemToolBadClearData(stageId, Section.SectionID);
        if (Questions.TrueForAll(section => GameManager.GetItemToolBadClearData(stageId, section.SectionID)))
            GameManager.SetItemToolCompleteData(stageId);

        Node.SetExplanation(Section.BadAnswer);
        ShowPicture(string.IsNullOrEmpty(Section.BadAnswer) ? null : Illust.Answer(Section.BadAnswerImage));
    }
}
