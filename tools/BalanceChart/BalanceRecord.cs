namespace Varnholt.Tools.BalanceChart;

/// <summary>One battle of balance.csv, the columns the chart needs.</summary>
public sealed record BalanceRecord(int Level, string Mode, int Seed, string Bot, string Result, int HeartsStart, int HeartsLeft, int? WaveLostIn)
{
    public bool Won => Result == "Victory";
}
