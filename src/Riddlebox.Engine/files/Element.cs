/*
 * Loads an XML file into a plain tree of elements, each of which remembers its file and line for
 * error messages. The public Read opens the file and starts the recursive Read, which consumes one
 * element up to its end tag. Malformed XML comes out as a scene file mistake at the line the
 * parser reports.
 */
using System.Xml;

namespace Riddlebox.Engine;

/// <summary>An XML element of a scene file, with its place.</summary>
internal sealed class Element(string tag, Place place)
{
    public string Tag => tag;

    public Place Place => place;

    public Dictionary<string, string> Attributes { get; } = [];

    public List<Element> Children { get; } = [];

    public string Text { get; private set; } = "";

    /// <summary>
    /// Only a missing attribute is a mistake; one that is present but empty passes.
    /// </summary>
    public string Required(string attribute) =>
        Attributes.GetValueOrDefault(attribute) ?? throw Place.Mistake($"<{Tag}> needs the attribute \"{attribute}\"");

    public Element OnlyChild => Children is [var only] ? only : throw Place.Mistake($"<{Tag}> needs exactly one child element");

    public static Element Read(string path)
    {
        using var reader = XmlReader.Create(File.OpenRead(path), new XmlReaderSettings { CloseInput = true, IgnoreWhitespace = true });
        try
        {
            reader.MoveToContent();
            var root = Read(reader, path);

            // Makes the reader object to anything that follows the root.
            reader.Read();
            reader.MoveToContent();
            return root;
        }
        catch (XmlException e)
        {
            throw new Place(path, e.LineNumber).Mistake(e.Message);
        }
    }

    private static Element Read(XmlReader reader, string path)
    {
        // The line must be taken before the reader moves on to the attributes, which may stand on
        // later lines.
        var element = new Element(reader.Name, new Place(path, ((IXmlLineInfo)reader).LineNumber));
        var isEmpty = reader.IsEmptyElement;
        while (reader.MoveToNextAttribute())
            element.Attributes[reader.Name] = reader.Value;
        // An element such as <a/> has no end tag, so without isEmpty the loop would swallow its
        // siblings. Each recursive call consumes its child's end tag, so the one that stops this
        // loop is the element's own.
        while (!isEmpty && reader.Read() && reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
                element.Children.Add(Read(reader, path));
            else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                element.Text += reader.Value;
        }

        return element;
    }
}
