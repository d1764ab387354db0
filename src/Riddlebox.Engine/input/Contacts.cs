namespace Riddlebox.Engine;

public enum Contact { Begin, Stay, End }

/// <summary>Hears of the contacts of the <see cref="BoxCollider"/> on its node.</summary>
public interface IContactHandler
{
    void OnContact(Contact contact, Node other);
}

/// <summary>A box that touches other boxes.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's size; without one it is the node's.</summary>
    [Setting]
    public Vector2? Size { get; set; }

    [Setting]
    public Vector2 Offset { get; set; }

    internal HashSet<BoxCollider> Touching { get; } = [];

    /// <summary>Destroyed before this step, which is therefore the last to report on it.</summary>
    internal bool IsSpent { get; set; }

    internal Rect ScreenRect
    {
        get
        {
            var (center, half) = (Node.Rect.Center + Offset, (Size ?? Node.Size) / 2);
            return new Rect(center - half, center + half).Transform(Node.ToScreen);
        }
    }

    protected internal override void Awake() => Scene.Contacts.Colliders.Add(this);
}

/// <summary>Reports, once a step, which boxes begin, go on or cease to touch. A box that is switched off touches nothing.</summary>
internal sealed class Contacts(Log log)
{
    public List<BoxCollider> Colliders { get; } = [];

    public void Step()
    {
        foreach (var box in Colliders)
            box.IsSpent = box.IsDestroyed;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var box = Colliders[i];
            if ((!box.IsRunning && box.Touching.Count == 0) || box.Node.Get<IContactHandler>() is not { } handler)
                continue;

            for (var j = 0; j < Colliders.Count; j++)
            {
                var other = Colliders[j];
                if (other != box && Between(box, other) is { } contact)
                    Guard.Run(log, (handler, contact, other), static call => call.handler.OnContact(call.contact, call.other.Node));
            }
        }

        Colliders.RemoveAll(static box => box.IsSpent);
    }

    private static Contact? Between(BoxCollider box, BoxCollider other)
    {
        if (box.IsRunning && other.IsRunning && box.ScreenRect.Overlaps(other.ScreenRect))
            return box.Touching.Add(other) ? Contact.Begin : Contact.Stay;
        return box.Touching.Remove(other) ? Contact.End : null;
    }
}
