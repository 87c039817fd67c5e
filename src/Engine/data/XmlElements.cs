using System.Xml;
using System.Xml.Linq;

namespace Pebblemoor.Engine;

/// <summary>Reads an XML text and picks out its elements by name, wherever they stand in it.</summary>
public static class XmlElements
{
    /// <summary>The elements of that name, in the order of the text.</summary>
    /// <exception cref="FormatException">The text is not well-formed XML; the message says where it breaks.</exception>
    public static IReadOnlyList<XElement> Named(string xml, string name)
    {
        try
        {
            return [.. XDocument.Parse(xml).Descendants(name)];
        }
        catch (XmlException exception)
        {
            throw new FormatException($"line {exception.LineNumber}, column {exception.LinePosition}: {exception.Message}", exception);
        }
    }
}
