namespace Riddlebox.Engine;

/// <summary>A named rectangle in the scene's tree that carries components. Later children are drawn over earlier ones.</summary>
public sealed partial class Node
{
    private Node(Scene scene, Node? parent, string name) => (Scene, Parent, Name) = (scene, parent, name);

    public Scene Scene { get; }

    public Node? Parent { get; }

    public string Name { get; set; }

    public IReadOnlyList<Node> Children => ChildList;

    /// <summary>The node's own switch; see also <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    }

    /// <summary>Active, as are all of its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>When false, the pointer passes through this node and all beneath it.</summary>
    public bool TakesPointer { get; set; } = true;

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList { get; } = [];

    internal List<Component> Components { get; } = [];

    /// <summary>Rises whenever a child comes, goes, moves in the order or is switched.</summary>
    internal int ChildVersion { get; private set; }

    /// <summary>Adds an empty child that fills this node.</summary>
    public Node AddChild(string name, bool active = true)
    {
        var child = new Node(Scene, this, name);
        ChildList.Add(child);
        child.Active = active;
        return child;
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every component of a type on this node and beneath it, in scene order.</summary>
    public IEnumerable<T> All<T>() => Subtree().SelectMany(node => node.Components).OfType<T>();

    /// <summary>This node and all beneath it, in scene order, active or not.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.ChildList.Count - 1; i >= 0; i--)
                pending.Push(node.ChildList[i]);
        }
    }

    /// <summary>The node at a path such as "explane/Text", or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.AsSpan().Split('/'))
            node = node?.ChildNamed(path.AsSpan(step));
        return node;
    }

    public T? Find<T>(string path) where T : class => Find(path)?.Get<T>();

    /// <summary>The node at a path, which must exist.</summary>
    public Node Child(string path) => Find(path) ?? throw new SceneFileException($"{Path} needs a child \"{path}\"");

    public T Child<T>(string path) where T : class =>
        Child(path).Get<T>() ?? throw new SceneFileException($"{Path}/{path} needs a {typeof(T).Name}");

    /// <summary>Switches the child at a path, if the layout has it.</summary>
    public void Show(string path, bool shown = true) => Find(path)?.Active = shown;

    public void Hide(string path) => Show(path, false);

    /// <summary>Writes the label at a path, if the layout has it.</summary>
    public void SetText(string path, string? text) => Find<Label>(path)?.Text = text;

    /// <summary>Gives the image at a path a picture, if the layout has it.</summary>
    public void SetSprite(string path, string? sprite) => Find<Image>(path)?.Sprite = sprite;

    /// <summary>Makes this node its parent's last child, which is drawn on top.</summary>
    public void BringToFront()
    {
        if (Parent?.ChildList.Remove(this) != true)
            return;

        Parent.ChildList.Add(this);
        Parent.ChildVersion++;
        Invalidate();
    }

    /// <summary>Removes the node and all beneath it, with their routines, delayed calls and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshLive();

        // Copies, because one of them may be what asked for this, halfway through its own end.
        foreach (var child in Enumerable.Reverse(ChildList.ToArray()))
            child.Destroy();
        foreach (var component in Enumerable.Reverse(Components.ToArray()))
            component.Destroy();
        Parent?.ChildList.RemoveAt(Parent.ChildList.LastIndexOf(this));
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(Scene scene) => new(scene, null, "Canvas");

    internal void Attach(Component component)
    {
        component.Node = this;
        Components.Add(component);
        Scene.Lifecycle.Refresh(component);
        Invalidate();
    }

    internal void Remove(Component component)
    {
        Components.Remove(component);
        Invalidate();
    }

    internal void Invalidate()
    {
        if (IsLive)
            Scene.Damage(this);
    }

    /// <summary>Where the node and all beneath it were last drawn, in screen pixels; empty where nothing was.</summary>
    internal Rect Drawn { get; set; }

    internal bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Invalidate();
        return true;
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void RefreshLive()
    {
        var live = Active && !IsDestroyed && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return;

        IsLive = live;
        Scene.Redraw(this);
        Scene.Switched = true;
        Parent?.ChildVersion += 1;

        // Copies, because a component that wakes may add or remove others.
        foreach (var component in Components.ToArray())
        {
            if (!IsLive)
                component.StopRoutines();
            Scene.Lifecycle.Refresh(component);
        }

        foreach (var child in ChildList.ToArray())
            child.RefreshLive();
    }
}
