using System.Text;
using System.Xml;

namespace Lumaroo.Shell;

/// <summary>
/// Reads the XML form of the language files and of the language list: every element named
/// <c>string</c>, at any depth, is one entry, its attribute "name" the key and its text content the
/// text. A file that breaks off, nests too deep or has entries without a name gives what could be
/// read, and says so.
/// </summary>
internal sealed class LanguageFile
{
    /// <summary>
    /// Far deeper than any language file needs; a file nested deeper is refused from there on, as
    /// walking a tree of a million levels would overflow the stack.
    /// </summary>
    public const int MaxDepth = 32;

    public readonly List<KeyValuePair<string, string>> entries = new();

    /// <summary>The first thing wrong with the file, or null when it read cleanly.</summary>
    public string? problem;

    static readonly XmlReaderSettings settings = new()
    {
        // Entities in the file are resolved, but nothing is fetched from outside it and no entity may balloon.
        DtdProcessing = DtdProcessing.Parse,
        XmlResolver = null,
        MaxCharactersFromEntities = 1_000_000,
        IgnoreComments = true,
    };

    sealed class TooDeepException : Exception;

    /// <summary>
    /// One forward pass of the reader, which keeps no tree, so neither the depth of the file nor its
    /// size costs stack. Each entry is taken once its element is whole.
    /// </summary>
    public static LanguageFile Parse(string text)
    {
        var file = new LanguageFile();
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read())
            {
                if (reader.Depth > MaxDepth) throw new TooDeepException();
                if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "string")
                {
                    string? key = reader.GetAttribute("name");
                    string value = ReadText(reader);
                    file.Add(key, value);
                }
            }
        }
        catch (XmlException ex)
        {
            file.problem = $"it is not well-formed XML ({ex.Message})";
        }
        catch (TooDeepException)
        {
            file.problem = $"it is nested deeper than {MaxDepth} levels";
        }
        return file;
    }

    /// <summary>
    /// The text content of the element the reader is on, its children's included, as a DOM would
    /// give it: whitespace between child elements does not count unless the file asks to keep it.
    /// Leaves the reader on the element's end.
    /// </summary>
    static string ReadText(XmlReader reader)
    {
        if (reader.IsEmptyElement) return "";
        int depth = reader.Depth;
        var text = new StringBuilder();
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth) throw new TooDeepException();
            switch (reader.NodeType)
            {
                case XmlNodeType.Text:
                case XmlNodeType.CDATA:
                case XmlNodeType.SignificantWhitespace:
                    text.Append(reader.Value);
                    break;
                case XmlNodeType.EndElement when reader.Depth == depth:
                    return text.ToString();
            }
        }
        return text.ToString();
    }

    void Add(string? key, string value)
    {
        if (string.IsNullOrEmpty(key))
        {
            problem ??= "an entry has no name";
            return;
        }
        entries.Add(new(key, value));
    }
}
