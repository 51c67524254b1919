using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>What one battle of the matrix came to, as one line of balance.csv.</summary>
public sealed record BalanceRow(
    BalanceJob Job, string Result, int HeartsAtStart, int HeartsLeft, int CoinsLeft, int Waves, int WavesReached,
    double GameSeconds)
{
    public const string Header = "level,mode,seed,bot,result,hearts_start,hearts_left,coins_left,waves,waves_reached,wave_lost_in,game_seconds";

    public bool Won => Result == "Victory";

    /// <summary>The profile's charges and gems when the battle ended (what a campaign carries on with).</summary>
    public IReadOnlyList<int> ChargesLeft { get; init; } = [];
    public int GemsLeft { get; init; }
    /// <summary>The hero's whole experience when the battle ended; 0 without a hero.</summary>
    public int HeroExperience { get; init; }
    public int HeroLevel { get; init; }

    /// <summary>The wave that was running when the hearts ran out (1-based); none for a battle not lost.</summary>
    public int? WaveLostIn => Result == "Gameover" ? Math.Max(WavesReached, 1) : null;

    public string ToCsv()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Join(',',
            Job.Level.ToString(c), Job.Mode, Job.Seed.ToString(c), Job.Bot, Result,
            HeartsAtStart.ToString(c), HeartsLeft.ToString(c), CoinsLeft.ToString(c), Waves.ToString(c),
            WavesReached.ToString(c), WaveLostIn?.ToString(c) ?? "", GameSeconds.ToString("0.##", c));
    }

    /// <summary>
    /// Reads the summary line a headless battle prints. Anything else (a crash, a cut line) is an "Error"
    /// row, so one broken battle never loses the rest of the matrix.
    /// </summary>
    public static BalanceRow FromSimOutput(BalanceJob job, string? output, int heartsAtStart, int waves)
    {
        var line = output?.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith('{'));
        if (line is null) return Failed(job, heartsAtStart, waves);
        try
        {
            using var doc = JsonDocument.Parse(line);
            var o = doc.RootElement;
            return new BalanceRow(job, o.GetProperty("result").GetString() ?? "Error", heartsAtStart,
                o.GetProperty("hearts").GetInt32(), o.GetProperty("coins").GetInt32(), waves,
                o.GetProperty("wavesStarted").GetInt32(), o.GetProperty("gameSeconds").GetDouble())
            {
                ChargesLeft = o.TryGetProperty("chargesLeft", out var charges) ? charges.EnumerateArray().Select(e => e.GetInt32()).ToList() : [],
                GemsLeft = o.TryGetProperty("gemsLeft", out var gems) ? gems.GetInt32() : 0,
                HeroExperience = o.TryGetProperty("hero", out var hero) && hero.TryGetProperty("experience", out var xp) ? xp.GetInt32() : 0,
                HeroLevel = o.TryGetProperty("hero", out var h) && h.TryGetProperty("level", out var lv) ? lv.GetInt32() : 0,
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return Failed(job, heartsAtStart, waves);
        }
    }

    public static BalanceRow Failed(BalanceJob job, int heartsAtStart, int waves) =>
        new(job, "Error", heartsAtStart, 0, 0, waves, 0, 0);

    public static string ToCsv(IEnumerable<BalanceRow> rows)
    {
        var sb = new StringBuilder().Append(Header).Append('\n');
        foreach (var r in rows) sb.Append(r.ToCsv()).Append('\n');
        return sb.ToString();
    }
}
