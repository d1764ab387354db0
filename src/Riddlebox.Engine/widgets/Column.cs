namespace Riddlebox.Engine;

/// <summary>Stacks its active children from the top, centred, and makes its node as tall as they are.</summary>
public sealed class Column : Component, IUpdatable
{
    private int _arrangedVersion = -1;

    [Setting]
    public float Spacing { get; set; }

    /// <summary>Room above the first child and below the last.</summary>
    [Setting]
    public float Padding { get; set; }

    public void Update()
    {
        if (_arrangedVersion != Node.ChildVersion)
            Arrange();
    }

    /// <summary>Stacks the children now; otherwise it happens in the next per-frame step.</summary>
    public void Arrange()
    {
        _arrangedVersion = Node.ChildVersion;
        var depth = Padding;
        foreach (var child in Node.ChildList.Where(child => child.Active))
        {
            var size = child.Size;
            (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (new(0.5f, 1), new(0.5f, 1), size);
            child.AnchoredPosition = new Vector2((child.Pivot.X - 0.5f) * size.X, -depth - (1 - child.Pivot.Y) * size.Y);
            depth += size.Y + Spacing;
        }

        ScrollView.SetHeight(Node, Math.Max(0, depth - Spacing + Padding));
    }
}
