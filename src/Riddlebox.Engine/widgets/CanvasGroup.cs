namespace Riddlebox.Engine;

/// <summary>Fades its node and all beneath it together.</summary>
public sealed class CanvasGroup : Component
{
    [Setting]
    public float Alpha { get; set => Change(ref field, value); } = 1;
}
