/*
 * Looks up the stage and section that Game.JustFinished names, shows that section's picture and
 * text, and reports its TurnID. The next button plays on, and the list button goes to the stage
 * list.
 */
namespace Riddlebox;

/// <summary>Shows the result text and picture of the section just finished. The progress has already moved on.</summary>
public class ResultLayer(Mode mode) : DebriefLayer(mode)
{
    public ResultLayer() : this(Mode.Standard) { }

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_next", OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        var (stageIndex, sectionIndex) = Game.JustFinished;
        var stage = Game.StageAt(stageIndex);
        var section = Mode.QuestionsOf(stage).AtOrFirst(sectionIndex);
        _shareText = ShareManager.TextFor(stageIndex, sectionIndex);
        ShowResult(stage, section);
        Attribution.ReportReached(section.TurnID);
    }

    public virtual void OnPointerClickBtnNext()
    {
        Sound.PlayClick();
        PlayOn();
    }

    public override void OnPointerClickBtnList() => ClickOn(Mode.StageList);

    /// <summary>
    /// Only the display goes through here: an override leaves the share text and the report, both
    /// made in Initialize, as they are.
    /// </summary>
    protected virtual void ShowResult(StageData stage, Section section)
    {
        ShowPicture(Illust.Result(section.ResultImage));
        Node.SetExplanation(section.ResultText);
    }
}
