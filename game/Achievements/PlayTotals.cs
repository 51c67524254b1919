using System.Text.Json;
using static TheEnumManager;

namespace Varnholt.Game.Achievements;

/// <summary>
/// Lifetime totals the save does not keep: enemies destroyed and towers built by kind, gems earned and
/// spent. They live in a small file of their own beside the save ("totals.json"), written whole through a
/// temporary file; a file that cannot be read gives empty totals and one log line.
/// </summary>
public sealed class PlayTotals
{
    public const string FileName = "totals.json";
    public const int Version = 1;

    public Dictionary<ENEMY, int> EnemiesDestroyed { get; init; } = new();
    public Dictionary<TOWER, int> TowersBuilt { get; init; } = new();
    public int GemsEarned { get; set; }
    public int GemsSpent { get; set; }

    /// <summary>Days in a row, up to the last collection, on which a daily gift was collected.</summary>
    public int GiftStreak { get; private set; }
    /// <summary>The longest such run so far.</summary>
    public int BestGiftStreak { get; private set; }
    /// <summary>The day of the last collection counted (<see cref="DateOnly.DayNumber"/>), or 0 before the first.</summary>
    public int LastGiftDay { get; private set; }

    public void Destroyed(ENEMY kind) => EnemiesDestroyed[kind] = Saturating.Add(EnemiesDestroyed.GetValueOrDefault(kind), 1);
    public void Built(TOWER kind) => TowersBuilt[kind] = Saturating.Add(TowersBuilt.GetValueOrDefault(kind), 1);

    /// <summary>Counts a change of the gem purse: up is earned, down is spent.</summary>
    public void GemsChanged(int before, int after)
    {
        if (after > before) GemsEarned = Saturating.Add(GemsEarned, after - before);
        else if (after < before) GemsSpent = Saturating.Add(GemsSpent, before - after);
    }

    /// <summary>
    /// Counts a gift collected on that day: the day after the last one carries the run on, the same day
    /// again changes nothing, and any other day (a gap, or a clock set back) starts a new run.
    /// </summary>
    public void GiftCollected(DateOnly day)
    {
        int n = day.DayNumber;
        if (n == LastGiftDay) return;
        GiftStreak = LastGiftDay != 0 && n == LastGiftDay + 1 ? Saturating.Add(GiftStreak, 1) : 1;
        BestGiftStreak = Math.Max(BestGiftStreak, GiftStreak);
        LastGiftDay = n;
    }

    // The gift fields came after the first files were written; a file without them reads as no run yet.
    private sealed record Stored(int Version, Dictionary<string, int>? Enemies, Dictionary<string, int>? Towers, int GemsEarned, int GemsSpent,
        int GiftStreak = 0, int BestGiftStreak = 0, int LastGiftDay = 0);

    public static PlayTotals Load(IDataFolder data)
    {
        if (!data.Exists(FileName)) return new PlayTotals();
        try
        {
            var s = JsonSerializer.Deserialize<Stored>(data.ReadAllBytes(FileName));
            if (s is null || s.Version != Version) throw new JsonException("unknown version");
            var totals = new PlayTotals { GemsEarned = Math.Max(0, s.GemsEarned), GemsSpent = Math.Max(0, s.GemsSpent) };
            if (s.LastGiftDay > 0 && s.LastGiftDay <= DateOnly.MaxValue.DayNumber && s.GiftStreak > 0)
            {
                totals.LastGiftDay = s.LastGiftDay;
                totals.GiftStreak = s.GiftStreak;
                totals.BestGiftStreak = Math.Max(s.GiftStreak, s.BestGiftStreak);
            }
            foreach (var (name, n) in s.Enemies ?? [])
                if (Enum.TryParse<ENEMY>(name, out var e) && Enum.IsDefined(e) && n > 0) totals.EnemiesDestroyed[e] = n;
            foreach (var (name, n) in s.Towers ?? [])
                if (Enum.TryParse<TOWER>(name, out var t) && Enum.IsDefined(t) && n > 0) totals.TowersBuilt[t] = n;
            return totals;
        }
        catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException or ArgumentException)
        {
            // Kept aside, not overwritten: someone may mend it by hand.
            Log.Warning($"TOTALS: {FileName} could not be read ({ex.Message}); kept as {FileName}.damaged, the totals start again from zero.");
            try { data.Move(FileName, FileName + ".damaged"); }
            catch (IOException) { }
            return new PlayTotals();
        }
    }

    public void Save(IDataFolder data)
    {
        var s = new Stored(Version, EnemiesDestroyed.ToDictionary(k => k.Key.ToString(), k => k.Value),
            TowersBuilt.ToDictionary(k => k.Key.ToString(), k => k.Value), GemsEarned, GemsSpent, GiftStreak, BestGiftStreak, LastGiftDay);
        try
        {
            data.WriteAllBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(s));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"TOTALS: {FileName} could not be written ({ex.Message}); kept in memory.");
        }
    }
}
