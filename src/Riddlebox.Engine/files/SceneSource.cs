/*
 * Gathers the contents of scene files into declarations, looked up by name, and a body that keeps
 * its order. Include works depth first: an included file is read in full at the point where it is
 * named, so what follows in the including file can replace its declarations.
 */
namespace Riddlebox.Engine;

/// <summary>The declarations of a scene's files. Of two with the same name the later holds, everywhere.</summary>
internal sealed class SceneSource(ContentFolder content)
{
    private readonly HashSet<string> _included = [];

    public Dictionary<string, Element> Values { get; } = [];

    public Dictionary<string, Element> Defines { get; } = [];

    public Dictionary<string, Element> Templates { get; } = [];

    /// <summary>The root's children, overrides and removals, in order.</summary>
    public List<Element> Body { get; } = [];

    public void Include(string file, Place from)
    {
        // The name is recorded before the file is read, so files that include each other come to
        // an end, and a repeated include adds nothing to the body.
        if (!_included.Add(file))
            return;

        var root = Element.Read(content.Locate(file) ?? throw from.Mistake($"there is no file \"{file}\""));
        if (root.Tag != "Scene")
            throw root.Place.Mistake($"expected <Scene>, not <{root.Tag}>");

        foreach (var element in root.Children)
        {
            var declarations = element.Tag switch { "Value" => Values, "Define" => Defines, "Template" => Templates, _ => null };
            if (declarations is not null)
                declarations[element.Required("name")] = element;
            else if (element.Tag == "Include")
                Include(element.Required("file"), element.Place);
            else
                Body.Add(element);
        }
    }
}
