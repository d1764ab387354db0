namespace Riddlebox.Desktop;

/// <summary>Plays the ad server for the placeholders on and beneath its node. It can be made to fail.</summary>
public sealed class AdSupply : Component
{
    public const float LoadSeconds = 0.3f;

    /// <summary>No request is filled, and a full-screen ad that was loaded earlier isn't ready.</summary>
    [Setting]
    public bool FailsToLoad { get; set; }

    /// <summary>For full-screen ads.</summary>
    [Setting]
    public bool FailsToDisplay { get; set; }

    /// <summary>Answers after a moment, unless the asker has been destroyed by then.</summary>
    internal void Request(Component asker, Action loaded, Action<string> failed) => asker.Invoke(
        () =>
        {
            if (FailsToLoad)
                failed("no fill");
            else
                loaded();
        },
        LoadSeconds);
}
