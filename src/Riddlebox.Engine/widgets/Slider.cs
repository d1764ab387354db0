namespace Riddlebox.Engine;

/// <summary>A bar that shows a value: its fill reaches that share of the way across the fill's parent.</summary>
public sealed class Slider : Component
{
    [Setting]
    public Node? Fill { get; set; }

    [Setting]
    public float MaxValue { get; set; } = 1;

    /// <summary>The fill shows what is left instead.</summary>
    [Setting]
    public bool Drains { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, MaxValue));
            var share = MaxValue > 0 ? field / MaxValue : 0;
            Fill?.AnchorMax = Fill.AnchorMax with { X = Drains ? 1 - share : share };
        }
    }
}
