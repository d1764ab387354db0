namespace Riddlebox.Engine;

/// <summary>A component as the files have described it so far.</summary>
internal sealed record ComponentDraft(ComponentType Type)
{
    public Dictionary<Setting, Written> Settings { get; } = [];
}

/// <summary>A node as the files have described it so far; a later override may still change it.</summary>
internal sealed class Draft(string name, Draft? parent)
{
    public string Name => name;

    public Draft? Parent => parent;

    public Placement Placement { get; } = new();

    public List<ComponentDraft> Components { get; } = [];

    public List<Draft> Children { get; } = [];

    public ComponentDraft GetOrAdd(ComponentType type)
    {
        var component = Components.Find(component => component.Type == type);
        if (component is null)
            Components.Add(component = new ComponentDraft(type));
        return component;
    }

    /// <summary>Gives an attribute to the node itself, or else to the first of its components that takes it.</summary>
    public void Set(string attribute, Written value)
    {
        if (!Placement.TrySet(attribute, value))
            Set(Components, attribute, value);
    }

    public static void Set(List<ComponentDraft> components, string attribute, Written value)
    {
        foreach (var component in components)
        {
            if (component.Type.Settings.TryGetValue(attribute.TrimStart('_'), out var setting))
            {
                component.Settings[setting] = value;
                return;
            }
        }

        var known = string.Join(", ", components.SelectMany(component => component.Type.Settings.Keys).Distinct());
        throw value.Place.Mistake($"unknown attribute \"{attribute}\"; the settings here are: {(known == "" ? "none" : known)}");
    }

    /// <summary>Follows a path of child names, "." and "..", from here or, after a leading "/", from the root.</summary>
    public Draft Follow(string path, Place place)
    {
        var draft = this;
        while (path.StartsWith('/') && draft.Parent is { } above)
            draft = above;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = step switch { "." => draft, ".." => draft.Parent, _ => draft.Children.Find(child => child.Name == step) };
            draft = next ?? throw place.Mistake($"\"{draft.Name}\" has no child \"{step}\" (in the path \"{path}\")");
        }

        return draft;
    }
}
