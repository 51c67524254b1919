using Varnholt.Tools.BalanceChart;

// BalanceChart <balance.csv> [balance.png]: draws the hearts left per level for each mode, losses marked.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: BalanceChart <balance.csv> [balance.png]");
    return 2;
}
var csv = args[0];
var png = args.Length == 2 ? args[1] : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(csv))!, "balance.png");
try
{
    var rows = BalanceCsv.Read(csv);
    HeartsChart.Save(rows, png);
    Console.WriteLine($"Wrote {png}");
    return 0;
}
catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"BalanceChart: {e.Message}");
    return 1;
}
