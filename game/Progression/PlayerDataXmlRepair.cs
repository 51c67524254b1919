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
/// its default, and a field given twice keeps its first element. One note per mended field.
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
            else if (type == typeof(List<int>)) MendEntries(child, name, notes, e => MendWhole(e, name, notes: null, dropWhenBad: true));
            else if (type == typeof(List<bool>)) MendEntries(child, name, notes, e => MendBool(e, name, notes: null));
        }
        return (doc.ToString(SaveOptions.DisableFormatting), notes);
    }

    /// <summary>False when the element was dropped.</summary>
    private static bool MendWhole(XElement e, string name, List<string>? notes, bool dropWhenBad)
    {
        if (e.HasElements) return Drop(e, name, "holds elements, not a number", notes);
        var text = e.Value;
        if (int.TryParse(text, WholeStyle, CultureInfo.InvariantCulture, out _)) return true;
        if (BigInteger.TryParse(text, WholeStyle, CultureInfo.InvariantCulture, out var big))
        {
            var nearest = big > int.MaxValue ? int.MaxValue : int.MinValue;
            e.Value = nearest.ToString(CultureInfo.InvariantCulture);
            notes?.Add($"{name} {text.Trim()} is too large for a whole number; set to {nearest}");
            return true;
        }
        return dropWhenBad && Drop(e, name, $"'{Short(text)}' is not a whole number", notes);
    }

    private static bool MendBool(XElement e, string name, List<string>? notes)
    {
        if (!e.HasElements && e.Value.Trim() is "true" or "false" or "1" or "0") return true;
        e.Value = "false";
        notes?.Add($"{name}: '{Short(e.Value)}' is not true or false; set to false");
        return true;
    }

    private static void MendName(XElement e, string name, Type enumType, List<string> notes)
    {
        if (!e.HasElements && Enum.GetNames(enumType).Contains(e.Value.Trim(), StringComparer.Ordinal)) return;
        Drop(e, name, $"'{Short(e.Value)}' is not one of {string.Join(", ", Enum.GetNames(enumType))}", notes);
    }

    private static void MendEntries(XElement list, string name, List<string> notes, Func<XElement, bool> mend)
    {
        int before = list.Elements().Count();
        string snapshot = list.ToString(SaveOptions.DisableFormatting);
        foreach (var entry in list.Elements().ToList()) mend(entry);
        int dropped = before - list.Elements().Count();
        if (dropped > 0) notes.Add($"{name}: {dropped} entries that are not of the list's kind dropped");
        else if (list.ToString(SaveOptions.DisableFormatting) != snapshot) notes.Add($"{name}: entries out of range set to the nearest");
    }

    private static bool Drop(XElement e, string name, string why, List<string>? notes)
    {
        e.Remove();
        notes?.Add($"{name}: {why}; the default is used");
        return false;
    }

    private static string Short(string text) => text.Length <= 24 ? text.Trim() : text[..24].Trim() + "...";
}
