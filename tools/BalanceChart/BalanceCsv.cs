using System.Globalization;

namespace Varnholt.Tools.BalanceChart;

/// <summary>Reads balance.csv by its header names, so added columns never break the chart.</summary>
public static class BalanceCsv
{
    public static List<BalanceRecord> Read(string path)
    {
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToList();
        if (lines.Count == 0) throw new InvalidDataException($"{path} is empty");
        var header = lines[0].Split(',');
        int Col(string name) => Array.IndexOf(header, name) is var i and >= 0 ? i : throw new InvalidDataException($"{path} has no column {name}");
        int level = Col("level"), mode = Col("mode"), seed = Col("seed"), bot = Col("bot"), result = Col("result"),
            start = Col("hearts_start"), left = Col("hearts_left"), lostIn = Col("wave_lost_in");
        var c = CultureInfo.InvariantCulture;
        var list = new List<BalanceRecord>();
        for (int n = 1; n < lines.Count; n++)
        {
            var f = lines[n].Split(',');
            if (f.Length < header.Length) throw new InvalidDataException($"{path} line {n + 1} has {f.Length} fields, the header {header.Length}");
            list.Add(new BalanceRecord(int.Parse(f[level], c), f[mode], int.Parse(f[seed], c), f[bot], f[result],
                int.Parse(f[start], c), int.Parse(f[left], c), f[lostIn].Length > 0 ? int.Parse(f[lostIn], c) : null));
        }
        return list;
    }
}
