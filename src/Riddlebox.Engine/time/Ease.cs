namespace Riddlebox.Engine;

public enum Ease { OutQuad, Linear, OutSine, InOutSine, OutBack, OutBounce, Flash, InOutFlash }

public enum LoopType { Restart, Yoyo }

/// <summary>The curves behind <see cref="Ease"/>; each leads from 0 to 1.</summary>
public static class Easing
{
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBack => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.OutBounce => Bounce(t),
        Ease.InOutFlash => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        _ => t,
    };

    /// <summary>A fall, then three hops that are each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
