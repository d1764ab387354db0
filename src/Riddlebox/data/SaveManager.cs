/*
 * Joins the records of the registered sections into one JSON object keyed by SaveId, and stores it
 * through a main and a backup file. The first LoadSave reads the stored save, and later calls
 * answer from that same copy, whatever has been written since. MarkChanged only raises a flag,
 * which WriteIfChanged tests when the scene raises WritesDue; pause and quit write without testing
 * it.
 */
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Riddlebox;

/// <summary>Reads the save file once, and writes it at the end of every frame that changed it, on pause and on quit.</summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    public const string FileName = "save.json";
    public const string BackupFileName = "save_backup.json";
    public const string SoundId = "sound_manager";
    public const string ProgressId = "game_manager";

    private readonly List<ISaveable> saveables = [];
    private Stored? loadedSave;
    /// <summary>
    /// The text of the last successful write; null until then, so the first marked change is
    /// written whatever it holds.
    /// </summary>
    private string? _written;
    private bool _changed;

    public string SaveFilePath => $"{Scene.Storage.Folder}/{FileName}";

    public string SaveBackupFilePath => $"{Scene.Storage.Folder}/{BackupFileName}";

    public IReadOnlyList<ISaveable> Saveables => saveables;

    private BackedFile File => new(Scene.Storage, Log, FileName, BackupFileName);

    public void Register(ISaveable saveable) => saveables.Add(saveable);

    /// <summary>Says that a saved value may have changed in this frame.</summary>
    public void MarkChanged() => _changed = true;

    public JsonElement? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    public JsonElement? LoadSave(string saveId) => (loadedSave ??= Read()).Root.Member(saveId, JsonValueKind.Object);

    /// <summary>Writes both files.</summary>
    public void Save() => Write(Compose());

    protected override void Awake()
    {
        if (CheckInstance())
            Scene.WritesDue += WriteIfChanged;
    }

    protected override void Start()
    {
        Log.Info("Save file path: " + SaveFilePath);
        Log.Info("Save Backup file path: " + SaveBackupFilePath);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void WriteIfChanged()
    {
        if (!_changed)
            return;

        // Lowered before composing, so that a MarkChanged made while the sections save still
        // counts for the next round.
        _changed = false;
        var text = Compose();
        if (text != _written)
            Write(text);
    }

    private string Compose()
    {
        var file = new SaveRecord();
        foreach (var section in saveables)
        {
            // A section with nothing to save keeps its record from the loaded file; with neither,
            // it is left out.
            if (((object?)section.Save() ?? LoadSave(section)) is { } record)
                file[section.SaveId] = record;
        }

        // The game may be closed before its progress section has even registered.
        if (LoadSave(ProgressId) is { } progress)
            file.TryAdd(ProgressId, progress);
        return Utilities.ConvertToJsonString(file, addQuoteEscapes: false);
    }

    private void Write(string text)
    {
        Log.Info(SaveFilePath);
        if (File.Write(Encoding.UTF8.GetBytes(text)))
            _written = text;
    }

    private Stored Read()
    {
        var stored = File.Read(Parse);
        if (stored is not null)
            Log.Info(stored.Root.GetRawText());
        // An empty Stored rather than null, so that `??=` doesn't read the files again on each
        // call.
        return stored ?? new Stored(default(JsonElement));
    }

    private static Stored? Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes.WithoutByteOrderMark());
            // The clone is needed because the document is disposed on return, while the root is
            // kept for the run.
            return Utf8.IsValid(bytes) && IsSave(json.RootElement) ? new Stored(json.RootElement.Clone()) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Tells a save from other valid JSON: {} is refused, {"sound_manager":{}} and
    /// {"game_manager":{}} pass, and {"game_manager":null} is refused even beside a sound section.
    /// </summary>
    private static bool IsSave(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return false;
        if (!root.TryGetProperty(ProgressId, out var game))
            return root.Member(SoundId, JsonValueKind.Object) is not null;

        return game.ValueKind == JsonValueKind.Object
            && (!game.TryGetProperty("level_save_data", out var records) || IsRecordList(records));
    }

    /// <summary>
    /// An empty list passes; a single null or number among the records refuses it.
    /// </summary>
    private static bool IsRecordList(JsonElement list) =>
        list.ValueKind == JsonValueKind.Array && list.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Object);

    private sealed record Stored(JsonElement Root);
}
