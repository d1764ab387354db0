namespace Riddlebox;

/// <summary>
/// A screen. From one <see cref="Initialize"/> to the next switch is a visit: it has one outcome (<see cref="Decide"/>), and what it
/// has pending runs as routines (<see cref="Component.After"/>), which end with it.
/// </summary>
public abstract class LayerBase : Panel
{
    [Setting] private BottomAdvertisement _bottomAdvertisement;

    /// <summary>The screen counts towards the next interstitial or trap.</summary>
    [Setting] private bool _useTrap;

    private PointMater? Point;
    private int _visit;

    /// <summary><see cref="NONE"/> keeps the ad of the screen before.</summary>
    public enum BottomAdvertisement { NONE, RECTANGLE, BANNER }

    public BottomAdvertisement Advertisement => _bottomAdvertisement;

    /// <summary>This visit has its outcome.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>This visit has asked for its switch.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The visit's outcome is a judged answer that is still to be shown, which a way back or out may overrule.</summary>
    public virtual bool AwaitsItsOutcome => false;

    public static void FitImageToScreen(Node rect) => rect.Size = Screen.Size;

    public static void FitImageToScreenWidth(Node rect) => rect.Size *= Screen.Width / rect.Size.X;

    public static IEnumerable<Wait> DelayAction(Action action, float time) => Routine.Delay(time, action);

    public override void Create() => Point = Node.Get<PointMater>();

    public override void Initialize()
    {
        (IsDecided, HasLeft) = (false, false);
        base.Initialize();
        Game.CheckNetwork();
        InitializeAdvertisement();
        InitializeGestures();
        Point?.SetParamater(EtokiManager.Instance.ClassPoint);
    }

    /// <summary>Prepares the screen without showing it.</summary>
    public virtual void PreInitialize() { }

    /// <summary>Wraps an action for someone else to call later, so that it does nothing once this visit is over.</summary>
    public Action ForThisVisit(Action action)
    {
        var visit = _visit;
        return () =>
        {
            if (visit == _visit)
                action();
        };
    }

    /// <summary>Claims the visit's one outcome.</summary>
    /// <returns>False when it is already taken.</returns>
    public bool Decide()
    {
        if (IsDecided)
            return false;

        IsDecided = true;
        OnDecided();
        return true;
    }

    /// <summary>Ends the visit, as soon as a switch has been asked for.</summary>
    internal void Leave()
    {
        (_visit, IsDecided, HasLeft) = (_visit + 1, true, true);
        StopRoutines();
        OnLeave();
    }

    protected virtual void OnDecided() { }

    /// <summary>Takes away what the visit put outside the screen's own node. It may run more than once.</summary>
    protected virtual void OnLeave() { }

    protected override void OnMissingButton(string name) => Log.Info($"対象のUIが見つかりません.:{name}");

    private static void InitializeGestures()
    {
        ModelManager.Instance.RemoveGetstureCallback(ModelManager.FlickDirection.Right);
        ModelManager.Instance.RemoveGetstureCallback(ModelManager.FlickDirection.Left);
    }

    private static void CheckTrap()
    {
        var status = Remote.GetStatus();
        if (++Ads.InterstitialCount >= status.InterstitialCount)
        {
            Ads.InterstitialCount = 0;
            MaxAdManager.Instance.ShowInterstitial();
        }
        else if (++Ads.TrapCount >= status.TrapCount)
        {
            Ads.TrapCount = 0;
            if (status.TrapOn == 1)
                Ads.ShowTrapRectangle();
        }
    }

    private void InitializeAdvertisement()
    {
        var previous = Layers.GetLayer(Layers.PrevLayerName);
        if (previous?.Advertisement != Advertisement)
            ChangeBottomAd(replacing: previous is not null);
        if (_useTrap)
            CheckTrap();
    }

    private void ChangeBottomAd(bool replacing)
    {
        if (Advertisement == BottomAdvertisement.RECTANGLE)
        {
            if (replacing)
                Ads.HideBanner();
            Ads.ShowRectangle();
        }
        else if (Advertisement == BottomAdvertisement.BANNER)
        {
            if (replacing)
                Ads.HideRectangle();
            Ads.ShowBanner();
        }
    }
}
