using System.Text.Json;

namespace Riddlebox;

/// <summary>The numbers are those of the save file.</summary>
public enum StageStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

/// <summary>One stage's progress.</summary>
public sealed class LevelSaveData
{
    private const string NoHints = "0,0,0,0,0,0,0,0,0,0";
    private const string Right = "1", Wrong = "0", NotTried = "-";

    public int stageId { get; init; }

    public StageStatus status { get; set => Set(ref field, value); } = StageStatus.None;

    /// <summary>The number of sections explained so far.</summary>
    public int clearLevel { get; set => Set(ref field, value); }

    /// <summary>A "0" or "1" for each section, with commas between: "1" is an opened hint.</summary>
    public string hints { get; private set => Set(ref field, value); } = NoHints;

    /// <summary>How each section's first answer went, with commas between: "1" right, "0" wrong, "-" not answered yet.</summary>
    public string firstTries { get; private set => Set(ref field, value); } = "";

    internal Action? Changed { get; set; }

    /// <summary>
    /// Made only because a key without a record was asked for, such as the one past the last stage, and holding nothing. Earlier
    /// builds kept what was played of some stages in such a record, which then holds something, and is the stage's.
    /// </summary>
    internal bool IsStandIn =>
        stageId == 0 && status == StageStatus.None && clearLevel == 0 && !hints.Contains('1') && firstTries.All(entry => entry is ',' or '-');

    /// <summary>The stage can be played: it is open or cleared.</summary>
    internal bool IsReached => status is StageStatus.Open or StageStatus.Clear;

    public bool IsHintOpen(int section) => hints.Split(',').ElementAtOrDefault(section) == "1";

    public void OpenHint(int section) => hints = WithEntry(hints, section, "1", "0");

    /// <returns>Null while the section has not been answered.</returns>
    public bool? FirstTry(int section) => firstTries.Split(',').ElementAtOrDefault(section) switch
    {
        Right => true,
        Wrong => false,
        _ => null,
    };

    /// <summary>Notes how a section was answered, unless it was answered before.</summary>
    public void NoteFirstTry(int section, bool right)
    {
        if (FirstTry(section) is null)
            firstTries = WithEntry(firstTries, section, right ? Right : Wrong, NotTried);
    }

    public void ForgetFirstTries() => firstTries = "";

    /// <summary>A stage's record for another id, with what either of the two has achieved.</summary>
    internal LevelSaveData FurthestWith(LevelSaveData other, int id)
    {
        var tries = Math.Max(firstTries.Split(',').Length, other.firstTries.Split(',').Length);
        return new()
        {
            stageId = id,
            status = Progress(other.status) > Progress(status) ? other.status : status,
            clearLevel = Math.Max(clearLevel, other.clearLevel),
            hints = string.Join(',', Enumerable.Range(0, Math.Max(hints.Split(',').Length, other.hints.Split(',').Length))
                .Select(section => IsHintOpen(section) || other.IsHintOpen(section) ? "1" : "0")),
            firstTries = firstTries.Length == 0 && other.firstTries.Length == 0 ? "" : string.Join(',', Enumerable.Range(0, tries)
                .Select(section => (FirstTry(section) ?? other.FirstTry(section)) switch { true => Right, false => Wrong, null => NotTried })),
        };

        static int Progress(StageStatus status) => status switch
        {
            StageStatus.Clear => 3,
            StageStatus.Open => 2,
            StageStatus.Lock => 1,
            _ => 0,
        };
    }

    internal static LevelSaveData Load(JsonElement saved) => new()
    {
        stageId = saved.Number("stage_id"),
        status = (StageStatus)saved.Number("status"),
        hints = saved.Text("hint") ?? NoHints,
        clearLevel = saved.Number("clearLevel"),
        firstTries = saved.Text("first_try") ?? "",
    };

    internal SaveRecord Save(int levelNumber) => new()
    {
        ["level_number"] = levelNumber,
        ["stage_id"] = stageId,
        ["status"] = (int)status,
        ["hint"] = hints,
        ["clearLevel"] = clearLevel,
        ["first_try"] = firstTries,
    };

    private static string WithEntry(string entries, int index, string value, string filler)
    {
        var list = entries.Length == 0 ? [] : entries.Split(',').ToList();
        list.AddRange(Enumerable.Repeat(filler, Math.Max(0, index + 1 - list.Count)));
        list[index] = value;
        return string.Join(',', list);
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Changed?.Invoke();
    }
}
