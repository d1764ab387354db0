/*
 * Holds a draft's tree with its settings already bound, so that it can be built more than once.
 * The constructor binds each written value, so mistakes that binding finds surface before a node
 * exists. Building then takes two passes over the tree: Build creates nodes and components, and
 * Assign sets the settings, pairing both by position.
 */
namespace Riddlebox.Engine;

/// <summary>A checked draft, from which nodes are made without any further mistake being possible.</summary>
internal sealed class Blueprint
{
    private readonly string _name;
    private readonly Placement _placement;
    private readonly List<Type> _components = [];
    private readonly List<Assignment> _assignments = [];
    private readonly List<Blueprint> _children;

    public Blueprint(Draft draft, Dictionary<string, Template> templates)
    {
        (_name, _placement) = (draft.Name, draft.Placement);
        var binder = new Binder(draft, templates);
        foreach (var component in draft.Components)
        {
            // Count is read before the component joins the list, so it is that component's own
            // index: 0 for the first, 1 for the second.
            foreach (var (setting, value) in component.Settings)
                _assignments.Add(new Assignment(_components.Count, setting, binder.Bind(setting.Type, value)));
            _components.Add(component.Type.Type);
        }

        _children = draft.Children.ConvertAll(child => new Blueprint(child, templates));
    }

    public Node Instantiate(Node parent)
    {
        var node = parent.AddChild(_name, active: false);
        Fill(node);
        node.Active = _placement.Active;
        return node;
    }

    /// <summary>Builds on an inactive node, so that no component wakes before all have their settings.</summary>
    public void Fill(Node node)
    {
        Build(node);
        Assign(node);
    }

    private void Build(Node node)
    {
        _placement.ApplyTo(node);
        foreach (var type in _components)
            node.Attach((Component)Activator.CreateInstance(type)!);
        foreach (var child in _children)
            child.Build(node.AddChild(child._name, child._placement.Active));
    }

    private void Assign(Node node)
    {
        // The indexes hold only if the node had no components or children before Build. Values are
        // worked out once the whole tree exists, so they may depend on nodes built after this one.
        foreach (var (component, setting, valueFor) in _assignments)
            setting.Set(node.Components[component], valueFor(node));
        for (var i = 0; i < _children.Count; i++)
            _children[i].Assign(node.ChildList[i]);
    }

    private sealed record Assignment(int Component, Setting Setting, Func<Node, object?> ValueFor);
}
