namespace Riddlebox;

/// <summary>What sets one provider of the first banner-ad service apart.</summary>
/// <param name="Suffix">Follows the provider's log lines.</param>
/// <param name="RetrySeconds">From a failed load to the next set-up; null for never.</param>
public sealed record RectangleUnit(
    Func<AdvertisementData.Advertisement, string?> Id, AdPosition Position, string Suffix, float? RetrySeconds, bool HasTestUnit = false)
{
    public int Views { get; init; } = 1;
}

/// <summary>Keeps the medium-rectangle views of one ad unit of the first banner-ad service loaded.</summary>
public abstract class RectangleProvider<T>(RectangleUnit unit) : SingletonComponent<T> where T : RectangleProvider<T>
{
    private IRectangleView? _shown;

    public string? iOSAdUnitId { get; private set; }

    public string? AndroidAdUnitId { get; private set; }

    /// <summary>A view has loaded an ad.</summary>
    public bool isLoaded { get; protected set; }

    protected List<IRectangleView> rectangleViewList { get; } = [];

    /// <summary>The view of a provider that has only one; null before the set-up.</summary>
    protected IRectangleView? rectangleView => rectangleViewList.FirstOrDefault();

    private string Prefix => unit.Position == AdPosition.Center ? "### Admob Trap" : "### Admob";

    public virtual void Setup()
    {
        Log.Info($"{Prefix} Setup Rectangle{unit.Suffix}");
        isLoaded = false;
        if (unit.HasTestUnit && Ads.IsAdmobDebugMode)
            UseUnits(Platform.RectangleAds.TestUnit, Platform.RectangleAds.TestUnit);
        if (rectangleViewList.Count > 0)
            Log.Info($"{Prefix} rectangleViewList.Count : {rectangleViewList.Count}");
        rectangleViewList.ForEach(view => view.Destroy());
        rectangleViewList.Clear();
        while (rectangleViewList.Count < unit.Views)
            rectangleViewList.Add(RequestView());
    }

    public virtual void ShowRectangle()
    {
        if (isLoaded)
            Show(rectangleView);
    }

    /// <summary>Also requests the next ad.</summary>
    public virtual void HideRectangle()
    {
        if (!isLoaded)
            return;

        Hide(rectangleView);
        rectangleView?.Load();
    }

    protected override void Awake()
    {
        var data = AdvertisementData.Load();
        UseUnits(unit.Id(data.IOS), unit.Id(data.ANDROID));
    }

    protected void Show(IRectangleView? view)
    {
        _shown = view;
        view?.Show();
    }

    protected void Hide(IRectangleView? view)
    {
        view?.Hide();
        if (_shown == view)
            _shown = null;
    }

    protected virtual void OnLoaded()
    {
        Log.Info($"{Prefix} HandleAdLoaded event received");
        isLoaded = true;

        // The service brings a view up when it loads. The one that the game is showing stays: the questionnaire shows it during a reload.
        foreach (var view in rectangleViewList.Where(view => view != _shown))
            view.Hide();
    }

    protected virtual void Retry()
    {
        if (unit.RetrySeconds is { } seconds)
            Invoke(Setup, seconds);
    }

    private void UseUnits(string? ios, string? android)
    {
        (iOSAdUnitId, AndroidAdUnitId) = (ios, android);
        if (!unit.HasTestUnit)
            return;

        Log.Info("Admob Rectangle iOS Id 1:" + ios);
        Log.Info("Admob Rectangle Android Id 1:" + android);
    }

    private IRectangleView RequestView()
    {
        Log.Info($"{Prefix} Request Rectangle{unit.Suffix}");
        var view = Platform.RectangleAds.CreateView(AndroidAdUnitId, unit.Position);
        view.Loaded += OnLoaded;
        view.LoadFailed += message =>
        {
            Log.Info($"{Prefix} HandleFailedToReceiveAd event received with message{unit.Suffix} : {message}");
            Retry();
        };
        view.Interacted += interaction => Log.Info($"{Prefix} HandleAd{interaction} event received");
        view.Load();
        view.Hide();
        return view;
    }
}

/// <summary>A provider of the first banner-ad service for the trap screen.</summary>
public abstract class TrapRectangleProvider<T>(RectangleUnit unit) : RectangleProvider<T>(unit) where T : TrapRectangleProvider<T>
{
    public static IEnumerable<Wait> WaitTrapRectangle(float wait, Action action) => Routine.Delay(wait, action);

    /// <summary>Shows the view, loaded or not.</summary>
    public void ShowTrap() => Show(rectangleView);
}

/// <summary>The second unit, in the bottom slot.</summary>
public sealed class RectangleManager2nd()
    : RectangleProvider<RectangleManager2nd>(new(ids => ids.ADMOB_RECTANGLE_2, AdPosition.Bottom, " 2nd", RetrySeconds: 30));

/// <summary>The third unit, in the bottom slot.</summary>
public sealed class RectangleManager3rd()
    : RectangleProvider<RectangleManager3rd>(new(ids => ids.ADMOB_RECTANGLE_3, AdPosition.Bottom, " 3rd", RetrySeconds: 30));

/// <summary>The first unit, on the trap screen.</summary>
public sealed class TrapRectangleManager() : TrapRectangleProvider<TrapRectangleManager>(
    new(ids => ids.ADMOB_RECTANGLE, AdPosition.Center, " 1st", RetrySeconds: 30, HasTestUnit: true));

/// <summary>The second unit, on the trap screen.</summary>
public sealed class TrapRectangleManager2nd()
    : TrapRectangleProvider<TrapRectangleManager2nd>(new(ids => ids.ADMOB_RECTANGLE_2, AdPosition.Center, " 2nd", RetrySeconds: null));

/// <summary>The third unit, on the trap screen.</summary>
public sealed class TrapRectangleManager3rd()
    : TrapRectangleProvider<TrapRectangleManager3rd>(new(ids => ids.ADMOB_RECTANGLE_3, AdPosition.Center, " 3rd", RetrySeconds: null));
