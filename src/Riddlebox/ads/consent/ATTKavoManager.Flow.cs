/*
 * Decides when the player is asked for tracking consent and starts the ads afterwards. CheckATT
 * picks the route: a direct system request for the version under review, the pre-dialog or a
 * postponement where the system supports the request, and otherwise the ads at once. Answers come
 * back through OnAttResult or OnDirectRequestToNativeDialog. Only the pre-dialog route passes
 * through EndFlow and so runs Callback; the progress flags are kept in the preferences.
 */
namespace Riddlebox;

// The consent flow, for a platform that has a tracking request. Every branch ends by setting up the ads.
public sealed partial class ATTKavoManager
{
    private const string FirstDisplayKey = "att_first_display";
    private const string AuthorizedDialogKey = "is_authorized_dialog";
    private const string AuthorizedAttKey = "is_authorized_att";

    /// <summary>Where the pre-dialog is placed.</summary>
    [Setting] private Node _mCanvas = null!;

    public bool IsAuthorizedDialog { get; private set; }

    public bool IsAuthorizedAtt { get; private set; }

    /// <summary>Runs when the flow through the pre-dialog ends.</summary>
    public Action? Callback { get; set; }

    private static Status Live => Remote.GetStatus();

    public void CheckATT()
    {
        // Both must hold, so that while one version is under review, installs of other versions
        // keep the normal flow.
        if (Live.IsReview == 1 && Live.Version == EditorSettingData.Load().APP_VERSION)
        {
            ShowDirectRequestToNativeDialog();
        }
        else if (QZAtt.IsIOSVersionMoreThan_14_5())
        {
            Log.Info("### ATT 以上");
            AskNowOrLater();
        }
        else
        {
            Log.Info("### ATT 未満");
            InitAdvertising();
        }
    }

    public void ShowATTDialog()
    {
        Log.Info("### Show ATT Dialog");
        // The text is chosen before the display is recorded below, so the first showing gets
        // ATTTextFirst and later ones ATTText.
        if (QZAttManager.I.RequestIfNeed(_mCanvas, GetATTFirstDisplay() ? Live.ATTText : Live.ATTTextFirst, OnAttResult))
        {
            Log.Info("### ATT 表示した！！");
            SetATTFirstDisplay();
            return;
        }

        Log.Info("### ATT 表示する必要なし！");
        QZAttManager.I.SetNumberOfCalls(Live.ATTCount);
        // No request was begun, so OnAttResult will not be called for it. Without this the ads
        // would not be set up on this path.
        EndFlow();
    }

    public void ShowDirectRequestToNativeDialog() => QZAttManager.I.DirectRequestToNativeDialog(OnDirectRequestToNativeDialog);

    /// <summary>
    /// A refusal in the pre-dialog means that the system was not asked, so IsAuthorizedAtt and its
    /// log line are skipped. The flow ends either way.
    /// </summary>
    public void OnAttResult(QZAttResult result)
    {
        IsAuthorizedDialog = result.IsAuthorizedDialog;
        Log.Info(IsAuthorizedDialog ? "### ATT ダイアログは承認" : "### ATT ダイアログの時点で拒否");
        if (IsAuthorizedDialog)
        {
            SetAuthorizedDialogStatus();
            IsAuthorizedAtt = result.IsAuthorizedAtt;
            LogAuthorization(result);
        }

        EndFlow();
    }

    /// <summary>
    /// Records a grant in the preferences only; the two properties stay unchanged and Callback is
    /// not run.
    /// </summary>
    public void OnDirectRequestToNativeDialog(QZAttResult result)
    {
        LogAuthorization(result);
        if (result.IsAuthorizedAtt)
            SetAuthorizedAttStatus();
        InitAdvertising();
    }

    public bool GetATTFirstDisplay() => Preferences.GetInt(FirstDisplayKey) != 0;

    public void SetATTFirstDisplay() => Preferences.SetInt(FirstDisplayKey, 1);

    public bool GetAuthorizedDialogStatus() => Preferences.GetInt(AuthorizedDialogKey) != 0;

    public void SetAuthorizedDialogStatus() => Preferences.SetInt(AuthorizedDialogKey, 1);

    public bool GetAuthorizedAttStatus() => Preferences.GetInt(AuthorizedAttKey) != 0;

    public void SetAuthorizedAttStatus() => Preferences.SetInt(AuthorizedAttKey, 1);

    private void AskNowOrLater()
    {
        if (Live.ATTShowAtStartUp != 1)
        {
            Log.Info("### ATT あとで表示するよ");
            // The wait differs before and after the first display: ATTFirstDisplayCount until the
            // dialog has been shown once, then ATTCount.
            QZAttManager.I.SetNumberOfCalls(GetATTFirstDisplay() ? Live.ATTCount : Live.ATTFirstDisplayCount);
            InitAdvertising();
            return;
        }

        Log.Info("### ATT すぐ表示だよ");
        if (Live.ATTUseOriginalDialog == 1)
        {
            Log.Info("### ATT Dialog 表示");
            // Must precede ShowATTDialog, which puts the count back to ATTCount when no request is
            // begun.
            QZAttManager.I.SetNumberOfCalls(0);
            ShowATTDialog();
        }
        else
        {
            Log.Info("### ATT Dialog 非表示 & Native 表示");
            ShowDirectRequestToNativeDialog();
        }
    }

    private void LogAuthorization(QZAttResult result) =>
        Log.Info(result.IsAuthorizedAtt ? "### ATT IDFA取り放題！" : "### ATT IDFAはお前にはやらへん！");

    /// <summary>
    /// The ads are set up before Callback runs, so it may rely on that call having been made.
    /// Callback is not cleared, and runs again if the flow ends again.
    /// </summary>
    private void EndFlow()
    {
        InitAdvertising();
        Callback?.Invoke();
    }
}
