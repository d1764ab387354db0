namespace Riddlebox;

/// <summary>The application: it starts the other managers, waits for the document, and holds the player's state.</summary>
public sealed partial class GameManager : SingletonComponent<GameManager>, IUpdatable
{
    private const int ChecksBeforeOffline = 11;
    private const float CheckInterval = 1;

    private readonly SortedList<string, Action> _updateTask = new(StringComparer.Ordinal);
    private int getRemoteCount;

    /// <summary>The document is there and the progress records exist.</summary>
    public bool LoadDone { get; private set; }

    /// <summary>Numbers the sections' <see cref="Section.TurnID"/> afresh, whatever the document says.</summary>
    [Setting]
    public bool useCPEMode { get; set; }

    /// <summary>The content name of the questionnaire.</summary>
    [Setting]
    public string QandAData { get; set; } = "";

    /// <summary>This run is the one that found "FIRST_OPEN_FLAG" unset.</summary>
    public bool IsFirstLaunch { get; private set; }

    /// <summary>Something lies over the screen, so no time limit may run.</summary>
    public bool IsInterrupted => UI.IsDialogOpen || Ads.IsCovering || Platform.Dialog.IsOpen || Platform.ShareSheet.IsOpen;

    /// <summary>The effective size of a rectangle.</summary>
    public static Vector2 GetRectSize(Node self) => self.Parent switch
    {
        null => self.Size,
        { } parent when parent.AnchorMin == parent.AnchorMax => parent.SizeDelta,
        { } parent => GetRectSize(parent) * (self.AnchorMax - self.AnchorMin) + self.SizeDelta,
    };

    public void Update()
    {
        for (var i = 0; i < _updateTask.Count; i++)
            _updateTask.GetValueAtIndex(i)();
    }

    /// <summary>Looks once for the document, and goes on looking every second until it is there or the player is asked.</summary>
    public void CheckSaveData()
    {
        if (LoadDone)
            return;

        if (Remote.IsDone() && Remote.SetAsideUnplayable([.. Layers.All.OfType<IQuestionJudge>()]))
        {
            Load();
        }
        else if (++getRemoteCount < ChecksBeforeOffline)
        {
            Invoke(CheckSaveData, CheckInterval);
        }
        else
        {
            // What has not come by the time that the player is told is given up, so that retries never pile up.
            Remote.GiveUpDownloads();
            getRemoteCount = 0;
            Invoke(ShowOffLinePopup, 0.001f);
        }
    }

    public void GetRemoteData()
    {
        Remote.RetryDownload();
        Invoke(CheckSaveData, CheckInterval);
    }

    public void ShowOffLinePopup() => ShowPopup(nameof(OffLineDialog), slideSeconds: 0.1f);

    public void CheckNetwork() => Invoke(CheckNetworkState, 0.1f);

    public void CheckNetworkState()
    {
        if (!Platform.Device.IsReachable)
            ShowNetworkPopup();
    }

    public void ShowNetworkPopup() => ShowPopup(nameof(NetworkDialog), slideSeconds: 0.01f);

    protected override void Start()
    {
        FirstPlay();
        ModelManager.Instance.Initialize();
        UI.Initialize();
        Layers.Initialize();
        ParticleManager.Instance.Initialize();
        AnalyticsManager.Instance.Initialize();
        Ads.Initialize();
        _updateTask.Add(nameof(ModelManager), ModelManager.Instance.UpdateTask);
        _updateTask.Add(nameof(ParticleManager), ParticleManager.Instance.UpdateTask);
        SaveManager.Instance.Register(this);
        CheckSaveData();
        AnalyticsManager.Instance.SendFirebaseLogEvent("Top");
    }

    private static void ShowPopup(string dialog, float slideSeconds)
    {
        UI.DialogDispTime = slideSeconds;
        UI.ShowNoAniDialog(dialog);
    }

    private void FirstPlay()
    {
        IsFirstLaunch = Preferences.GetInt(FirstOpenKey) == 0;
        if (!IsFirstLaunch)
            return;

        IsFirstOpen = true;
        Preferences.SetInt(FirstOpenKey, 1);
        Preferences.SetInt(SoundKey, 1);
    }

    private void Load()
    {
        ATTKavoManager.Instance.DoInitAdvertising();
        ShindanResult = new int[Stages.Count];
        if (!LoadSave())
        {
            ResetResumePointer();
            CreateLevelSaveData();
        }

        KeepResumeOnQuestions();
        LoadDone = true;
        SaveManager.Instance.MarkChanged();
        if (!useCPEMode)
            return;

        var turn = 0;
        foreach (var section in Stages.SelectMany(stage => stage.Section))
            section.TurnID = ++turn;
    }
}
