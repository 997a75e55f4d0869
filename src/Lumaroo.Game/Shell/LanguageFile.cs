using System.Xml;
using System.Xml.Linq;

namespace Lumaroo.Shell;

/// <summary>
/// Reads the XML form of the language files and of the language list: every element named
/// <c>string</c>, at any depth, is one entry, its attribute "name" the key and its text content the
/// text. A file that breaks off or has entries without a name gives what could be read, and says so.
/// </summary>
internal sealed class LanguageFile
{
    public readonly List<KeyValuePair<string, string>> entries = new();

    /// <summary>The first thing wrong with the file, or null when it read cleanly.</summary>
    public string? problem;

    public XmlDocument document = new();

    static readonly XmlReaderSettings settings = new()
    {
        // Entities in the file are resolved, but nothing is fetched from outside it and no entity may balloon.
        DtdProcessing = DtdProcessing.Parse,
        XmlResolver = null,
        MaxCharactersFromEntities = 1_000_000,
        IgnoreComments = true,
    };

    public static LanguageFile Parse(string text)
    {
        var file = new LanguageFile();
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using (var reader = XmlReader.Create(new StringReader(text), settings)) document.Load(reader);
            file.document = document;
            var nodes = document.SelectNodes("//string");
            if (nodes is not null)
                foreach (XmlNode node in nodes)
                    file.Add(node.Attributes?["name"]?.Value, node.InnerText);
        }
        catch (XmlException ex)
        {
            file.entries.Clear();
            file.problem = null;
            file.ReadUpTo(text);
            file.problem = $"it is not well-formed XML ({ex.Message})";
        }
        return file;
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

    /// <summary>Keeps every entry that was whole before the text broke off.</summary>
    void ReadUpTo(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (!reader.EOF)
            {
                if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "string")
                {
                    string? key = reader.GetAttribute("name");
                    var element = (XElement)XNode.ReadFrom(reader);
                    Add(key, element.Value);
                    continue;
                }
                reader.Read();
            }
        }
        catch (XmlException) { }
    }
}
