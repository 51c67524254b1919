using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Varnholt.Game.Progression;

/// <summary>
/// The profile as XML text: declaration, root <c>ThePlayerData</c> with the xsi and xsd namespace
/// declarations, one element per public field in declaration order, then <c>GEM</c>; two-space indent.
/// Reading accepts any element order, skips unknown elements and keeps defaults for missing ones.
/// </summary>
public static class PlayerDataXml
{
    // Building a serializer is costly (it reflects over the type); one instance serves every save.
    private static readonly XmlSerializer Serializer = new(typeof(ThePlayerData));

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        IndentChars = "  ",
        // One line ending on every platform, so the same profile gives the same file everywhere.
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    internal static readonly XmlReaderSettings ReaderSettings = new()
    {
        // The file comes from outside the game: no DTDs (entity expansion) and no external fetches.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    public static string Write(ThePlayerData data)
    {
        var sb = new StringBuilder(4096);
        using (var writer = XmlWriter.Create(new Utf8StringWriter(sb), WriterSettings))
            Serializer.Serialize(writer, data);
        return sb.ToString();
    }

    /// <summary>
    /// A new profile from the text, starting from the defaults. Throws <see cref="InvalidOperationException"/>
    /// or <see cref="XmlException"/> for text that is not a profile.
    /// </summary>
    public static ThePlayerData Read(string xml)
    {
        // Another tool may have kept a byte-order mark at the start of the text.
        if (xml.Length > 0 && xml[0] == '\uFEFF') xml = xml[1..];
        using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
        return Serializer.Deserialize(reader) as ThePlayerData
            ?? throw new InvalidOperationException("The document holds no profile.");
    }

    /// <summary>The text with values of the wrong kind mended (see <see cref="PlayerDataXmlRepair"/>).</summary>
    public static (string Xml, List<string> Notes) Mend(string xml)
    {
        if (xml.Length > 0 && xml[0] == '\uFEFF') xml = xml[1..];
        return PlayerDataXmlRepair.Mend(xml, ReaderSettings);
    }

    /// <summary>True when the mending would change nothing (see <see cref="PlayerDataXmlRepair.NeedsNoMending"/>);
    /// <paramref name="present"/> gets the fields the text holds.</summary>
    public static bool NeedsNoMending(string xml, HashSet<string> present)
    {
        if (xml.Length > 0 && xml[0] == '\uFEFF') xml = xml[1..];
        return PlayerDataXmlRepair.NeedsNoMending(xml, ReaderSettings, present);
    }

    /// <summary>Every element a profile has: one per public field, then GEM.</summary>
    public static IReadOnlyList<string> FieldNames { get; } =
        typeof(ThePlayerData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Select(f => f.Name).Append(nameof(ThePlayerData.GEM)).ToArray();

    /// <summary>The fields whose element the text lacks (the reader keeps their defaults). The text is a
    /// profile <see cref="Read"/> accepted.</summary>
    public static IReadOnlyList<string> MissingFields(string xml)
    {
        if (xml.Length > 0 && xml[0] == '\uFEFF') xml = xml[1..];
        var present = new HashSet<string>(StringComparer.Ordinal);
        using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
        reader.MoveToContent();
        if (!reader.IsEmptyElement)
        {
            int depth = reader.Depth;
            while (reader.Read() && reader.Depth > depth)
                if (reader.NodeType == XmlNodeType.Element && reader.Depth == depth + 1) present.Add(reader.LocalName);
        }
        return FieldNames.Where(n => !present.Contains(n)).ToArray();
    }

    // A StringWriter reports UTF-16, which would go into the declaration; the file is UTF-8.
    private sealed class Utf8StringWriter(StringBuilder sb) : StringWriter(sb, System.Globalization.CultureInfo.InvariantCulture)
    {
        public override Encoding Encoding { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    }
}
