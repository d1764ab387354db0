namespace Riddlebox.Engine;

/// <summary>Finds the topmost target under a point.</summary>
/// <remarks>
/// Children may stray from their parents, as a dragged item does, so a node that misses the point is still searched beneath.
/// Within a view that clips, though, a node that lies wholly outside the view is passed over with all beneath it: the rows of a
/// long list that are out of sight so cost nothing.
/// </remarks>
internal static class HitTest
{
    public static Node? TargetAt(Node root, Vector2 screenPoint) => Search(root, Node.WholeScreen, screenPoint, view: null);

    /// <param name="view">What a clipping ancestor shows, in the parent's space.</param>
    private static Node? Search(Node node, in Rect parent, Vector2 inParent, Rect? view)
    {
        if (!node.IsLive || !node.TakesPointer || !Matrix3x2.Invert(node.ToParent(parent), out var fromParent))
            return null;

        var (rect, point) = (node.RectWithin(parent), Vector2.Transform(inParent, fromParent));
        var shown = view?.Transform(fromParent);
        if (shown is { } seen && rect.Size != Vector2.Zero && !rect.Overlaps(seen))
            return null;

        var inside = rect.Contains(point);
        var clips = node.Get<IClip>() is not null;
        if (inside || !clips)
        {
            var within = clips ? shown?.Intersect(rect) ?? rect : shown;
            for (var i = node.ChildList.Count - 1; i >= 0; i--)
            {
                if (Search(node.ChildList[i], rect, point, within) is { } target)
                    return target;
            }
        }

        foreach (var component in node.Components)
        {
            if (component.IsRunning && component is IPointerHandler { IsTarget: true } && (inside || component is Blocker { Everywhere: true }))
                return node;
        }

        return null;
    }
}
