namespace Riddlebox;

// What the player has chosen, and how each section was first answered.
public sealed partial class GameManager
{
    /// <summary>Lets the lists open a locked stage, and shows the answers.</summary>
    [Setting]
    public bool isDebugMode { get; set; } = true;

    /// <summary>List buttons lead to the paged list.</summary>
    [Setting]
    public bool _useStageSelectPage { get; set; }

    /// <summary>The selected stage's index. After the last stage it is the stage count.</summary>
    public int SelectStageNumber { get; set; }

    public string SelectStageName => SelectStageNumber.ToString();

    public int CurrentSection { get; set; }

    /// <summary>The story series; 0 until one is chosen.</summary>
    public int SelectGroupNumber { get; set; }

    public int StageMissCount { get; set; }

    /// <summary>The diagnosis answer, 1 to 4; -1 while none is chosen.</summary>
    public int SelectedShindanNum { get; set; }

    /// <summary>The diagnosis points confirmed since a list was opened. No document's points add up past its range.</summary>
    public long ShindanScore { get; set; }

    /// <summary>For each stage, the result (1 to 3) reached in this run, or 0.</summary>
    public int[] ShindanResult { get; private set; } = [];

    public int SelectedItemNumber { get; set; }

    /// <summary>The play screen takes answers.</summary>
    public bool isPlaying { get; set; }

    /// <summary>The play screen is entered to try the same section again.</summary>
    public bool IsRetry { get; set; }

    /// <summary>The last judgement was a time-out, not a wrong answer.</summary>
    public bool IsTimeUp { get; set; }

    /// <summary>The play screen is entered for what follows the section just explained.</summary>
    public bool IsNext { get; set; }

    /// <summary>The section that progress last moved past; the selection has gone on since.</summary>
    public (int Stage, int Section) JustFinished { get; set; }

    public IReadOnlyList<StageData> Stages => Remote.GetData();

    public bool IsPastLastStage => SelectStageNumber >= Stages.Count;

    public StageData SelectedStage => StageAt(SelectStageNumber);

    /// <summary>"2_3" for the third section of the second stage, as analytics names it.</summary>
    public string SelectionName => $"{SelectStageNumber + 1}_{CurrentSection + 1}";

    /// <summary>The mode of the scene's play screens.</summary>
    public Mode PlayMode => Layers.All.OfType<PlayScreen>().FirstOrDefault()?.Mode ?? Mode.Standard;

    /// <summary>How many questions a stage has in the scene's mode: a diagnosis keeps its own. A stage out of range is the first.</summary>
    public int QuestionCount(int stage) => PlayMode.QuestionsOf(StageAt(stage)).Count;

    /// <summary>A stage out of range is the first.</summary>
    public StageData StageAt(int stage) => Stages.AtOrFirst(stage);

    public void Select(int stage, int section) => (SelectStageNumber, CurrentSection) = (stage, section);

    /// <summary>Notes how the selected section was answered, unless it was answered before. It is kept with the stage's record.</summary>
    public void RecordFirstTry(bool right) => GetPlayData().NoteFirstTry(CurrentSection, right);

    /// <summary>A section that has not been answered counts as not right.</summary>
    public int GetFirstClearCount(int stage) => FirstTries(stage, StageAt(stage).Section).Count(right => right == true);

    public int GetFinishedSection(int stage) => FirstTries(stage, StageAt(stage).Section).Count(right => right is not null);

    public int GetFinishedShindanSection(int stage) => FirstTries(stage, StageAt(stage).ShindanSection).Count(right => right is not null);

    public void DeleteClearCount(int stage) => GetLevelSaveData(stage).ForgetFirstTries();

    private IEnumerable<bool?> FirstTries(int stage, List<Section> sections) =>
        sections.Select((_, section) => GetLevelSaveData(stage).FirstTry(section));
}
