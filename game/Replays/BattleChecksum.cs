namespace Varnholt.Game.Replays;

/// <summary>
/// A hash of the battle's state as it ended: purse, hearts, wave, status, every enemy on the field
/// (kind, hit points, state, place), every tower and soldier (kind, level, place), the hero (kind, level, hit points, kills,
/// deaths, place), the skill charges and
/// the random source's state, which every draw of the battle moved. The clock is left out: it is the one
/// thing that has already moved on when the recorder takes the hash.
/// </summary>
public static class BattleChecksum
{
    public static ulong Of(World world)
    {
        var h = new Fnv64();
        if (TheLevel.Instance is { } level)
        {
            h.Add(level.iOriginalCoin);
            h.Add(level.iCurrentHeart);
            h.Add(level.iCurrentWave);
            h.Add(level.iTotalNumberEnemyOfWave);
        }
        h.Add((long)TheGameStatusManager.CURRENT_STATUS);
        if (TheEnemyPooling.Instance is { } pools)
            foreach (var e in pools.LIST_ENEMY_IN_GAMEPLAY)
            {
                h.Add((long)e.eEnemyID);
                h.Add(e.HEALTH.iCurrentHp);
                h.Add((long)e.eStatus);
                h.Add(e.bIsFreeze ? 1 : 0);
                var p = e.Transform.Position;
                h.Add(p.X);
                h.Add(p.Y);
            }
        var towers = new List<Tower>();
        foreach (var root in world.Roots)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            towers.Clear();
            root.GetComponentsInChildren(towers);
            foreach (var t in towers)
            {
                if (!t.Object.ActiveInHierarchy) continue;
                h.Add((long)t.eTower);
                h.Add((long)t.eTowerLevel);
                var p = t.Transform.Position;
                h.Add(p.X);
                h.Add(p.Y);
            }
        }
        // The hero, where there is one: a battle its towers end alone still shows a stronger or weaker hero.
        if (Heroes.HeroField.Instance?.HERO is { } hero)
        {
            h.Add((long)hero.eHero);
            h.Add(hero.iLevel);
            h.Add(hero.iCurrentHP);
            h.Add(hero.Kills);
            h.Add(hero.Deaths);
            h.Add(hero.Position.X);
            h.Add(hero.Position.Y);
        }
        foreach (var skill in ReplayProfile.Skills) h.Add(TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(skill));
        var (a, b, c, d) = world.Random.State;
        h.Add(((long)a << 32) | b);
        h.Add(((long)c << 32) | d);
        return h.Value;
    }
}
