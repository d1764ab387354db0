namespace Riddlebox;

/// <summary>A source of medium rectangles: its shares of the draws, and its providers for the bottom slot and for the trap.</summary>
public sealed class AdNetwork
{
    private AdNetwork() { }

    /// <summary>The express-banner service has nothing for the bottom slot.</summary>
    public static AdNetwork Express { get; } = new()
    {
        Ratio = live => live.PangleRatio,
        TrapRatio = live => live.TrapPangleRatio,
        SetUpLine = "### Pangle Setup Rectangle GameManager",
        SetUp = () =>
        {
            PangleManager.Instance.LoadBannerAd(ExpressBanners.Rectangle);
            PangleManager2nd.Instance.LoadBannerAd(ExpressBanners.Rectangle);
            TrapPangleManager.Instance.LoadBannerAd(ExpressBanners.Rectangle);
        },
        ShowTrap = () => TrapPangleManager.Instance.ShowBannerAd(),
        HideTrap = () => TrapPangleManager.Instance.HideBannerAd(),
    };

    /// <summary>By network number.</summary>
    public static IReadOnlyList<AdNetwork> All { get; } =
    [
        Unit<RectangleManager, TrapRectangleManager>("1st", live => live.AdmobRatio1, live => live.TrapAdmobRatio1),
        Unit<RectangleManager2nd, TrapRectangleManager2nd>("2nd", live => live.AdmobRatio2, live => live.TrapAdmobRatio2),
        Unit<RectangleManager3rd, TrapRectangleManager3rd>("3rd", live => live.AdmobRatio3, live => live.TrapAdmobRatio3),
        new()
        {
            Ratio = live => live.AdgRatio,
            TrapRatio = live => live.TrapAdgRatio,
            SetUpLine = "### ADG Setup Rectangle GameManager",
            SetUp = () =>
            {
                AdgRectangleManager.Instance.SetupADG();
                AdgTrapRectangleManager.Instance.SetupADG();
            },
            Show = () => AdgRectangleManager.Instance.LoadAndShow(),
            Hide = () => AdgRectangleManager.Instance.HideADGRectangle(),
            ShowTrap = () => AdgTrapRectangleManager.Instance.LoadAndShow(),
            HideTrap = () => AdgTrapRectangleManager.Instance.HideADGRectangle(),
        },
        Express,
    ];

    public required Func<Status, long> Ratio { get; init; }

    public required Func<Status, long> TrapRatio { get; init; }

    public required string SetUpLine { get; init; }

    public required Action SetUp { get; init; }

    public Action? Show { get; init; }

    public Action? Hide { get; init; }

    public required Action ShowTrap { get; init; }

    public required Action HideTrap { get; init; }

    /// <summary>
    /// The number of the network that a draw from 1 to 100 falls to. Neighbouring ranges share an end, which goes to the later one, and
    /// network 0 takes whatever is left; live settings are tuned to both.
    /// </summary>
    public static int Choose(ReadOnlySpan<long> ratios, int draw)
    {
        var (chosen, from) = (0, ratios[0]);
        for (var number = 1; number < ratios.Length; number++)
        {
            var to = from + ratios[number];
            if (ratios[number] != 0 && from <= draw && draw <= to)
                chosen = number;
            from = to;
        }

        return chosen;
    }

    /// <summary>One ad unit of the first banner-ad service.</summary>
    private static AdNetwork Unit<TBottom, TTrap>(string ordinal, Func<Status, long> ratio, Func<Status, long> trapRatio)
        where TBottom : RectangleProvider<TBottom> where TTrap : RectangleProvider<TTrap> => new()
        {
            Ratio = ratio,
            TrapRatio = trapRatio,
            SetUpLine = $"### Admob Setup Rectangle {ordinal} GameManager",
            SetUp = () =>
            {
                SingletonComponent<TBottom>.Instance.Setup();
                SingletonComponent<TTrap>.Instance.Setup();
            },
            Show = () => SingletonComponent<TBottom>.Instance.ShowRectangle(),
            Hide = () => SingletonComponent<TBottom>.Instance.HideRectangle(),
            ShowTrap = () => SingletonComponent<TTrap>.Instance.ShowRectangle(),
            HideTrap = () => SingletonComponent<TTrap>.Instance.HideRectangle(),
        };
}
