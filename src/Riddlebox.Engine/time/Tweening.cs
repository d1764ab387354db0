/*
 * Builds tweens that run from a value read at the call to a given goal. Each method hands its
 * setter to a new Tween, which enters itself in the scene's list and from then on is moved by the
 * tween update. Target and property name together form the key by which a newer tween silences an
 * older one; value tweens and shakes have no key, so they run side by side.
 */
namespace Riddlebox.Engine;

/// <summary>The ways to start a tween. Each begins at the property's present value.</summary>
public static class Tweening
{
    public static Sequence Sequence(this Node node) => new(node);

    /// <summary>Hands a value that moves between two numbers to an action.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> apply) =>
        new(node, node, null, seconds, t => apply(float.Lerp(from, to, t)));

    public static Tween MoveTo(this Node node, Vector2 localPosition, float seconds)
    {
        var from = node.LocalPosition;
        return new(node, node, nameof(node.LocalPosition), seconds, t => node.LocalPosition = Vector2.Lerp(from, localPosition, t));
    }

    /// <summary>
    /// X is fixed at its present value and set throughout, and the shared key means this displaces
    /// a running MoveTo.
    /// </summary>
    public static Tween MoveYTo(this Node node, float localY, float seconds) =>
        node.MoveTo(node.LocalPosition with { Y = localY }, seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds)
    {
        var from = node.Scale;
        return new(node, node, nameof(node.Scale), seconds, t => node.Scale = Vector2.Lerp(from, scale, t));
    }

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleYTo(this Node node, float scale, float seconds) => node.ScaleTo(node.Scale with { Y = scale }, seconds);

    /// <summary>
    /// Blends the plain numbers, so 350 to 10 runs back through 180, not the short way.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Number(node, node, nameof(node.Rotation), node.Rotation, degrees, seconds, value => node.Rotation = value);

    /// <summary>
    /// The key is the graphic, not its node, so a fade of the node's CanvasGroup can run alongside.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Number(graphic.Node, graphic, nameof(graphic.Alpha), graphic.Alpha, alpha, seconds, value => graphic.Alpha = value);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Number(group.Node, group, nameof(group.Alpha), group.Alpha, alpha, seconds, value => group.Alpha = value);

    public static Tween EffectTo(this Image image, float amount, float seconds) =>
        Number(image.Node, image, nameof(image.EffectAmount), image.EffectAmount, amount, seconds, value => image.EffectAmount = value);

    /// <summary>Jolts a node to and fro, ever less. Shakes add up, and leave the node where it was.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from straight back.</param>
    public static Tween Shake(this Node node, float seconds, float strength, int vibrato, float randomness)
    {
        var random = node.Scene.Random;
        // At least two, so that one stop lies between the resting ends: stops[0] and stops[jolts]
        // stay zero.
        var jolts = Math.Max(2, (int)(vibrato * seconds));
        var stops = new Vector2[jolts + 1];
        var angle = random.NextSingle() * 360;
        for (var i = 1; i < jolts; i++)
        {
            angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // Reach shrinks linearly: with 5 jolts, stops 1 to 4 get 5/5, 4/5, 3/5 and 2/5 of the
            // strength.
            stops[i] = new Vector2(cos, sin) * strength * (jolts + 1 - i) / jolts;
        }

        var applied = Vector2.Zero;
        // Linear gives each jolt equal time; the default OutQuad would crowd them towards the
        // start.
        return node.TweenValue(0, jolts, seconds, at =>
        {
            // At the very end at equals jolts, and the cap keeps stop + 1 inside the array.
            var stop = Math.Min((int)at, jolts - 1);
            var offset = Vector2.Round(Vector2.Lerp(stops[stop], stops[stop + 1], at - stop));
            // Adding only the change since the last step preserves what other motions do to the
            // position.
            node.AnchoredPosition += offset - applied;
            applied = offset;
        }).With(Ease.Linear);
    }

    private static Tween Number(Node owner, object target, string property, float from, float to, float seconds, Action<float> set) =>
        new(owner, target, property, seconds, t => set(float.Lerp(from, to, t)));
}
