using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Riddlebox.Bake;

/// <summary>
/// Makes a drawing self-contained. <c>&lt;use href="/parts/people.svg#girl"/&gt;</c> takes one element of another drawing,
/// and without the fragment all of it. A path starts at the drawing's folder or, after "/", at the content folder.
/// </summary>
public sealed partial class SvgLinker
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XName Href = XNamespace.Get("http://www.w3.org/1999/xlink") + "href";

    private readonly string _content;
    private readonly Dictionary<string, string> _prefixes = [];
    private readonly XElement _imports = new(Svg + "defs");

    private SvgLinker(string content) => _content = content;

    public static string Link(string content, string file)
    {
        var linker = new SvgLinker(content);
        var root = linker.Read(Path.GetFullPath(file), prefix: "");
        root.AddFirst(linker._imports);
        root.SetAttributeValue(XNamespace.Xmlns + "xlink", Href.NamespaceName);
        return root.ToString(SaveOptions.DisableFormatting);
    }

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
        if (path.Length == 0)
            return Has(root, id) ? prefix + id : throw new BakeException(file, $"no element has the id \"{id}\"");

        var target = Path.GetFullPath(path[0] == '/' ? _content + path : Path.Combine(Path.GetDirectoryName(file)!, path));
        var importedId = Import(target) + id;
        return Has(_imports, importedId) ? importedId : throw new BakeException(file, $"{path} has no element with the id \"{id}\"");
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
}
