namespace Riddlebox;

/// <summary>Asks for the house ad once a run, and brings its object on the screen or takes it away.</summary>
public sealed class QZADCodeManager : SingletonComponent<QZADCodeManager>
{
    [Setting] private AdManager mAdManager = null!;

    private string? iOS_QZAD_ID, Android_QZAD_ID;

    public bool IsShowing => mAdManager.IsShowing;

    public void LoadQZAD()
    {
        mAdManager.AdRegistrationId = Android_QZAD_ID;
        mAdManager.SendAdRequest();
    }

    public void ShowQZAD() => mAdManager.Node.LocalPosition = Vector2.Zero;

    public void CloseQZAD() => mAdManager.Node.Destroy();

    protected override void Awake()
    {
        base.Awake();
        var data = AdvertisementData.Load();
        (iOS_QZAD_ID, Android_QZAD_ID) = (data.IOS.HOUSE, data.ANDROID.HOUSE);
    }
}
