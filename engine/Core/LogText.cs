namespace Varnholt.Engine.Core;

/// <summary>
/// Text from a file or a player, made fit to stand inside a log line: cut to a few dozen characters and
/// its line breaks and other control characters written as escapes, so one hand-edited value can neither
/// flood the log nor forge a line of its own.
/// </summary>
public static class LogText
{
    public static string Short(string text, int max = 40)
    {
        var cut = text.Length <= max ? text : text[..max] + "...";
        if (!cut.Any(char.IsControl)) return cut;
        var sb = new System.Text.StringBuilder(cut.Length + 8);
        foreach (var c in cut)
        {
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }
}
