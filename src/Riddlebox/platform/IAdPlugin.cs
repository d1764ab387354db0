namespace Riddlebox.Platform;

/// <summary>What a plugin of the second banner-ad service tells the game.</summary>
public enum PluginReport { Received, Failed, ConnectionNeeded, ErrorLimitExceeded }

/// <summary>How a plugin is started.</summary>
public sealed record PluginSettings(string? IosLocationId, string? AndroidLocationId, Action<PluginReport, string> Report)
{
    public required string AdType { get; init; }

    public required (int Left, int Top, int Right, int Bottom) Margins { get; init; }

    public required AdPosition Position { get; init; }

    public bool StartsHidden { get; init; }

    public bool IsTest { get; init; }

    public bool UsesEasyPosition { get; init; }
}

/// <summary>One instance of the second banner-ad service's plugin. Until it is started, it shows nothing.</summary>
public interface IAdPlugin
{
    /// <summary>Also requests an ad.</summary>
    void Start(PluginSettings settings);

    void Load();

    void Show();

    void Hide();

    /// <summary>No new ad comes until <see cref="Resume"/>.</summary>
    void Pause();

    void Resume();

    void ChangeLocation(AdPosition position);
}
