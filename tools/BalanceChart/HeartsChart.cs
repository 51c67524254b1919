using ScottPlot;

namespace Varnholt.Tools.BalanceChart;

/// <summary>
/// One panel per bot: for each mode the hearts left on average per level (a lost battle counts 0), each
/// battle as a dot, each loss as a red cross under the axis, and the level's starting hearts as a grey line.
/// </summary>
public static class HeartsChart
{
    private static readonly string[] ModeOrder = ["Normal", "Hard", "Nightmate"];
    private static readonly Color[] ModeColours = [Color.FromHex("#2b7bb9"), Color.FromHex("#e08a1e"), Color.FromHex("#7b3fa0")];

    public static void Save(IReadOnlyList<BalanceRecord> rows, string path)
    {
        string[] strength = ["novice", "casual", "build", "towers"];
        var bots = rows.Select(r => r.Bot).Distinct().OrderBy(b => Array.IndexOf(strength, b) is var i and >= 0 ? i : strength.Length).ThenBy(b => b, StringComparer.Ordinal).ToList();
        var multi = new Multiplot();
        multi.AddPlots(bots.Count);
        for (int i = 0; i < bots.Count; i++) Draw(multi.GetPlot(i), rows.Where(r => r.Bot == bots[i]).ToList(), bots[i]);
        multi.SavePng(path, 1400, 520 * bots.Count);
    }

    private static void Draw(Plot plot, List<BalanceRecord> rows, string bot)
    {
        var levels = rows.Select(r => r.Level).Distinct().Order().ToArray();
        var modes = rows.Select(r => r.Mode).Distinct().OrderBy(m => Array.IndexOf(ModeOrder, m) is var i and >= 0 ? i : 99).ToList();
        int seeds = rows.Select(r => r.Seed).Distinct().Count();
        int topHearts = rows.Max(r => r.HeartsStart);

        // A flat step across each level's own column, so a change of starting hearts falls between two levels.
        var startX = levels.SelectMany(l => new[] { l - 0.5, l + 0.5 }).ToArray();
        var startY = levels.SelectMany(l => Enumerable.Repeat((double)rows.First(r => r.Level == l).HeartsStart, 2)).ToArray();
        var start = plot.Add.ScatterLine(startX, startY);
        start.Color = Colors.Gray.WithAlpha(0.6);
        start.LinePattern = LinePattern.Dashed;
        start.LegendText = "hearts at the start";

        for (int m = 0; m < modes.Count; m++)
        {
            var colour = ModeColours[Math.Min(m, ModeColours.Length - 1)];
            double shift = (m - (modes.Count - 1) / 2.0) * 0.18; // side by side, so the modes never hide each other
            var inMode = rows.Where(r => r.Mode == modes[m]).ToList();
            int won = inMode.Count(r => r.Won);

            var mean = plot.Add.Scatter(levels.Select(l => l + shift).ToArray(),
                levels.Select(l => inMode.Where(r => r.Level == l).Average(r => r.Won ? (double)r.HeartsLeft : 0)).ToArray());
            mean.Color = colour;
            mean.LineWidth = 2;
            mean.MarkerSize = 0;
            mean.LegendText = $"{modes[m]}: hearts left on average ({won}/{inMode.Count} won)";

            var wins = inMode.Where(r => r.Won).ToList();
            var dots = plot.Add.Markers(wins.Select(r => r.Level + shift).ToArray(), wins.Select(r => (double)r.HeartsLeft).ToArray(),
                MarkerShape.FilledCircle, 5, colour.WithAlpha(0.55));
            dots.LegendText = "";

            var losses = inMode.Where(r => !r.Won).ToList();
            if (losses.Count == 0) continue;
            // Losses of one cell stack downwards below zero, so three losses read as three crosses.
            var lossY = losses.Select(r => -1.0 - 0.9 * losses.Where(o => o.Level == r.Level && o.Seed < r.Seed).Count()).ToArray();
            var crosses = plot.Add.Markers(losses.Select(r => r.Level + shift).ToArray(), lossY, MarkerShape.Cross, 9, colour);
            crosses.MarkerLineWidth = 2.5f;
            crosses.LegendText = $"{modes[m]}: lost ({losses.Count})";
        }

        var zero = plot.Add.HorizontalLine(0);
        zero.Color = Colors.Black.WithAlpha(0.4);
        zero.LineWidth = 1;

        plot.Title(bot == "towers" ? $"Towers only: hearts left per level, {seeds} seeds" : (bot == "build" ? "Build bot (expert)" : $"The {bot} bot") + $": hearts left per level, {seeds} seeds");
        plot.XLabel("level");
        plot.YLabel("hearts left (crosses below 0: battles lost)");
        plot.Axes.SetLimits(levels.Min() - 0.6, levels.Max() + 0.6, -1.0 - 0.9 * seeds, topHearts + 1.5);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.ShowLegend(Alignment.LowerLeft);
    }
}
