namespace Riddlebox.Platform;

/// <summary>All that the game sees of the outside, besides the scene's content and storage. It is one of the scene's services.</summary>
public sealed record PlatformServices
{
    public required IHttp Http { get; init; }

    public required IAudio Audio { get; init; }

    public required IDevice Device { get; init; }

    public required INativeDialog Dialog { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required INotifications Notifications { get; init; }

    public required IAdMediation Mediation { get; init; }

    public required IRectangleAds RectangleAds { get; init; }

    public required Func<IAdPlugin> NewAdPlugin { get; init; }

    public required IExpressAds ExpressAds { get; init; }

    /// <summary>The client for the house-ad server.</summary>
    public required IHttp HouseAds { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IGameAnalytics GameAnalytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required ITokenAttribution TokenAttribution { get; init; }

    /// <summary>Takes the place of the settings' <c>REMOTE_URL</c> for this run.</summary>
    public string? RemoteUrl { get; init; }

    /// <summary>A link that isn't set, or hasn't arrived yet, opens nothing.</summary>
    public void OpenLink(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            Device.OpenLink(url);
    }
}
