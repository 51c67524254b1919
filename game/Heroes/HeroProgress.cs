namespace Varnholt.Game.Heroes;

/// <summary>What the player has of the heroes: which have joined, each one's level and experience, and the one chosen for battle.</summary>
public sealed class HeroProgress
{
    public sealed class Record
    {
        public bool Unlocked;
        public int Level = 1;
        public int Experience;
    }

    public HeroId Chosen = HeroId.knight;
    public readonly Record[] Heroes = NewRecords();

    public Record Of(HeroId id) => Heroes[(int)id];

    /// <summary>The first hero at level 1, the only one unlocked.</summary>
    public static HeroProgress Default() => new();

    private static Record[] NewRecords()
    {
        var records = new Record[Kinds.HeroKinds.All.Count];
        for (int i = 0; i < records.Length; i++) records[i] = new Record { Unlocked = i == 0 };
        return records;
    }

    /// <summary>
    /// Adds experience to a hero and raises its level by the catalog's steps; gives the levels gained.
    /// Experience is kept past the last level, so nothing earned is lost if more levels come.
    /// </summary>
    public int Gain(HeroId id, int experience, HeroData data)
    {
        var r = Of(id);
        r.Experience = (int)Math.Min(int.MaxValue, (long)r.Experience + Math.Max(0, experience));
        int before = r.Level;
        r.Level = LevelFor(r.Experience, data);
        return r.Level - before;
    }

    /// <summary>The level experience reaches: 1, plus one for each step of the catalog's table it has passed.</summary>
    public static int LevelFor(int experience, HeroData data)
    {
        int level = 1;
        for (int i = 0; i < data.LIST_XP.Count && level < HeroCatalog.MaxLevel; i++)
            if (experience >= data.LIST_XP[i]) level++;
        return level;
    }

    /// <summary>Opens every hero whose campaign level has been won (the first hero is always open).</summary>
    public void UnlockByCampaign(int levelsWon, HeroCatalog catalog)
    {
        foreach (var d in catalog.MY_LIST)
            if (d.iLevelToUnlock <= levelsWon) Of(d.eHero).Unlocked = true;
        Heroes[0].Unlocked = true;
        if (!Of(Chosen).Unlocked) Chosen = HeroId.knight;
    }
}
