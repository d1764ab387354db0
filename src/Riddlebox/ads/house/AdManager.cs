/*
 * Fetches a house ad and shows its picture. SendAdRequest asks the server, Update drives the
 * network manager, and AdRequestCompletedCallback has Judge check the reply and pull out two
 * addresses. A good reply starts LoadPicture, which downloads the image, lets the object take the
 * pointer and fades it in. Failures, taps and closing all end in Remove, which leaves the closing
 * to QZADCodeManager.
 */
using static Riddlebox.NetworkManager;

namespace Riddlebox;

/// <summary>The house ad: a picture from our own server, which opens a page when it is tapped. Any failure removes it unseen.</summary>
public sealed class AdManager : GameComponent, IUpdatable
{
    private const string PictureName = "downloaded/house_ad";

    [Setting] private int funcId = 1;

    /// <summary>A fade takes one second less this; from 1 up it is instant.</summary>
    [Setting] private float fadeInSpeed = 1, fadeOutSpeed = 1;

    private NetworkManager netManagerInstance = null!;
    private Node? adImageGO, adBGGO;
    private CanvasGroup? _canvas;
    /// <summary>
    /// Stops a running fade. LoadPicture lowers it again for a new picture.
    /// </summary>
    private bool adClicked;
    /// <summary>
    /// Stays true once a reply has been accepted, so later replies are dropped. After a refused
    /// one, another may still succeed.
    /// </summary>
    private bool success;
    private string? interstitialAdAppUrl, interstitialAdImageUrl;

    /// <summary>The scene's house-ad object, or else a new and empty one.</summary>
    public static AdManager Instance =>
        Scene.Current.Root.All<AdManager>().FirstOrDefault() ?? Scene.Current.Root.AddChild(nameof(AdManager)).Add<AdManager>();

    /// <summary>The server's address. With none, there is no house ad.</summary>
    [Setting] public string baseUrl { get; set; } = "";

    public string? AdRegistrationId { get; set; }

    /// <summary>The picture is up. Until then the object is clear, and lets the pointer through.</summary>
    public bool IsShowing => Node.IsLive && Node.TakesPointer;

    public void Update() => netManagerInstance.update();

    public void SendAdRequest() => netManagerInstance.connect(new WWWParam
    {
        baseUrl = baseUrl,
        funcId = funcId,
        regId = AdRegistrationId,
        pList = [new KeyValue("none", "none", VALUE_TYPE_STRING)],
        callback = AdRequestCompletedCallback,
    });

    public void AdRequestCompletedCallback(NetStatusID errorID, string responseText)
    {
        if (success)
        {
            Log.Info("AdRequestCompletedCallback 2nd time ### &&& @@@");
            return;
        }

        success = Judge(errorID, responseText);
        if (!success)
        {
            Remove();
            return;
        }

        // The parts are active from here, but the object ignores the pointer until the picture has
        // arrived.
        ShowParts(true);
        QZADCodeManager.Instance.ShowQZAD();
        StartRoutine(LoadPicture());
    }

    public void OpenAdUrl()
    {
        // Raised first, so that a fade still running stops changing the canvas. The ad is removed
        // whether or not the link opens.
        adClicked = true;
        if (WebLink.Parse(interstitialAdAppUrl) is not null)
            Platform.OpenLink(interstitialAdAppUrl);
        else
            Log.Warning("the house ad's link is not a web address, and is not opened");
        Remove();
    }

    public void CloseAd() => Remove();

    public void FadeIn() => StartRoutine(Fade(to: 1, fadeInSpeed));

    public void FadeOut() => StartRoutine(Fade(to: 0, fadeOutSpeed));

    protected override void Awake()
    {
        // The children are looked up here because Start already switches them off. Each may be
        // missing, and later uses check for null.
        netManagerInstance = getInstance();
        (adImageGO, adBGGO, _canvas) = (Node.Find("AdCanvas/AdImage"), Node.Find("AdCanvas/AdBG"), Node.Find<CanvasGroup>("AdCanvas"));
        Node.TakesPointer = false;
    }

    protected override void Start() => ShowParts(false);

