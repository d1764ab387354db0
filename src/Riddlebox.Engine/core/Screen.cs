namespace Riddlebox.Engine;

/// <summary>The fixed screen that every scene is laid out on. Its pixels count from the lower left.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    public static Vector2 Size => new(Width, Height);
}
