namespace Riddlebox;

/// <summary>Ties consent, measurement and ads together at start-up. In the scene it must come after <see cref="GameManager"/>.</summary>
public sealed partial class ATTKavoManager : SingletonComponent<ATTKavoManager>
{
    private const string CanSendKey = "can_send_tenjin_event";

    /// <summary>The key of the first install-attribution service.</summary>
    [Setting] private string _apiKey = "";

    public void DoInitAdvertising() => InitAdvertising();

    /// <summary>Only an install that has been measured from its first launch reports its conversion value.</summary>
    public bool CanSendTenjinEvent() => Preferences.GetInt(CanSendKey) == 1;

    public void SetCanSendTenjinEvent(bool canSend) => Preferences.SetInt(CanSendKey, canSend ? 1 : 0);

    protected override void Start()
    {
        if (Game.IsFirstLaunch)
            SetCanSendTenjinEvent(true);

        var conversion = QZCVController.I;
        if (CanSendTenjinEvent())
            conversion.DelegateOnUpdateValue += OnUpdateConversionValue;
        conversion.SetupMediation(QZCVDefine.kMediationType.Max);
        QZTenjin.I.Init(_apiKey, CanSendTenjinEvent(), conversion.GetValue());
    }

    private static void InitAdvertising() => Ads.SetUpAdvertising();

    private static void OnUpdateConversionValue(int value)
    {
        if (QZAtt.GetStatus() == QZAtt.kStatus.Authorized)
            QZTenjin.I.SendEvent("cv_value_" + value);
    }
}
