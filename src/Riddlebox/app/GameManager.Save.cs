using System.Text.Json;

namespace Riddlebox;

// The save section "game_manager".
public sealed partial class GameManager : ISaveable
{
    /// <summary>The index under which a stage that has left the document keeps its record.</summary>
    private const int Departed = -1;

    public string SaveId => SaveManager.ProgressId;

    /// <summary>The opening has not been shown yet.</summary>
    public bool IsFirstOpen { get; set => SetSaved(ref field, value); } = true;

    public bool IsTutorialPlayed { get; set => SetSaved(ref field, value); }

    /// <summary>The player has left a review, and isn't asked again.</summary>
    public bool IsReviewDone { get; set => SetSaved(ref field, value); }

    /// <summary>Entries into a play screen. Nothing decides on it.</summary>
    public int ReviewCount { get; set => SetSaved(ref field, value); }

    /// <summary>Hints unlocked over the whole game.</summary>
    public int HintCount { get; set => SetSaved(ref field, value); }

    public static List<SaveRecord> SaveValues(IReadOnlyDictionary<string, int> dic) =>
        [.. dic.Select(entry => new SaveRecord { ["key"] = entry.Key, ["value"] = entry.Value })];

    public static Dictionary<string, int> LoadValues(IEnumerable<JsonElement> entryJsons) =>
        entryJsons.ToDictionary(entry => entry.Text("key") ?? "", entry => entry.Number("value"));

    /// <summary>Each stage's record under its index, then those of the stages that have left the document, under -1.</summary>
    public SaveRecord? Save() => !LoadDone ? null : new()
    {
        ["last_level_completed"] = LastCompletedLevel,
        ["last_section_completed"] = LastCompletedSection,
        ["level_save_data"] = levelSaveDataList.Select((record, stage) => record.Save(levelNumber: stage))
            .Concat(departed.Select(record => record.Save(levelNumber: Departed))).ToList(),
        ["is_review_done"] = IsReviewDone,
        ["is_first_open"] = IsFirstOpen,
        ["is_tutorial_played"] = IsTutorialPlayed,
        ["review_count"] = ReviewCount,
        ["hint_count"] = HintCount,
    };

    /// <summary>Reads the save section, and the resume pointer that goes with it.</summary>
    /// <returns>False when there is no section.</returns>
    public bool LoadSave()
    {
        if (SaveManager.Instance.LoadSave(this) is not { } saved)
            return false;

        HintCount = saved.Number("hint_count");
        ReviewCount = saved.Number("review_count");
        IsFirstOpen = saved.Flag("is_first_open");
        IsTutorialPlayed = saved.Flag("is_tutorial_played");
        IsReviewDone = saved.Flag("is_review_done");
        LoadLastStage();
        LoadLastSection();
        var records = saved.Items("level_save_data")
            .Select(entry => new SavedRecord(entry.Number("level_number"), LevelSaveData.Load(entry)))
            .Where(entry => !entry.Record.IsStandIn)
            .ToList();
        if (records.Count == 0)
        {
            if (LastCompletedLevel < 0 || LastCompletedLevel >= Stages.Count)
                ResetResumePointer();
            CreateLevelSaveData();
        }
        else
        {
            new SavedProgress(this, records).Restore(pointerWhenSaved: saved.Number("last_level_completed"));
        }

        return true;
    }

    private static void SetSaved<T>(ref T field, T value)
    {
        field = value;
        SaveManager.Instance.MarkChanged();
    }
}
