namespace Riddlebox;

// The stage records and the resume pointer.
public sealed partial class GameManager
{
    private const int DebugTaps = 31;

    /// <summary>One record for each stage of the document, at the stage's index. Every reader and writer finds it there.</summary>
    private readonly List<LevelSaveData> levelSaveDataList = [];

    /// <summary>The records of stages that have left the document, each kept for its own stage should it come back.</summary>
    private readonly List<LevelSaveData> departed = [];

    /// <summary>What is asked for under an index that has no stage, such as the one past the last. It is never saved.</summary>
    private readonly Dictionary<int, LevelSaveData> standIns = [];
    private int debugCount;

    /// <summary>The resume pointer: the stage that the game continues with.</summary>
    public int LastCompletedLevel { get; set => SetSaved(ref field, value); }

    /// <summary>The resume pointer: the section that the game continues with.</summary>
    public int LastCompletedSection { get; set => SetSaved(ref field, value); }

    /// <summary>The stage's record; an index without a stage has a default one of its own.</summary>
    public LevelSaveData GetLevelSaveData(int currentLevel) =>
        levelSaveDataList.ElementAtOrDefault(currentLevel) ?? standIns.GetValueOrDefault(currentLevel) ?? (standIns[currentLevel] = new());

    public LevelSaveData GetPlayData() => GetLevelSaveData(SelectStageNumber);

    /// <summary>Fresh records: cleared before the resume stage, open on it, locked after it.</summary>
    public void CreateLevelSaveData()
    {
        levelSaveDataList.Clear();
        foreach (var (stage, id) in Stages.Select(IdOf).Index())
        {
            var status = stage < LastCompletedLevel ? StageStatus.Clear : stage == LastCompletedLevel ? StageStatus.Open : StageStatus.Lock;
            levelSaveDataList.Add(Tracked(new LevelSaveData { stageId = id, status = status }));
        }
    }

    /// <summary>Clears a stage, opens the next, and moves the selection on to it.</summary>
    /// <returns>Whether the resume pointer stood on the stage.</returns>
    public bool LevelCompleted(int levelNumber)
    {
        var isLast = levelNumber == Stages.Count - 1;
        var wasResumeStage = isLast ? Stages.Count == 1 : levelNumber == LastCompletedLevel;
        // After the last stage the pointer goes back to the first stage's first question, rather than to a question of the first
        // stage that has the last one's number.
        if (isLast)
            (LastCompletedLevel, LastCompletedSection) = (0, 0);
        else if (wasResumeStage)
            (LastCompletedLevel, LastCompletedSection) = (levelNumber + 1, 0);

        SetStatus(levelNumber, StageStatus.Clear);
        SelectStageNumber = levelNumber + 1;
        if (!IsPastLastStage && GetPlayData().status is StageStatus.Lock or StageStatus.None)
            SetStatus(SelectStageNumber, StageStatus.Open);
        return wasResumeStage;
    }

    public void SetStatus(int stage, StageStatus status) => GetLevelSaveData(stage).status = status;

    public void ReopenClearedStages()
    {
        foreach (var record in levelSaveDataList.Where(record => record.status == StageStatus.Clear))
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
    public int GetAllClearCount() => (int)levelSaveDataList.Sum(record => (long)record.clearLevel);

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

    /// <summary>
    /// However the document has changed since the save, the resume pointer and the resume marks name questions that their stages
    /// have. A pointer past the last question of a stage in play, whose later questions the document has taken away, stands on the
    /// last one left; past a cleared stage's, it stands on its first, as after the last stage.
    /// </summary>
    private void KeepResumeOnQuestions()
    {
        if (LastCompletedLevel < 0 || LastCompletedLevel >= Stages.Count)
            ResetResumePointer();
        var last = QuestionCount(LastCompletedLevel) - 1;
        if (LastCompletedSection < 0 || LastCompletedSection > last)
        {
            var cleared = GetLevelSaveData(LastCompletedLevel).status == StageStatus.Clear;
            LastCompletedSection = cleared ? 0 : Math.Clamp(LastCompletedSection, 0, Math.Max(last, 0));
            SaveResumePointer();
        }

        DropMarksOfMissingQuestions();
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
        foreach (var record in levelSaveDataList)
            record.status = StageStatus.Open;
        Sound.Play(Sounds.DebugUnlock);
    }

    private int IdOf(StageData stage) => Stages[0].ShindanId > 0 ? stage.ShindanId : stage.StageId;

    private IEnumerable<StageData> ClearedStages() => Stages.Where((_, stage) => GetLevelSaveData(stage).status == StageStatus.Clear);

    private static LevelSaveData Tracked(LevelSaveData record)
    {
        record.Changed = SaveManager.Instance.MarkChanged;
        return record;
    }
}
