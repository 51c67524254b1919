using System.Globalization;
using System.Text;

namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// The bindings as the preferences keep them: "Action=Key,Pad" entries joined by ';', '-' for none
/// (for example "CallWave=Space,X;SkillBoard=-,LeftShoulder"). An action the text leaves out keeps its
/// default, so a newer game reads an older entry.
/// </summary>
public static class BindingText
{
    public static string Write(IReadOnlyList<Binding> bindings)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < bindings.Count; i++)
        {
            if (i > 0) sb.Append(';');
            sb.Append((GameAction)i).Append('=').Append(bindings[i].Key?.ToString() ?? "-").Append(',').Append(bindings[i].Pad?.ToString() ?? "-");
        }
        return sb.ToString();
    }

    /// <summary>Reads an entry over the defaults; none and the reason when any part of it cannot be read.</summary>
    public static Binding[]? Read(string text, out string? problem)
    {
        var result = ActionTable.Rows.Select(r => new Binding(r.DefaultKey, r.DefaultPad)).ToArray();
        problem = null;
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split('=');
            var values = pair.Length == 2 ? pair[1].Split(',') : [];
            if (values.Length != 2 || !Enum.TryParse<GameAction>(pair[0], out var action) || !Enum.IsDefined(action))
            {
                problem = $"'{part}' is not an action and its key and pad button";
                return null;
            }
            if (!TryName<Key>(values[0], out var key) || !TryName<PadButton>(values[1], out var pad))
            {
                problem = $"'{part}' names a key or pad button the game does not know";
                return null;
            }
            result[(int)action] = new Binding(key, pad);
        }
        return result;
    }

    private static bool TryName<T>(string text, out T? value) where T : struct, Enum
    {
        value = null;
        if (text == "-") return true;
        // Names only: a bare number would parse as an enum value and bind something nobody chose.
        if (text.Length == 0 || !char.IsLetter(text[0]) || !Enum.TryParse<T>(text, out var v) || !Enum.IsDefined(v)) return false;
        value = v;
        return true;
    }

    // Letters, digits, F-keys and the pad's lettered buttons show what is printed on them; the keys and
    // buttons with a word on them ("Space", "Start") are named in the player's language.
    public static string KeyName(Key? key) => key switch
    {
        null => "-",
        Key.Back => Words.Of("keys.Esc"),
        >= Key.D0 and <= Key.D9 => ((int)(key.Value - Key.D0)).ToString(CultureInfo.InvariantCulture),
        <= Key.Right => Words.Of("keys." + key.Value),
        _ => key.Value.ToString(),
    };

    public static string PadName(PadButton? pad) => pad switch
    {
        null => "-",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Start or PadButton.Select or >= PadButton.DpadUp => Words.Of("keys.pad_" + pad.Value),
        _ => pad.Value.ToString(),
    };
}
