namespace Riddlebox.Engine;

/// <summary>Finds the topmost target under a point.</summary>
internal static class HitTest
{
    public static Node? TargetAt(Node root, Vector2 screenPoint) => Search(root, Node.WholeScreen, screenPoint);

    private static Node? Search(Node node, in Rect parent, Vector2 inParent)
    {
        if (!node.IsLive || !node.TakesPointer || !Matrix3x2.Invert(node.ToParent(parent), out var fromParent))
            return null;

        var (rect, point) = (node.RectWithin(parent), Vector2.Transform(inParent, fromParent));
        var inside = rect.Contains(point);
        if (inside || node.Get<IClip>() is null)
        {
            for (var i = node.ChildList.Count - 1; i >= 0; i--)
            {
                if (Search(node.ChildList[i], rect, point) is { } target)
                    return target;
            }
        }

        foreach (var component in node.Components)
        {
            if (component.IsRunning && component is IPointerHandler && (inside || component is Blocker { Everywhere: true }))
                return node;
        }

        return null;
    }
}
