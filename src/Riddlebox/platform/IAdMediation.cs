namespace Riddlebox.Platform;

/// <summary>The ad-mediation service: the bottom banner, the interstitial and the rewarded video.</summary>
public interface IAdMediation
{
    /// <summary>A medium rectangle of this service has loaded.</summary>
    event Action? RectangleLoaded;

    IBannerAd Banner { get; }

    IFullScreenAd Interstitial { get; }

    IRewardedAd Video { get; }

    void Initialize(string sdkKey, Action completed);

    void ShowDebugger();
}

/// <summary>Something that an ad service fills. Its events come on the main thread.</summary>
public interface IAd
{
    event Action? Loaded;

    /// <summary>With the service's error code or message.</summary>
    event Action<string>? LoadFailed;
}

/// <summary>The banner at the bottom centre. It loads by itself, and again from time to time while it is shown.</summary>
public interface IBannerAd : IAd
{
    void Create(string? adUnit, Color background);

    void Show();

    void Hide();
}

/// <summary>An ad that takes the whole screen and all input. One load is good for one showing.</summary>
public interface IFullScreenAd : IAd
{
    event Action? Displayed;

    event Action? DisplayFailed;

    event Action? Hidden;

    bool IsReady { get; }

    void Load(string? adUnit);

    void Show();
}

/// <summary>A video that pays when it is watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action? Rewarded;
}
