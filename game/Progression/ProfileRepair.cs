using System.Globalization;

namespace Varnholt.Game.Progression;

/// <summary>
/// Checks a loaded profile field by field against what the game's rules can produce, and sets a value out
/// of range to the nearest sound one. A hand-edited or damaged file must not hand out progress nobody
/// earned nor break the arithmetic later; each repair is one line for the log.
/// </summary>
public static class ProfileRepair
{
    public const int MaxStars = 3;
    public const int MaxYear = 9999;
    public const int MaxDayOfYear = 366;

    private sealed record Counter(string Name, Func<ThePlayerData, int> Get, Action<ThePlayerData, int> Set);

    // Balances, charges and tallies: never negative, any size the arithmetic holds (it saturates).
    private static readonly Counter[] Counters =
    [
        new("GEM", p => p.iPlayerGem, (p, v) => p.iPlayerGem = v),
        .. SkillKinds.All.Select(k => new Counter(k.ChargesField, k.Charges, k.SetCharges)),
        new(nameof(ThePlayerData.iNumberOfTimePlayed_ModeNormal), p => p.iNumberOfTimePlayed_ModeNormal, (p, v) => p.iNumberOfTimePlayed_ModeNormal = v),
        new(nameof(ThePlayerData.iNumberOfTimePlayed_ModeHard), p => p.iNumberOfTimePlayed_ModeHard, (p, v) => p.iNumberOfTimePlayed_ModeHard = v),
        new(nameof(ThePlayerData.iNumberOfTimePlayed_ModeNightmate), p => p.iNumberOfTimePlayed_ModeNightmate, (p, v) => p.iNumberOfTimePlayed_ModeNightmate = v),
        new(nameof(ThePlayerData.iNumberOfWinning_1star_ModeNormal), p => p.iNumberOfWinning_1star_ModeNormal, (p, v) => p.iNumberOfWinning_1star_ModeNormal = v),
        new(nameof(ThePlayerData.iNumberOfWinning_2star_ModeNormal), p => p.iNumberOfWinning_2star_ModeNormal, (p, v) => p.iNumberOfWinning_2star_ModeNormal = v),
        new(nameof(ThePlayerData.iNumberOfWinning_3star_ModeNormal), p => p.iNumberOfWinning_3star_ModeNormal, (p, v) => p.iNumberOfWinning_3star_ModeNormal = v),
        new(nameof(ThePlayerData.iNumberOfWinning_1star_ModeHard), p => p.iNumberOfWinning_1star_ModeHard, (p, v) => p.iNumberOfWinning_1star_ModeHard = v),
        new(nameof(ThePlayerData.iNumberOfWinning_2star_ModeHard), p => p.iNumberOfWinning_2star_ModeHard, (p, v) => p.iNumberOfWinning_2star_ModeHard = v),
        new(nameof(ThePlayerData.iNumberOfWinning_3star_ModeHard), p => p.iNumberOfWinning_3star_ModeHard, (p, v) => p.iNumberOfWinning_3star_ModeHard = v),
        new(nameof(ThePlayerData.iNumberOfWinning_1star_ModeNightmate), p => p.iNumberOfWinning_1star_ModeNightmate, (p, v) => p.iNumberOfWinning_1star_ModeNightmate = v),
        new(nameof(ThePlayerData.iNumberOfWinning_2star_ModeNightmate), p => p.iNumberOfWinning_2star_ModeNightmate, (p, v) => p.iNumberOfWinning_2star_ModeNightmate = v),
        new(nameof(ThePlayerData.iNumberOfWinning_3star_ModeNightmate), p => p.iNumberOfWinning_3star_ModeNightmate, (p, v) => p.iNumberOfWinning_3star_ModeNightmate = v),
        new(nameof(ThePlayerData.iNumberOfDefeat_ModeNormal), p => p.iNumberOfDefeat_ModeNormal, (p, v) => p.iNumberOfDefeat_ModeNormal = v),
        new(nameof(ThePlayerData.iNumberOfDefeat_ModeHard), p => p.iNumberOfDefeat_ModeHard, (p, v) => p.iNumberOfDefeat_ModeHard = v),
        new(nameof(ThePlayerData.iNumberOfDefeat_ModeNightmate), p => p.iNumberOfDefeat_ModeNightmate, (p, v) => p.iNumberOfDefeat_ModeNightmate = v),
        new(nameof(ThePlayerData.iPlayerScore), p => p.iPlayerScore, (p, v) => p.iPlayerScore = v),
    ];

