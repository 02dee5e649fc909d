using System.Globalization;
using System.Xml;
using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>
/// Reads one language file: a root "Language" with the attributes "ID" (the language number) and "LANG" (its
/// name), and one child element per text, whose attribute "key" is the caption as authored and whose content is
/// the translation. The first fault stops the reading: what was read before it stays, and a warning names the
/// file, the line and the fault.
/// </summary>
public static class LanguageFile
{
    public const string RootName = "Language";

    public static void Read(string path, IDictionary<int, string> languages, IDictionary<string, string> texts)
    {
        try
        {
            using var stream = File.OpenRead(path);
            ReadFrom(stream, languages, texts);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or InvalidDataException)
        {
            Log.Warn($"Language file {path}: {ex.Message}; {texts.Count} texts kept, the rest left unread");
        }
    }

    /// <summary>Adds the file's language and texts; throws at the first fault, after adding what came before it.</summary>
    internal static void ReadFrom(Stream stream, IDictionary<int, string> languages, IDictionary<string, string> texts)
    {
        // No document type: a language file never needs one, and entities from outside stay out.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true, IgnoreProcessingInstructions = true };
        using var reader = XmlReader.Create(stream, settings);
        var lines = (IXmlLineInfo)reader;
        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != RootName)
            throw Fault(lines, $"the root element is '{reader.LocalName}', not '{RootName}'");
        string id = reader.GetAttribute("ID") ?? throw Fault(lines, "the root has no \"ID\"");
        string name = reader.GetAttribute("LANG") ?? throw Fault(lines, "the root has no \"LANG\"");
        if (!int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw Fault(lines, $"the \"ID\" '{id}' is not a whole number");
        languages.Add(number, name);
        if (reader.IsEmptyElement) return;

        reader.Read();
        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                reader.Skip();
                continue;
            }
            string key = reader.GetAttribute("key") ?? throw Fault(lines, $"the element '{reader.LocalName}' has no \"key\"");
            if (texts.ContainsKey(key)) throw Fault(lines, $"the key '{key}' comes twice");
            texts.Add(key, reader.ReadElementContentAsString());
        }
    }

    private static InvalidDataException Fault(IXmlLineInfo lines, string what) => new($"line {lines.LineNumber}: {what}");
}
