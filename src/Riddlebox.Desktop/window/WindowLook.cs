namespace Riddlebox.Desktop;

/// <summary>What a scene says about the window around it.</summary>
public sealed class WindowLook : Component
{
    [Setting]
    public string Title { get; set; } = "";

    /// <summary>A picture's content name.</summary>
    [Setting]
    public string Icon { get; set; } = "";

    /// <summary>The colour beside or above the screen, in a window of another shape.</summary>
    [Setting]
    public Color Bars { get; set; }
}
