using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Varnholt.Game.Progression;

/// <summary>
/// Mends a profile's XML text before the reader sees it, so one bad value costs that value and not the
/// whole file: a whole number too large for its field is set to the nearest end, a value that is not of
/// its field's kind (a word where a number belongs, an unknown mode name) is dropped so the field keeps
/// its default (a bad list entry becomes the list's default in its own place), and a field given twice
/// keeps its first element. One note per mended field.
/// </summary>
public static class PlayerDataXmlRepair
{
    private static readonly Dictionary<string, Type> FieldTypes =
        typeof(ThePlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(f => f.Name, f => f.FieldType, StringComparer.Ordinal);

    private const NumberStyles WholeStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>The mended text and what was mended; the text as it was when it is no profile document at all.</summary>
    public static (string Xml, List<string> Notes) Mend(string xml, XmlReaderSettings settings)
    {
        // A file the game wrote needs nothing: one streaming pass proves it, and the text goes on as it is.
        if (NeedsNoMending(xml, settings, present: null)) return (xml, new List<string>());
        return MendDocument(xml, settings);
    }

    /// <summary>The mending itself, on the whole document, whatever the text holds.</summary>
    internal static (string Xml, List<string> Notes) MendDocument(string xml, XmlReaderSettings settings)
    {
        var notes = new List<string>();
        XDocument doc;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc = XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return (xml, notes); // the reader reports it
        }
        if (doc.Root is not { } root || root.Name.LocalName != nameof(ThePlayerData)) return (xml, notes);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in root.Elements().ToList())
        {
            var name = child.Name.LocalName;
            var type = name == nameof(ThePlayerData.GEM) ? typeof(int) : FieldTypes.GetValueOrDefault(name);
            if (type is null) continue; // unknown elements are skipped by the reader
            if (!seen.Add(name))
            {
                child.Remove();
                notes.Add($"{name} is given twice; the first is used");
                continue;
            }
            if (type == typeof(int)) MendWhole(child, name, notes, dropWhenBad: true);
            else if (type == typeof(bool)) MendBool(child, name, notes);
            else if (type.IsEnum) MendName(child, name, type, notes);
            else if (type == typeof(List<int>)) MendEntries(child, name, notes, "0", e => MendWhole(e, name, notes: null, dropWhenBad: false));
            else if (type == typeof(List<bool>)) MendEntries(child, name, notes, "false", e => !e.HasElements && IsBool(e.Value));
        }
        return (doc.ToString(SaveOptions.DisableFormatting), notes);
    }

    /// <summary>False when the element was dropped (or, with <paramref name="dropWhenBad"/> off, is still bad).</summary>
    private static bool MendWhole(XElement e, string name, List<string>? notes, bool dropWhenBad)
    {
        if (e.HasElements) return dropWhenBad && Drop(e, name, "holds elements, not a number", notes);
        var text = e.Value;
        if (IsWhole(text)) return true;
        if (BigInteger.TryParse(text, WholeStyle, CultureInfo.InvariantCulture, out var big))
        {
            var nearest = big > int.MaxValue ? int.MaxValue : int.MinValue;
            e.Value = nearest.ToString(CultureInfo.InvariantCulture);
            notes?.Add($"{name} {Short(text)} is too large for a whole number; set to {nearest}");
            return true;
        }
        return dropWhenBad && Drop(e, name, $"'{Short(text)}' is not a whole number", notes);
    }

    private static bool MendBool(XElement e, string name, List<string>? notes)
    {
        if (!e.HasElements && IsBool(e.Value)) return true;
        notes?.Add($"{name}: '{Short(e.Value)}' is not true or false; set to false");
        e.Value = "false";
        return true;
    }

    private static void MendName(XElement e, string name, Type enumType, List<string> notes)
    {
        if (!e.HasElements && IsName(enumType, e.Value)) return;
        Drop(e, name, $"'{Short(e.Value)}' is not one of {string.Join(", ", Enum.GetNames(enumType))}", notes);
    }

    // A bad entry becomes the list's default in its own place, never removed: the position is the
    // meaning (star entry i is level i), so one bad entry must not move every later one down.
    private static void MendEntries(XElement list, string name, List<string> notes, string fallback, Func<XElement, bool> mend)
    {
        string snapshot = list.ToString(SaveOptions.DisableFormatting);
        int defaulted = 0;
        foreach (var entry in list.Elements().ToList())
        {
            if (mend(entry)) continue;
            entry.RemoveNodes();
            entry.Value = fallback;
            defaulted++;
        }
        if (defaulted > 0) notes.Add($"{name}: {defaulted} entries that are not of the list's kind set to {fallback}");
        else if (list.ToString(SaveOptions.DisableFormatting) != snapshot) notes.Add($"{name}: entries out of range set to the nearest");
    }

    private static bool Drop(XElement e, string name, string why, List<string>? notes)
    {
        e.Remove();
        notes?.Add($"{name}: {why}; the default is used");
        return false;
    }

    // The tests of a value's kind, shared by the streaming check and the mending, so the two cannot disagree.
    private static bool IsWhole(string text) => int.TryParse(text, WholeStyle, CultureInfo.InvariantCulture, out _);

    private static bool IsBool(string text) => text.Trim() is "true" or "false" or "1" or "0";

    private static bool IsName(Type enumType, string text) => Enum.GetNames(enumType).Contains(text.Trim(), StringComparer.Ordinal);

    /// <summary>
    /// True when the text is a profile document in which the mending would change nothing: each known
    /// field given once, every value of its field's kind, every whole number inside its range. Read in one
    /// streaming pass without building the document. Errs towards false (then the full mending runs), and
    /// fills <paramref name="present"/> with the fields the text holds.
    /// </summary>
    public static bool NeedsNoMending(string xml, XmlReaderSettings settings, HashSet<string>? present)
    {
        present ??= new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != nameof(ThePlayerData)) return false;
            if (reader.IsEmptyElement) return true;
            reader.Read();
            while (reader.NodeType != XmlNodeType.EndElement)
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    if (!reader.Read()) return false;
                    continue;
                }
                var name = reader.LocalName;
                var type = name == nameof(ThePlayerData.GEM) ? typeof(int) : FieldTypes.GetValueOrDefault(name);
                if (type is null)
                {
                    reader.Skip();
                    continue;
                }
                if (!present.Add(name)) return false;
                bool sound = type == typeof(int) ? ReadScalar(reader, out var text) && IsWhole(text)
                    : type == typeof(bool) ? ReadScalar(reader, out text) && IsBool(text)
                    : type.IsEnum ? ReadScalar(reader, out text) && IsName(type, text)
                    : type == typeof(List<int>) ? ReadEntries(reader, IsWhole)
                    : type == typeof(List<bool>) ? ReadEntries(reader, IsBool)
                    : Skip(reader);
                if (!sound) return false;
            }
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static bool Skip(XmlReader reader)
    {
        reader.Skip();
        return true;
    }

    /// <summary>The text of an element that must hold no elements; false when it holds some.</summary>
    private static bool ReadScalar(XmlReader reader, out string text)
    {
        text = "";
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return true;
        }
        reader.Read();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                case XmlNodeType.None:
                    return false;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace:
                    text += reader.Value;
                    break;
            }
            reader.Read();
        }
        reader.Read();
        return true;
    }

    /// <summary>Every entry element of a list holds a value of the list's kind (text between entries is ignored, as the mending does).</summary>
    private static bool ReadEntries(XmlReader reader, Func<string, bool> sound)
    {
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return true;
        }
        reader.Read();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.None) return false;
            if (reader.NodeType == XmlNodeType.Element)
            {
                if (!ReadScalar(reader, out var text) || !sound(text)) return false;
            }
            else reader.Read();
        }
        reader.Read();
        return true;
    }

    private static string Short(string text) => LogText.Short(text.Trim(), 24);
}
