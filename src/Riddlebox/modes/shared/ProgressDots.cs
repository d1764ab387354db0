namespace Riddlebox;

/// <summary>Dot i of n stands at x = Step·i - Lead·(n - 1).</summary>
public readonly record struct DotSpacing(int Lead, int Step)
{
    public float XOf(int dot, int count) => Step * dot - Lead * (count - 1f);
}

/// <summary>The row of dots that shows which section of a stage is being played.</summary>
public sealed record ProgressDots(Node[] Dots, Color OffColor, Color OnColor)
{
    public string? OffSprite { get; init; } = "image/progress_off";

    public string? OnSprite { get; init; } = "image/progress_on";

    /// <summary>For the sections before the current one, where they look different.</summary>
    public string? PassedSprite { get; init; }

    /// <param name="spacing">Null leaves the dots where the scene put them.</param>
    public void Show(int count, int current, DotSpacing? spacing)
    {
        for (var i = 0; i < Dots.Length; i++)
        {
            var dot = Dots[i];
            dot.Active = i < count;
            if (spacing is { } even)
                dot.LocalPosition = dot.LocalPosition with { X = even.XOf(i, count) };
            dot.Get<Image>()?.Sprite = i == current ? OnSprite : (i < current ? PassedSprite : null) ?? OffSprite;
            dot.Find<Label>("Text")?.Color = i == current ? OnColor : OffColor;
        }
    }

    public void Hide() => Array.ForEach(Dots, dot => dot.Active = false);
}
