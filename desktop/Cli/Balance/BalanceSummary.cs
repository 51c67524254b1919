using System.Globalization;
using System.Text;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>The wins table of a run: per level, for each bot and mode, battles won of those played and hearts left on average.</summary>
public static class BalanceSummary
{
    public static string Table(IReadOnlyList<BalanceRow> rows)
    {
        var c = CultureInfo.InvariantCulture;
        var columns = rows.Select(r => (r.Job.Bot, r.Job.Mode)).Distinct()
            .OrderBy(k => k.Bot, StringComparer.Ordinal).ThenBy(k => ModeOrder(k.Mode)).ToList();
        var sb = new StringBuilder();
        sb.Append("| level |");
        foreach (var (bot, mode) in columns) sb.Append(c, $" {bot} {mode} |");
        sb.Append("\n|---|");
        foreach (var _ in columns) sb.Append("---|");
        sb.Append('\n');
        foreach (var level in rows.Select(r => r.Job.Level).Distinct().Order())
        {
            sb.Append(c, $"| {level} |");
            foreach (var (bot, mode) in columns)
            {
                var cell = rows.Where(r => r.Job.Level == level && r.Job.Bot == bot && r.Job.Mode == mode).ToList();
                sb.Append(' ').Append(Cell(cell)).Append(" |");
            }
            sb.Append('\n');
        }
        sb.Append("| all |");
        foreach (var (bot, mode) in columns)
        {
            var cell = rows.Where(r => r.Job.Bot == bot && r.Job.Mode == mode).ToList();
            sb.Append(c, $" {cell.Count(r => r.Won)}/{cell.Count} |");
        }
        sb.Append('\n');
        return sb.ToString();
    }

    /// <summary>"3/5 h17.2 w2/7": battles won, the hearts left on average over the battles won, and the waves the lost ones were lost in.</summary>
    private static string Cell(List<BalanceRow> cell)
    {
        if (cell.Count == 0) return "-";
        var c = CultureInfo.InvariantCulture;
        var won = cell.Where(r => r.Won).ToList();
        var text = $"{won.Count}/{cell.Count}";
        if (won.Count > 0) text += string.Create(c, $" h{won.Average(r => r.HeartsLeft):0.0}");
        var lostIn = cell.Where(r => r.WaveLostIn is not null).Select(r => r.WaveLostIn!.Value).Order().ToList();
        if (lostIn.Count > 0) text += " w" + string.Join("/", lostIn.Select(w => w.ToString(c)));
        int broken = cell.Count(r => r.Result is "Error" or "Timeout");
        if (broken > 0) text += string.Create(c, $" ({broken} did not finish)");
        return text;
    }

    public static int ModeOrder(string mode) => mode switch { "Normal" => 0, "Hard" => 1, "Nightmate" => 2, _ => 3 };
}
