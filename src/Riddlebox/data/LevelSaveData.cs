using System.Text.Json;

namespace Riddlebox;

/// <summary>The numbers are those of the save file.</summary>
public enum StageStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

/// <summary>One stage's progress.</summary>
public sealed class LevelSaveData
{
    private const string NoHints = "0,0,0,0,0,0,0,0,0,0";

    public int stageId { get; init; }

    public StageStatus status { get; set => Set(ref field, value); } = StageStatus.None;

    /// <summary>The number of sections explained so far.</summary>
    public int clearLevel { get; set => Set(ref field, value); }

    /// <summary>A "0" or "1" for each section, with commas between: "1" is an opened hint.</summary>
    public string hints { get; private set => Set(ref field, value); } = NoHints;

    internal Action? Changed { get; set; }

    /// <summary>Made only because a key without a record was asked for, such as the one past the last stage.</summary>
    internal bool IsStandIn => stageId == 0 && status == StageStatus.None;

    public bool IsHintOpen(int section) => hints.Split(',').ElementAtOrDefault(section) == "1";

    public void OpenHint(int section)
    {
        var flags = hints.Split(',').ToList();
        flags.AddRange(Enumerable.Repeat("0", Math.Max(0, section + 1 - flags.Count)));
        flags[section] = "1";
        hints = string.Join(',', flags);
    }

    internal static LevelSaveData Load(JsonElement saved) => new()
    {
        stageId = saved.Number("stage_id"),
        status = (StageStatus)saved.Number("status"),
        hints = saved.Text("hint") ?? NoHints,
        clearLevel = saved.Number("clearLevel"),
    };

    internal SaveRecord Save(int levelNumber) => new()
    {
        ["level_number"] = levelNumber,
        ["stage_id"] = stageId,
        ["status"] = (int)status,
        ["hint"] = hints,
        ["clearLevel"] = clearLevel,
    };

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Changed?.Invoke();
    }
}
