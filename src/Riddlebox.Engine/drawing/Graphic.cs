namespace Riddlebox.Engine;

/// <summary>A component that draws within its node's rectangle. It takes no pointer by itself.</summary>
public abstract class Graphic : Component
{
    [Setting]
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Multiplies the opacity of everything that the graphic draws.</summary>
    [Setting]
    public float Alpha { get; set => Change(ref field, value); } = 1;

    internal abstract void Draw(in Brush brush);
}
