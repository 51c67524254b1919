namespace DATA_CONFIG;

/// <summary>The tips of the tips screen and the battle start popup, in authored order (content/data/tips.json).</summary>
public sealed class TipManager
{
    public const string FileName = "tips.json";

    /// <summary>Shown when the file gives no tip at all, so there is always one.</summary>
    public const string FallbackTip = "Build towers beside the road and call the first wave when you are ready.";

    /// <summary>A tip as authored in the file.</summary>
    public sealed class Record
    {
        public string strTip = "";
    }

    public List<string> LIST_TIPS = new();
    // Each tip's key in the language table, by its row in the file (a skipped row keeps the numbers).
    private readonly List<string> _keys = new();

    public int iTotal => LIST_TIPS.Count;

    /// <summary>Tip <paramref name="i"/> as a text of the language table, under the same rule as <see cref="GetTips"/>.</summary>
    public Term GetTipTerm(int i)
    {
        if (LIST_TIPS.Count == 0) return FallbackTerm;
        int at = i >= LIST_TIPS.Count ? LIST_TIPS.Count - 1 : Math.Max(0, i);
        // A tip added by hand (not read from the file) is keyed by its place.
        string key = at < _keys.Count ? _keys[at] : CatalogWords.Key("tips", at + 1, nameof(Record.strTip));
        return new Term(key) { Authored = LIST_TIPS[at] };
    }

    public static Term FallbackTerm => new(FallbackTipKey) { Authored = FallbackTip };

    public const string FallbackTipKey = "tips.fallback";

    /// <summary>Tip <paramref name="i"/>; past the end, the last tip; before the start, the first.</summary>
    public string GetTips(int i)
    {
        if (LIST_TIPS.Count == 0) return FallbackTip;
        if (i >= LIST_TIPS.Count) return LIST_TIPS[^1];
        return LIST_TIPS[Math.Max(0, i)];
    }

    /// <summary>The game's one random source; the data root hands it over when it wakes.</summary>
    public GameRandom? Random;

    /// <summary>A tip drawn with the game's random source (the first tip before the game has one).</summary>
    public string GetRandomTips() => GetTips(Random?.Range(0, Math.Max(1, iTotal)) ?? 0);

    /// <summary>A tip drawn as <see cref="GetRandomTips"/> draws it, as a text of the language table.</summary>
    public Term GetRandomTipTerm() => GetTipTerm(Random?.Range(0, Math.Max(1, iTotal)) ?? 0);

    public static TipManager Load(string contentRoot)
    {
        var manager = new TipManager();
        var records = CatalogFile.Read<Record>(Path.Combine(contentRoot, "data", FileName));
        for (int i = 0; i < records.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(records[i].strTip)) Log.Error($"CATALOG {FileName}: record {i}: field 'strTip' is empty; record skipped.");
            else
            {
                manager.LIST_TIPS.Add(records[i].strTip);
                manager._keys.Add(CatalogWords.Key("tips", i + 1, nameof(Record.strTip)));
            }
        }
        if (manager.LIST_TIPS.Count == 0)
        {
            Log.Error($"CATALOG {FileName}: no tips; one built-in tip is shown.");
            manager.LIST_TIPS.Add(FallbackTip);
            manager._keys.Add(FallbackTipKey);
        }
        return manager;
    }
}