    /// <summary>Repairs <paramref name="p"/> in place; one line per field that needed it, none for a sound profile.</summary>
    public static List<string> Repair(ThePlayerData p, ProfileLimits limits)
    {
        var notes = new List<string>();
        RepairNullLists(notes, p);
        foreach (var c in Counters) Clamp(notes, p, c.Name, c.Get, c.Set, 0, int.MaxValue);

        if (limits.LevelCount > 0)
            Clamp(notes, p, nameof(p.iCurrentLevel), d => d.iCurrentLevel, (d, v) => d.iCurrentLevel = v, 0, limits.LevelCount - 1);
        else
            Clamp(notes, p, nameof(p.iCurrentLevel), d => d.iCurrentLevel, (d, v) => d.iCurrentLevel = v, 0, int.MaxValue);
        Clamp(notes, p, nameof(p.iNumberOfGiftsReceived), d => d.iNumberOfGiftsReceived, (d, v) => d.iNumberOfGiftsReceived = v, 0, limits.GiftCount);
        Clamp(notes, p, nameof(p.iCurrentYear), d => d.iCurrentYear, (d, v) => d.iCurrentYear = v, 0, MaxYear);
        // 0 means "never checked in"; otherwise a day of the year.
        Clamp(notes, p, nameof(p.iCurrentDayOfYear), d => d.iCurrentDayOfYear, (d, v) => d.iCurrentDayOfYear = v, 0, MaxDayOfYear);

        // Modes and grades need no check: the reader refuses a name that is not one of them.
        RepairStars(notes, p, limits);
        RepairPairs(notes, nameof(p.LIST_ID_OF_UPGRADE_SYSTEM), p.LIST_ID_OF_UPGRADE_SYSTEM, p.LIST_VALUE_OF_UPGRADE_SYSTEM, ProfileLimits.UpgradeIds);
        // No screen sets an achievement, so there is no list of known ids to hold them to.
        RepairPairs(notes, nameof(p.LIST_ID_OF_ARCHIVEMENT), p.LIST_ID_OF_ARCHIVEMENT, p.LIST_VALUE_OF_ARCHIVEMENT, known: null);
        return notes;
    }

    // An element marked nil by hand reads as no list at all.
    private static void RepairNullLists(List<string> notes, ThePlayerData p)
    {
        void Fix<T>(string name, ref List<T> list)
        {
            if (list is not null) return;
            list = new List<T>();
            notes.Add($"{name} holds no list; set to an empty one");
        }
        Fix(nameof(p.LIST_STAR_NORMAL), ref p.LIST_STAR_NORMAL);
        Fix(nameof(p.LIST_STAR_HARD), ref p.LIST_STAR_HARD);
        Fix(nameof(p.LIST_STAR_NIGHTMATE), ref p.LIST_STAR_NIGHTMATE);
        Fix(nameof(p.LIST_ID_OF_UPGRADE_SYSTEM), ref p.LIST_ID_OF_UPGRADE_SYSTEM);
        Fix(nameof(p.LIST_VALUE_OF_UPGRADE_SYSTEM), ref p.LIST_VALUE_OF_UPGRADE_SYSTEM);
        Fix(nameof(p.LIST_ID_OF_ARCHIVEMENT), ref p.LIST_ID_OF_ARCHIVEMENT);
        Fix(nameof(p.LIST_VALUE_OF_ARCHIVEMENT), ref p.LIST_VALUE_OF_ARCHIVEMENT);
    }