    private static void Remove() => QZADCodeManager.Instance.CloseQZAD();

    /// <summary>
    /// Returns true only for a SUCCESS reply that decodes to a map with both addresses. The
    /// empty-text cases must stand before the catch-all of the same status, or they would not be
    /// reached.
    /// </summary>
    private bool Judge(NetStatusID errorID, string text)
    {
        switch (errorID, text)
        {
            case (NetStatusID.TIME_OUT, _):
                return Refuse(": Connection time out!");
            case (NetStatusID.CONNECT, ""):
                Log.Info("connecting.....");
                return false;
            case (NetStatusID.CONNECT, _):
                return Refuse($": Server error code =[{text}]");
            case (NetStatusID.SUCCESS, ""):
                return Refuse(": Empty response from server");
            case (NetStatusID.SUCCESS, _):
                // The image address is read only if the app address was found, so one bad reply
                // logs one missing address.
                return JsonUtility_QZ.DecodeMap(text) is { } reply
                    ? ReadUrl(reply, "app", out interstitialAdAppUrl) && ReadUrl(reply, "image", out interstitialAdImageUrl)
                    : Refuse($": JSON Decode Failed text =[{text}]");
            default:
                return false;
        }
    }

    /// <summary>
    /// The key is the kind plus "_url": "app" reads "app_url". A missing and an empty value are
    /// refused alike.
    /// </summary>
    private bool ReadUrl(Dictionary<string, object?> reply, string kind, out string? url)
    {
        if (JsonUtility_QZ.GetData(reply, kind + "_url", out url) && !string.IsNullOrEmpty(url))
            return true;

        Refuse($" {kind} url not found");
        JsonUtility_QZ.DumpLog(reply, "");
        return false;
    }

    /// <summary>
    /// Returns false so that a check can log and fail in one expression.
    /// </summary>
    private bool Refuse(string reason)
    {
        Log.Warning(nameof(AdRequestCompletedCallback) + reason);
        return false;
    }

    private IEnumerable<Wait> LoadPicture()
    {
        adClicked = false;
        var download = new Download(Platform.HouseAds, interstitialAdImageUrl!);
        var timeUp = Scene.Time + TIME_OUT; // as long as its request had
        foreach (var wait in download.Until(() => Scene.Time >= timeUp))
            yield return wait;

        var reply = download.Reply;
        // The error is tested first, so a failed download's body is not added as a picture.
        if (reply.Error is not null || !Scene.Pictures.Add(PictureName, reply.Body))
        {
            Log.Warning($"the house ad's picture can't be shown: {(reply.Error is null ? "it is not a picture" : ErrorOf(reply))}");
            Remove();
        }
        else if (adImageGO?.Get<Image>() is { } adImage)
        {
            adImage.Sprite = PictureName;
            adImage.SetNativeSize();
            // Set before the fade starts, so IsShowing is true and a tap counts while the picture
            // is still faint.
            Node.TakesPointer = true;
            FadeIn();
        }
    }

    private IEnumerable<Wait> Fade(float to, float speed)
    {
        // With speed 0.5 a fade takes 1 - 0.5 = 0.5 seconds, so a frame of 0.02 gives a step of
        // 0.04, or 25 frames. From 1 up the step is the whole range, which also avoids dividing by
        // zero. The frame time is read once, at the start.
        var step = speed >= 1 ? 1 : Scene.DeltaTime / (1 - speed);
        while (_canvas is not null && _canvas.Alpha != to && !adClicked)
        {
            // The clamp makes the last step land exactly on 0 or 1; otherwise the inequality in
            // the loop could stay true for good.
            _canvas.Alpha = Math.Clamp(_canvas.Alpha + (to > _canvas.Alpha ? step : -step), 0, 1);
            yield return Wait.NextFrame;
        }

        // A fade-in is finished here. A fade-out goes on to switch the parts off and let the
        // pointer through.
        if (to > 0)
            yield break;

        ShowParts(false);
        Node.TakesPointer = false;
    }

    private void ShowParts(bool shown)
    {
        adImageGO?.Active = shown;
        adBGGO?.Active = shown;
    }
}
