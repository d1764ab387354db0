using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Riddlebox.Bake;

/// <summary>
/// Makes a drawing self-contained. <c>&lt;use href="/parts/people.svg#girl"/&gt;</c> takes one element of another drawing,
/// and without the fragment all of it. A path starts at the drawing's folder or, after "/", at the content folder.
/// A path that starts with <c>/scenes/{scene}/</c> is looked up in the folder of the scene that the drawing is made for and then,
/// as the game looks up its files, in the common folder: <c>/scenes/{scene}/image/emblem.svg#hat</c>.
/// </summary>
public sealed partial class SvgLinker
{
    private const string SceneFolder = "/scenes/{scene}/";
    private const string CommonFolder = "/common/";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XName Href = XNamespace.Get("http://www.w3.org/1999/xlink") + "href";

    private readonly string _content;
    private readonly string? _scene;
    private readonly Dictionary<string, string> _prefixes = [];
    private readonly XElement _imports = new(Svg + "defs");

    private SvgLinker(string content, string? scene) => (_content, _scene) = (content, scene);

    /// <param name="scene">The scene that the drawing is made for; without one, it borrows from the common folder alone.</param>
    public static string Link(string content, string file, string? scene = null)
    {
        var linker = new SvgLinker(content, scene);
        var root = linker.Read(Path.GetFullPath(file), prefix: "");
        root.AddFirst(linker._imports);
        root.SetAttributeValue(XNamespace.Xmlns + "xlink", Href.NamespaceName);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Whether the drawing, or one that it borrows from, borrows from the scene that it is made for.</summary>
    public static bool BorrowsFromScene(string content, string file) => BorrowsFromScene(content, Path.GetFullPath(file), []);

    private static bool BorrowsFromScene(string content, string file, HashSet<string> seen) =>
        seen.Add(file) && File.Exists(file) && LinkedPathPattern().Matches(File.ReadAllText(file)).Select(match => match.Groups["path"].Value)
            .Any(path => path.StartsWith(SceneFolder, StringComparison.Ordinal) ||
                         BorrowsFromScene(content, PathOf(content, file, path), seen));

    private static string PathOf(string content, string file, string path) =>
        Path.GetFullPath(path[0] == '/' ? content + path : Path.Combine(Path.GetDirectoryName(file)!, path));

    /// <summary>Reads a drawing with every id prefixed, so that two drawings may use the same ids.</summary>
    private XElement Read(string file, string prefix)
    {
        var root = Parse(file);
        foreach (var element in root.Descendants())
        {
            if ((element.Attribute("href") ?? element.Attribute(Href)) is { } link)
            {
                link.Remove();
                element.SetAttributeValue(Href, "#" + Resolve(root, file, prefix, link.Value));
            }
        }

        foreach (var attribute in root.Descendants().Attributes())
            attribute.Value = attribute.Name == "id" ? prefix + attribute.Value : attribute.Value.Replace("url(#", "url(#" + prefix);
        return root;
    }

    private string Resolve(XElement root, string file, string prefix, string link)
    {
        var match = LinkPattern().Match(link);
        var (path, id) = (match.Groups["path"].Value, match.Groups["id"].Value);
        if (path.StartsWith(SceneFolder, StringComparison.Ordinal))
            path = InScene(path[SceneFolder.Length..]);
        if (path.Length == 0)
            return Has(root, id) ? prefix + id : throw new BakeException(file, $"no element has the id \"{id}\"");

        var importedId = Import(PathOf(_content, file, path)) + id;
        return Has(_imports, importedId) ? importedId : throw new BakeException(file, $"{path} has no element with the id \"{id}\"");
    }

    /// <returns>The path of the scene's own file, or else of the common one.</returns>
    private string InScene(string name)
    {
        var own = $"/scenes/{_scene}/{name}";
        return _scene is not null && File.Exists(PathOf(_content, "", own)) ? own : CommonFolder + name;
    }

    private string Import(string file)
    {
        if (_prefixes.TryGetValue(file, out var prefix))
            return prefix;

        _prefixes[file] = prefix = $"import{_prefixes.Count}-";
        var elements = Read(file, prefix).Elements();
        _imports.Add(new XElement(Svg + "g", new XAttribute("id", prefix), elements));
        return prefix;
    }

    private static bool Has(XElement root, string id) => root.Descendants().Any(element => (string?)element.Attribute("id") == id);

    private static XElement Parse(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (Exception e) when (e is XmlException or IOException)
        {
            throw new BakeException(file, e.Message);
        }
    }

    [GeneratedRegex("^(?<path>[^#]*)#?(?<id>.*)$")]
    private static partial Regex LinkPattern();

    /// <summary>The path of a link to another drawing, in the drawing's text.</summary>
    [GeneratedRegex("""href="(?<path>[^"#]+)""")]
    private static partial Regex LinkedPathPattern();
}
