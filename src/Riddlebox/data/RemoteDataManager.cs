using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Riddlebox;

/// <summary>Downloads the remote document and keeps it for the run. Until then there are no stages and every setting is 0.</summary>
public sealed class RemoteDataManager : SingletonComponent<RemoteDataManager>
{
    private const string TextFolder = "res";

    private RemoteData remoteData = new() { Data = [], Status = new(), StatusAndroid = new() };
    private string m_RemoteUrl = "";
    private bool done;
    private bool saveDone;
    private int _giveUps;

    /// <summary>The document's "Status" member, from which the review prompt and the hint dialog take their settings.</summary>
    public Status ReviewStatus => remoteData.Status!;

    public bool IsDone() => done;

    public bool IsSaveDone() => saveDone;

    public RemoteData GetRemoteData() => remoteData;

    public StageData[] GetData() => remoteData.Data_a ?? remoteData.Data!;

    /// <summary>The live settings.</summary>
    public Status GetStatus() => remoteData.StatusAndroid!;

    public List<Trap> GetTrap() => remoteData.TrapAndroid;

    /// <summary>Starts another download; one that is still under way goes on.</summary>
    public void RetryDownload() => StartRoutine(Download(m_RemoteUrl));

    /// <summary>Gives up every download still under way: the player is told that the document has not come.</summary>
    public void GiveUpDownloads() => _giveUps++;

    public void SaveTextFiles()
    {
        Log.Info(string.Join(", ", GetData().Select(stage => stage.StageName)));
        saveDone = true;
        Log.Info("### S3 Download Done ###");
    }

    public string LoadTextFiles(int id) => readText($"{TextFolder}/{id}.txt");

    public string StreamingAssetPath() => $"{Scene.Storage.Folder}/{TextFolder}";

    public string FilePath(string file_name) => $"{StreamingAssetPath()}/{file_name}";

    public bool saveText(string path, string text) => Node.GetOrAdd<RovTextMan>().saveText(path, text);

    public string readText(string path) => Node.GetOrAdd<RovTextMan>().readText(path);

    public T? LoadJsonDataFromJsonText<T>(string json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    protected override void Awake()
    {
        m_RemoteUrl = Platform.RemoteUrl ?? EditorSettingData.Load().REMOTE_URL ?? "";
        RetryDownload();
    }

    private IEnumerable<Wait> Download(string url)
    {
        Log.Info("Download url=" + url);
        var download = new Download(Platform.Http, url);
        var giveUps = _giveUps;
        foreach (var wait in download.Until(() => _giveUps != giveUps))
            yield return wait;

        var reply = download.Reply;
        if (reply.Error is not null)
            Log.Warning((reply.IsNetworkError ? "the document did not come: " : "the document's server answered ") + reply.Error);
        if (reply.IsNetworkError)
            Fail(reply.Error!);
        else if (DocumentReader.TryRead(reply.Body, out var document, out var problem))
            Accept(document);
        else
            Fail($"the document is refused: {problem}" + (reply.Error is null ? "" : $" ({reply.Error})"));
    }

    /// <summary>Sets aside what the scene's screens can't play, before the game takes the document into use.</summary>
    /// <returns>False when nothing is left to play: the document is then refused, as one that has not arrived.</returns>
    public bool SetAsideUnplayable(IReadOnlyCollection<IQuestionJudge> judges)
    {
        if (PlayableStages.Settle(remoteData, judges, Log) is not { } problem)
            return true;

        done = false;
        Fail($"the document is refused: {problem}");
        return false;
    }

    private void Accept(RemoteData document)
    {
        // The progress records were made for the document in hand, so a straggler must not replace it.
        if (Game.LoadDone)
            return;

        (remoteData, done) = (document, true);
        Log.Info("remoteData.Status.CpeStageId = " + ReviewStatus.CpeStageId);
        Log.Info("S3 Download Success");
        Log.Info("### データ取得 成功");
    }

    private void Fail(string reason)
    {
        Log.Error("===================");
        Log.Error(reason);
        Log.Error("S3 Download Failure");
        Log.Info("### データ取得 失敗");
    }
}
