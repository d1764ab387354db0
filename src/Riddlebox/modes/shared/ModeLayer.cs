namespace Riddlebox;

/// <summary>A screen that belongs to a mode, and whose buttons lead to that mode's screens.</summary>
public abstract class ModeLayer(Mode mode) : LayerBase
{
    /// <summary>A scene may lend a standard screen to another mode.</summary>
    [Setting]
    public Mode Mode { get; private set; } = mode;

    protected static int Stage => Game.SelectStageNumber;

    protected static int SectionIndex => Game.CurrentSection;

    /// <summary>"3/15": the sections explained, of all that there are.</summary>
    protected static string OverallProgress => $"{Game.GetAllClearCount()}/{Game.GetAllStageCount()}";

    /// <summary>The selected stage's questions in this mode.</summary>
    protected List<Section> Questions => Mode.QuestionsOf(Game.SelectedStage);

    /// <summary>The selected question.</summary>
    public Section Section => Questions.AtOrFirst(SectionIndex);

    /// <summary>How many questions a run of cushions asks: the live settings may cut it short.</summary>
    protected int AskedCount => Math.Min(Questions.Count, Remote.GetStatus().StageCount);

    /// <summary>Where a list button leads.</summary>
    protected string PreferredList => Game._useStageSelectPage ? Mode.PagedList : Mode.StageList;

    protected string PlayScreenName => Mode.PlayScreenFor(Section);

    public virtual void OnPointerBtnConfig() => OpenDialog(nameof(ConfigDialog));

    public void OnPointerBtnHowTo() => OpenDialog(nameof(TutorialDialog));

    /// <summary>What most buttons do: a click, and the screen's way on (<see cref="LayerManager.LeaveFor"/>).</summary>
    protected static bool ClickOn(string layer, bool header = true)
    {
        Sound.PlayClick();
        return Layers.LeaveFor(layer, header);
    }

    /// <summary>Whether the selected stage has a question for this mode; logs an error when it hasn't.</summary>
    protected bool CanPlay()
    {
        if (Questions.Count == 0)
            Log.Error($"stage {Stage + 1} has no question for this mode");
        return Questions.Count > 0;
    }

    /// <summary>Leads to the selected section's play screen, or to the list when its stage can't be played.</summary>
    /// <param name="first">As for <see cref="LayerManager.LeaveFor"/>.</param>
    /// <returns>False when the visit had already taken its way on.</returns>
    protected bool LeaveForPlay(bool header = true, Action? first = null) =>
        CanPlay() ? Layers.LeaveFor(PlayScreenName, header, first) : Layers.LeaveFor(Mode.StageList, first: first);

    /// <summary>Goes on to what follows the section just finished: its successor or, after the last stage, the list.</summary>
    /// <param name="startOver">After the last stage, the selection and the resume pointer go back to the first.</param>
    protected void PlayOn(bool startOver = true)
    {
        if (!Game.IsPastLastStage)
        {
            LeaveForPlay(first: FlagNext);
            return;
        }

        Layers.LeaveFor(Mode.StageList, first: () =>
        {
            FlagNext();
            if (startOver)
                Game.ResetResumePointer();
        });
    }

    /// <summary>Tells the next play screen that it follows an explained section.</summary>
    protected static void FlagNext() => (Game.IsNext, Game.IsRetry) = (true, false);

    /// <summary>Prepares a screen unseen, and enters it a moment later.</summary>
    /// <param name="enter">Takes the place of the switch.</param>
    protected void PrepareAndEnter(string layer, Action? enter = null)
    {
        Layers.PreInitialize(layer);
        After(0.1f, () =>
        {
            Game.IsRetry = false;
            if (enter is null)
                Layers.SetLayer(layer);
            else
                enter();
        });
    }

    private static void OpenDialog(string dialog)
    {
        Sound.PlayClick();
        UI.OpenOverScreen(dialog);
    }
}