    private static void Clamp(List<string> notes, ThePlayerData p, string name, Func<ThePlayerData, int> get, Action<ThePlayerData, int> set, int min, int max)
    {
        int v = get(p);
        if (v >= min && v <= max) return;
        int sound = Math.Clamp(v, min, max);
        set(p, sound);
        notes.Add($"{name} {Show(v)} is outside {Show(min)}..{Show(max)}; set to {Show(sound)}");
    }

    /// <summary>
    /// Stars 0..3; no mode lists more levels than the campaign has; Hard and Nightmate as long as Normal
    /// (cut when longer, 0 added when shorter), as a first win in Normal would have left them.
    /// </summary>
    private static void RepairStars(List<string> notes, ThePlayerData p, ProfileLimits limits)
    {
        (string Name, List<int> List)[] modes =
        [
            (nameof(p.LIST_STAR_NORMAL), p.LIST_STAR_NORMAL),
            (nameof(p.LIST_STAR_HARD), p.LIST_STAR_HARD),
            (nameof(p.LIST_STAR_NIGHTMATE), p.LIST_STAR_NIGHTMATE),
        ];
        foreach (var (name, list) in modes)
        {
            int bad = list.Count(s => s is < 0 or > MaxStars);
            if (bad == 0) continue;
            for (int i = 0; i < list.Count; i++) list[i] = Math.Clamp(list[i], 0, MaxStars);
            notes.Add($"{name}: {bad} star entries outside 0..{MaxStars}; set to the nearest");
        }
        if (limits.LevelCount > 0 && p.LIST_STAR_NORMAL.Count > limits.LevelCount)
        {
            notes.Add($"{nameof(p.LIST_STAR_NORMAL)} has {p.LIST_STAR_NORMAL.Count} entries for {limits.LevelCount} levels; cut to {limits.LevelCount}");
            p.LIST_STAR_NORMAL.RemoveRange(limits.LevelCount, p.LIST_STAR_NORMAL.Count - limits.LevelCount);
        }
        int length = p.LIST_STAR_NORMAL.Count;
        foreach (var (name, list) in modes.Skip(1))
        {
            if (list.Count == length) continue;
            notes.Add($"{name} has {list.Count} entries where {nameof(p.LIST_STAR_NORMAL)} has {length}; {(list.Count > length ? "cut" : "filled with 0")}");
            if (list.Count > length) list.RemoveRange(length, list.Count - length);
            while (list.Count < length) list.Add(0);
        }
    }

    /// <summary>Ids unique and known (when a known set exists); one value per id.</summary>
    private static void RepairPairs(List<string> notes, string name, List<string> ids, List<bool> values, IReadOnlySet<string>? known)
    {
        if (values.Count != ids.Count)
        {
            notes.Add($"{name} has {ids.Count} ids and {values.Count} values; {(values.Count > ids.Count ? "extra values dropped" : "missing values set to false")}");
            if (values.Count > ids.Count) values.RemoveRange(ids.Count, values.Count - ids.Count);
            while (values.Count < ids.Count) values.Add(false);
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int duplicates = 0, unknown = 0;
        for (int i = 0; i < ids.Count; i++)
        {
            bool dup = ids[i] is not null && !seen.Add(ids[i]);
            bool strange = ids[i] is null || (known is not null && !known.Contains(ids[i]));
            if (!dup && !strange) continue;
            if (dup) duplicates++;
            else unknown++;
            ids.RemoveAt(i);
            values.RemoveAt(i);
            i--;
        }
        if (duplicates > 0) notes.Add($"{name}: {duplicates} repeated ids dropped (the first is kept)");
        if (unknown > 0) notes.Add($"{name}: {unknown} unknown ids dropped");
    }

    private static string Show(int v) => v.ToString(CultureInfo.InvariantCulture);
}
