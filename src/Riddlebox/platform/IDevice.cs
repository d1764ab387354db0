namespace Riddlebox.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>False when there is no network at all.</summary>
    bool IsReachable { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Opens an http or https link in the browser; anything else is logged and dropped.</summary>
    void OpenLink(string url);

    /// <summary>A medium haptic impact.</summary>
    void Vibrate();
}
