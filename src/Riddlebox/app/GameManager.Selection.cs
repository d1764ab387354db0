namespace Riddlebox;

// What the player has chosen and done in this run. None of it is saved.
public sealed partial class GameManager
{
    private readonly Dictionary<(int Stage, int Section), bool> _firstCheck = [];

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

    public int ShindanScore { get; set; }

    /// <summary>For each stage, the result (1 to 3) reached in this run, or 0.</summary>
    public int[] ShindanResult { get; private set; } = [];

    public int SelectedItemNumber { get; set; }

    /// <summary>The play screen takes answers.</summary>
    public bool isPlaying { get; set; }

    /// <summary>The play screen is entered to try the same section again.</summary>
    public bool IsRetry { get; set; }

    /// <summary>The play screen is entered for what follows the section just explained.</summary>
    public bool IsNext { get; set; }

    /// <summary>The section that progress last moved past; the selection has gone on since.</summary>
    public (int Stage, int Section) JustFinished { get; set; }

    public IReadOnlyList<StageData> Stages => Remote.GetData();

    public bool IsPastLastStage => SelectStageNumber >= Stages.Count;

    public StageData SelectedStage => StageAt(SelectStageNumber);

    /// <summary>"2_3" for the third section of the second stage, as analytics names it.</summary>
    public string SelectionName => $"{SelectStageNumber + 1}_{CurrentSection + 1}";

    /// <summary>A stage out of range is the first.</summary>
    public StageData StageAt(int stage) => Stages.AtOrFirst(stage);

    public void Select(int stage, int section) => (SelectStageNumber, CurrentSection) = (stage, section);

    /// <summary>Notes how the selected section was answered, unless it was tried before in this run.</summary>
    public void RecordFirstTry(bool right) => _firstCheck.TryAdd((SelectStageNumber, CurrentSection), right);

    public int GetFirstClearCount(int stage) => Keys(stage, StageAt(stage).Section).Count(_firstCheck.GetValueOrDefault);

    public int GetFinishedSection(int stage) => Keys(stage, StageAt(stage).Section).Count(_firstCheck.ContainsKey);

    public int GetFinishedShindanSection(int stage) => Keys(stage, StageAt(stage).ShindanSection).Count(_firstCheck.ContainsKey);

    public void DeleteClearCount(int stage)
    {
        foreach (var key in Keys(stage, StageAt(stage).Section))
            _firstCheck.Remove(key);
    }

    private static IEnumerable<(int, int)> Keys(int stage, List<Section> sections) => sections.Select((_, section) => (stage, section));
}
