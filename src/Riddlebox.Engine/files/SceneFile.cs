using System.Reflection;

namespace Riddlebox.Engine;

/// <summary>A scene file and all that it includes, checked in full before any node is made. See docs/scene-files.md.</summary>
public sealed class SceneFile
{
    private SceneFile(Blueprint root, Dictionary<string, Template> templates) => (Root, Templates) = (root, templates);

    internal Blueprint Root { get; }

    internal IReadOnlyDictionary<string, Template> Templates { get; }

    /// <param name="files">Read in order, as if each included the one before.</param>
    /// <param name="assemblies">Where the components are, besides the engine's own.</param>
    /// <exception cref="SceneFileException">Names the file and line of the first mistake.</exception>
    public static SceneFile Read(ContentFolder content, IEnumerable<string> files, params Assembly[] assemblies)
    {
        var source = new SceneSource(content);
        foreach (var file in files)
            source.Include(file, new Place(file, 1));

        var expander = new Expander(source, new ComponentTypes([typeof(SceneFile).Assembly, .. assemblies]));
        var templates = source.Templates.Keys.ToDictionary(name => name, _ => new Template());
        foreach (var (name, element) in source.Templates)
            templates[name].Blueprint = new Blueprint(expander.ExpandTemplate(element.OnlyChild), templates);
        return new SceneFile(new Blueprint(expander.ExpandScene(), templates), templates);
    }
}

/// <summary>A tree of nodes that the game copies into the scene while it runs.</summary>
public sealed class Template
{
    internal Blueprint Blueprint { get; set; } = null!;

    /// <summary>Makes a copy as the last child of a node.</summary>
    public Node Instantiate(Node parent) => Blueprint.Instantiate(parent);

    /// <summary>Makes a copy and gives the component that its root must carry.</summary>
    public T Instantiate<T>(Node parent) where T : class
    {
        var node = Instantiate(parent);
        return node.Get<T>() ?? throw new SceneFileException($"{node.Path} needs a {typeof(T).Name}");
    }
}
