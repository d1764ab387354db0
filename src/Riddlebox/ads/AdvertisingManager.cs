namespace Riddlebox;

/// <summary>The one place where screens ask for ads. It owns the bottom slot, the trap and the counters that the screens keep.</summary>
public sealed class AdvertisingManager : SingletonComponent<AdvertisingManager>
{
    private const float BannerDelaySeconds = 0.1f;

    /// <summary>Where the rectangle's frame and the trap screen go: above the dialogs, since the questionnaire uses both.</summary>
    [Setting] private Node _parent = null!;
    [Setting] private Template _frame = null!;
    [Setting] private Template _trap = null!;

    private Node? _adObj;
    private Node? _trapObj;
    private Routine? _comingBanner;
    private int _comingTraps;

    /// <summary>What is on the screen has room for a rectangle. A trap borrows the slot, and gives it back accordingly.</summary>
    private bool _rectangleWanted;

    [Setting] public bool IsMaxDebugMode { get; set; }

    [Setting] public bool IsAdmobDebugMode { get; set; }

    [Setting] public bool UsePangleMode { get; set; }

    public int RewardCount { get; set; }

    public int InterstitialCount { get; set; }

    public int TrapCount { get; set; }

    public int QATrapCount { get; set; }

    /// <summary>The network of the last bottom draw.</summary>
    public int CurrentRectangle { get; private set; }

    /// <summary>The network of the last trap draw.</summary>
    public int CurrentTrapRectangle { get; private set; }

    /// <summary>From the start of a trap's button lock until its screen is closed.</summary>
    public bool IsTrapUnderWay => _comingTraps > 0 || _trapObj is not null;

    /// <summary>An ad lies over the whole screen, or a trap holds the buttons.</summary>
    public bool IsCovering => IsTrapUnderWay || MaxAdManager.Instance.IsFullScreen || QZADCodeManager.Instance.IsShowing;

    private static Status Live => Remote.GetStatus();

    public void Initialize()
    {
        RewardCount = InterstitialCount = TrapCount = 0;
        if (IsMaxDebugMode)
            Platform.Mediation.ShowDebugger();
        QZADCodeManager.Instance.LoadQZAD();
    }

    public void SetUpAdvertising()
    {
        IsMaxDebugMode |= Live.MaxDebugModeOn == 1;
        IsAdmobDebugMode |= Live.AdmobTestAdOn == 1;
        MaxAdManager.Instance.Setup();
        foreach (var network in AdNetwork.All.Where(network => network.Ratio(Live) > 0 || network.TrapRatio(Live) > 0))
        {
            if (network == AdNetwork.Express && !UsePangleMode)
                continue;

            network.SetUp();
            Log.Info(network.SetUpLine);
        }
    }

    public void ShowBanner()
    {
        _comingBanner?.Stop();
        if (_trapObj is null)
            _comingBanner = After(BannerDelaySeconds, MaxAdManager.Instance.ShowBanner);
    }

    public void HideBanner()
    {
        _comingBanner?.Stop();
        MaxAdManager.Instance.HideBanner();
    }

    public void ShowRectangle()
    {
        _rectangleWanted = true;
        if (_trapObj is not null)
            return;

        _adObj?.Destroy();
        _adObj = _frame.Instantiate(_parent);
        if (Live.RectangleOn != 1)
        {
            ShowBanner();
            return;
        }

        HideBanner();
        CurrentRectangle = checkRectangleAdPercent(trapFlag: false);
        AdNetwork.All[CurrentRectangle].Show?.Invoke();
    }

    public void HideRectangle()
    {
        _rectangleWanted = false;
        ClearRectangle();
    }

    public void ShowTrapRectangle()
    {
        _comingTraps++;
        UI.ButtonLock = true;
        After(Live.TrapTime, SpringTrap);
    }

    public void HideTrapRectangle()
    {
        foreach (var network in AdNetwork.All)
            network.HideTrap();
        if (UsePangleMode)
            TrapPangleManager.Instance.LoadBannerAd(ExpressBanners.Rectangle);
        _trapObj?.Destroy();
        _trapObj = null;
    }

    /// <summary>Ends a trap, and fills the bottom slot for what lies beneath it now.</summary>
    public void CloseTrap()
    {
        HideTrapRectangle();
        if (_rectangleWanted)
            ShowRectangle();
        else
            ShowBanner();
    }

    public void AllHide()
    {
        HideBanner();
        HideRectangle();
        HideTrapRectangle();
    }

    /// <summary>Draws a network's number by the bottom or the trap ratios.</summary>
    public int checkRectangleAdPercent(bool trapFlag) => AdNetwork.Choose(
        [.. AdNetwork.All.Select(network => trapFlag ? network.TrapRatio(Live) : network.Ratio(Live))], Scene.Random.Next(100) + 1);

    private void ClearRectangle()
    {
        _adObj?.Destroy();
        _adObj = null;
        foreach (var network in AdNetwork.All)
            network.Hide?.Invoke();
    }

    private void SpringTrap()
    {
        _comingTraps--;
        ClearRectangle();
        _trapObj?.Destroy();
        var screen = _trap.Instantiate<TrapLayer>(_parent);
        _trapObj = screen.Node;
        screen.Create();
        UI.ButtonLock = false;
        CurrentTrapRectangle = checkRectangleAdPercent(trapFlag: true);
        AdNetwork.All[CurrentTrapRectangle].ShowTrap();
        HideBanner();
    }
}
