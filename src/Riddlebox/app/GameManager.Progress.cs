namespace Riddlebox;

// The stage records and the resume pointer.
public sealed partial class GameManager
{
    private const int DebugTaps = 31;

    /// <summary>Keyed by the stage's id less one, which is its index when the ids run 1, 2, 3.</summary>
    private readonly OrderedDictionary<int, LevelSaveData> levelSaveDatas = [];
    private readonly List<LevelSaveData> levelSaveDataList = [];
    private int debugCount;

    /// <summary>The resume pointer: the stage that the game continues with.</summary>
    public int LastCompletedLevel { get; set => SetSaved(ref field, value); }

    /// <summary>The resume pointer: the section that the game continues with.</summary>
    public int LastCompletedSection { get; set => SetSaved(ref field, value); }

    /// <summary>The record that the lists show for a stage.</summary>
    public LevelSaveData RecordOf(int stage) => levelSaveDataList.ElementAtOrDefault(stage) ?? GetLevelSaveData(stage);

    /// <summary>The record under a key; a default one is stored when there is none.</summary>
    public LevelSaveData GetLevelSaveData(int currentLevel) =>
        levelSaveDatas.GetValueOrDefault(currentLevel) ?? Store(currentLevel, new LevelSaveData());

    public LevelSaveData GetPlayData() => GetLevelSaveData(SelectStageNumber);

    /// <summary>Fresh records: cleared before the resume stage, open on it, locked after it.</summary>
    public void CreateLevelSaveData()
    {
        levelSaveDataList.Clear();
        foreach (var id in Stages.Select(IdOf))
        {
            var key = id - 1;
            var status = key < LastCompletedLevel ? StageStatus.Clear : key == LastCompletedLevel ? StageStatus.Open : StageStatus.Lock;
            levelSaveDataList.Add(Store(key, new LevelSaveData { stageId = id, status = status }));
        }
    }

    /// <summary>Clears a stage, opens the next, and moves the selection on to it.</summary>
    /// <returns>Whether the resume pointer stood on the stage.</returns>
    public bool LevelCompleted(int levelNumber)
    {
        var isLast = levelNumber == Stages.Count - 1;
        var wasResumeStage = isLast ? Stages.Count == 1 : levelNumber == LastCompletedLevel;
        if (isLast)
            LastCompletedLevel = 0;
        else if (wasResumeStage)
            (LastCompletedLevel, LastCompletedSection) = (levelNumber + 1, 0);

        SetStatus(levelNumber, StageStatus.Clear);
        SelectStageNumber = levelNumber + 1;
        if (!IsPastLastStage && GetPlayData().status is StageStatus.Lock or StageStatus.None)
            SetStatus(SelectStageNumber, StageStatus.Open);
        return wasResumeStage;
    }

    /// <summary>Changes the record under a stage's key, and makes it the one that the lists show.</summary>
    public void SetStatus(int stage, StageStatus status)
    {
        var record = GetLevelSaveData(stage);
        record.status = status;
        if (stage >= 0 && stage < levelSaveDataList.Count)
            levelSaveDataList[stage] = record;
    }

    public void ReopenClearedStages()
    {
        foreach (var record in levelSaveDatas.Values.Where(record => record.status == StageStatus.Clear))
            record.status = StageStatus.Open;
    }

    public void AddClearCount(int stage, int section)
    {
        var record = GetLevelSaveData(stage);
        record.clearLevel = Math.Max(record.clearLevel, section + 1);
    }

    /// <summary>The number of sections of all stages.</summary>
    public int GetAllStageCount() => Stages.Sum(stage => stage.Section.Count);

    /// <summary>The number of sections explained so far.</summary>
    public int GetAllClearCount() =>
        (int)Enumerable.Range(0, levelSaveDatas.Count).Sum(key => (long)(levelSaveDatas.GetValueOrDefault(key)?.clearLevel ?? 0));

    public int GetAllStageClearCount() => ClearedStages().Count();

    public int GetAllSectionClearCount() => ClearedStages().Sum(stage => stage.Section.Count);

    public bool GetFirstPlay() => GetLevelSaveData(0).clearLevel == 0;

    public void SaveLastStage() => Preferences.SetInt(LastStageKey, LastCompletedLevel);

    public void SaveLastSection() => Preferences.SetInt(LastSectionKey, LastCompletedSection);

    public void LoadLastStage() => LastCompletedLevel = Preferences.GetInt(LastStageKey);

    public void LoadLastSection() => LastCompletedSection = Preferences.GetInt(LastSectionKey);

    public void SaveResumePointer()
    {
        SaveLastStage();
        SaveLastSection();
    }

    /// <summary>Puts the resume pointer and the selection back on the very first section.</summary>
    public void ResetResumePointer()
    {
        (LastCompletedLevel, LastCompletedSection) = (0, 0);
        Select(0, 0);
        SaveResumePointer();
    }

    /// <summary>For a hidden control: every 31st call opens every stage.</summary>
    public void SetDebugMode()
    {
        if (++debugCount < DebugTaps)
            return;

        debugCount = 0;
        foreach (var record in levelSaveDatas.Values)
            record.status = StageStatus.Open;
        Sound.Play(Sounds.DebugUnlock);
    }

    private int IdOf(StageData stage) => Stages[0].ShindanId > 0 ? stage.ShindanId : stage.StageId;

    private IEnumerable<StageData> ClearedStages() => Stages.Where((_, stage) => RecordOf(stage).status == StageStatus.Clear);

    private LevelSaveData Store(int key, LevelSaveData record)
    {
        record.Changed = SaveManager.Instance.MarkChanged;
        return levelSaveDatas[key] = record;
    }
}
