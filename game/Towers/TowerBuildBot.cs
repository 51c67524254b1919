using System.Numerics;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Varnholt.Game.Towers;

/// <summary>
/// A stand-in player that defends, all through the tower menu as a player's taps would. The expert's
/// policy ranks the build spots by how much road lies within reach, builds on the best ones, upgrades
/// what it has and calls the next wave once it has nothing left it can afford; weaker policies
/// (<see cref="BotPolicies"/>) build the cheapest kind near the roads' starts, hold back upgrades and let
/// the waves come by themselves.
/// </summary>
public sealed class TowerBuildBot : Component
{
    public BotPolicy Policy = BotPolicies.Build;
    /// <summary>Seconds of game time between two looks at the battle.</summary>
    public float fThinkPeriod = 0.25f;
    /// <summary>Radius used to measure what a spot reaches: a typical first-level range.</summary>
    public float fRankRadius = 2.7f;
    /// <summary>
    /// How much a road no wave is on counts against the threatened ones. Enough that a level's other roads
    /// are not left bare while the first wave's road gets everything, as a careful player would.
    /// </summary>
    public float fQuietRoadWeight = 0.3f;
    /// <summary>Towers built before any upgrade is considered.</summary>
    public int iOpeningTowers = 3;
    /// <summary>
    /// Shooting kinds in the order the bot likes to place them, best spot first; kinds the level does not
    /// offer are skipped. The barracks is not in the plan: it is built beside it, where it helps (see
    /// <see cref="iTowersPerBarracks"/>).
    /// </summary>
    public List<TOWER> LIST_PLAN =
    [
        TOWER.tower_archer, TOWER.tower_cannonner, TOWER.tower_magic, TOWER.tower_archer,
        TOWER.tower_rocket_laucher, TOWER.tower_thunder, TOWER.tower_magic, TOWER.tower_gunmen,
        TOWER.tower_archer, TOWER.tower_poison, TOWER.tower_cannonner, TOWER.tower_rocket_laucher,
    ];
    /// <summary>
    /// Shooting towers built for each barracks: soldiers hold walkers only to be shot, so a barracks comes
    /// once there is fire to hold them under, and more of them only as the fire grows.
    /// </summary>
    public int iTowersPerBarracks = 4;
    /// <summary>
    /// The least share of all the fire built that must reach the road within a spot's reach for a barracks
    /// there: a choke point or a bend the towers cover together, not a stretch only one tower sees.
    /// </summary>
    public float fMinHoldShare = 0.5f;
    /// <summary>
    /// The least share of walkers among the enemies still to come for a barracks at all: soldiers cannot
    /// touch what flies, and a level of airships wants every coin in towers that shoot them.
    /// </summary>
    public float fMinWalkerShare = 0.8f;

    private sealed class Plot
    {
        public required Vector2 At;
        /// <summary>Road length within reach, per road of the level.</summary>
        public required float[] Cover;
        public SceneObject? Spot;
        public Tower? Tower;
        /// <summary>Distance to the nearest road's start: a beginner builds where the enemy shows first.</summary>
        public float FromStart;
    }

    private readonly List<Plot> _plots = new();
    private readonly List<TOWER> _plan = new();
    private readonly List<Tower> _built = new();
    private float _sinceThink;
    private bool _ranked;
    private bool _barracksOffered;
    private int _nextKind;

    public int Built { get; private set; }
    public int Upgraded { get; private set; }
    public int BarracksBuilt { get; private set; }
    public int AbilitiesBought { get; private set; }

    protected override void Update()
    {
        using var phase = Varnholt.Game.Replays.ReplayHooks.In(Varnholt.Game.Replays.ReplayPhase.Bot);
        BotTutorial.CloseIfOpen();
        _sinceThink += World.Clock.DeltaTime;
        if (_sinceThink < fThinkPeriod) return;
        _sinceThink = 0f;
        var level = TheLevel.Instance;
        var menu = TheButtonTower.Instance;
        var controller = MainCode_Gameplay.Instance;
        if (level is null || menu is null || controller is null) return;
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing) return;
        if (!_ranked) _ranked = Rank(level, menu);
        if (!_ranked) return;
        if (!Act(level, menu, controller) && (Policy.CallsEarly || level.iCurrentWave < 0)) CallWave(level);
    }

    /// <summary>Measures how much of each road every build spot reaches, and which kinds the bot may build.</summary>
    private bool Rank(TheLevel level, TheButtonTower menu)
    {
        var group = level.Object.FindChild(LevelTemplateBuilder.TowerPosName);
        var roads = level.LIST_THE_ROAD;
        if (group is null || roads.Count == 0) return false;
        var offered = menu.LIST_BUY_TOWER_UI.Where(b => b.Unlocked).Select(b => b.eTowerKind).ToList();
        if (Policy.CheapestKind && offered.Count > 0)
            offered = [offered.MinBy(k => Data(k)?.GetPriceToBuild(TOWER_LEVEL.level_1) ?? int.MaxValue)];
        _barracksOffered = Policy.Barracks && !Policy.NearStartSpots && offered.Remove(TOWER.tower_soldier);
        _plan.AddRange(LIST_PLAN.Where(offered.Contains));
        if (_plan.Count == 0) _plan.AddRange(offered);
        if (_plan.Count == 0) return false;
        var samples = new List<Vector2>[roads.Count];
        for (int r = 0; r < roads.Count; r++) samples[r] = RoadSamples(roads[r]);
        for (int i = 0; i < group.ChildCount; i++)
        {
            var spot = group.GetChild(i);
            var p = spot.Transform.Position;
            var at = new Vector2(p.X, p.Y);
            var cover = new float[roads.Count];
            for (int r = 0; r < roads.Count; r++)
                foreach (var s in samples[r])
                {
                    float d = Vector2.Distance(at, s);
                    if (d < fRankRadius) cover[r] += 1f + (fRankRadius - d) / fRankRadius;
                }
            // Spots that reach no road are never worth a coin.
            float fromStart = roads.Where(r => r.LIST_POS.Count > 0).Select(r => Vector2.Distance(at, r.LIST_POS[0])).DefaultIfEmpty(0f).Min();
            if (cover.Sum() > 0f) _plots.Add(new Plot { At = at, Cover = cover, Spot = spot, FromStart = fromStart });
        }
        return true;
    }

    private static List<Vector2> RoadSamples(TheRoad road)
    {
        var list = new List<Vector2>();
        var o = road.Object;
        for (int i = 0; i + 1 < o.ChildCount; i++)
        {
            var a = o.GetChild(i).Transform.Position;
            var b = o.GetChild(i + 1).Transform.Position;
            var from = new Vector2(a.X, a.Y);
            var to = new Vector2(b.X, b.Y);
            int steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 0.25f));
            for (int k = 0; k < steps; k++)
            {
                var p = Vector2.Lerp(from, to, (float)k / steps);
                if (MathF.Abs(p.X) <= Enemy.FieldHalfWidth && MathF.Abs(p.Y) <= Enemy.FieldHalfHeight) list.Add(p);
            }
        }
        return list;
    }

    /// <summary>
    /// One purchase: of the next planned tower on an empty spot and an upgrade of a built one, the one that
    /// adds the most damage on the threatened roads for its price. False when it cannot pay for that yet.
    /// </summary>
    private bool Act(TheLevel level, TheButtonTower menu, MainCode_Gameplay controller)
    {
        var weights = RoadWeights(level);
        Plot? bestBuild = null, bestUpgrade = null;
        // A top-level tower's next ability rank: it competes with the upgrades, never with a new tower on a free spot.
        Plot? bestAbility = null;
        float abilityValue = 0f;
        int abilityPrice = 0, abilitySlot = -1;
        float buildValue = 0f, upgradeValue = 0f;
        int buildPrice = 0, upgradePrice = 0;
        var kind = _plan[_nextKind % _plan.Count];
        var kindData = Data(kind);
        foreach (var p in _plots)
        {
            float reach = Reach(p, weights);
            if (reach <= 0f) continue;
            if (p.Tower is null)
            {
                if (kindData is null || p.Spot is not { IsDestroyed: false }) continue;
                int price = kindData.GetPriceToBuild(TOWER_LEVEL.level_1);
                // A beginner takes the free spot nearest a road's start, whatever it reaches.
                float v = Policy.NearStartSpots ? 1000f / (1f + p.FromStart) : reach * Power(kindData, TOWER_LEVEL.level_1) / price;
                if (v > buildValue) (bestBuild, buildValue, buildPrice) = (p, v, price);
            }
            else if (p.Tower is { } t && !t.Object.IsDestroyed && t.TOWER_DATA is { } data && t.eTowerLevel < TOWER_LEVEL.level_4)
            {
                int price = data.GetPriceToUpgrade(t.eTowerLevel);
                float gain = Power(data, t.eTowerLevel + 1) - Power(data, t.eTowerLevel);
                float v = reach * gain / price;
                if (v > upgradeValue) (bestUpgrade, upgradeValue, upgradePrice) = (p, v, price);
            }
            else if (Policy.Barracks && p.Tower is { } top && !top.Object.IsDestroyed && top.TOWER_DATA is { } topData)
            {
                for (int slot = 0; slot < Abilities.AbilityCatalog.Slots; slot++)
                {
                    if (Abilities.AbilityRules.Of(top, slot) is not { } a || top.ABILITY_RANKS[slot] >= Abilities.AbilityData.Ranks) continue;
                    int price = a.PriceOf(top.ABILITY_RANKS[slot]);
                    float v = reach * AbilityGain(topData, a, top.ABILITY_RANKS[slot]) / Math.Max(1, price);
                    if (v > abilityValue) (bestAbility, abilityValue, abilityPrice, abilitySlot) = (p, v, price, slot);
                }
            }
        }
        int towers = _plots.Count(p => p.Tower is not null);
        int coins = level.iOriginalCoin;
        if (BarracksPlot(level, weights) is { } hold)
        {
            int price = Data(TOWER.tower_soldier)!.GetPriceToBuild(TOWER_LEVEL.level_1);
            return coins >= price && Build(hold, TOWER.tower_soldier, menu, controller);
        }
        if (coins < Policy.UpgradeAbove) bestUpgrade = null; // the coins have not piled up yet
        bool build = bestBuild is not null && (towers < iOpeningTowers || Policy.NearStartSpots || buildValue >= upgradeValue);
        if (build)
        {
            if (coins < buildPrice) return false; // save up for it
            if (!Build(bestBuild!, kind, menu, controller)) return false;
            _nextKind++;
            return true;
        }
        if (bestAbility is not null && (bestUpgrade is null || abilityValue > upgradeValue))
            return coins >= abilityPrice && BuyAbility(bestAbility.Tower!, abilitySlot, menu, controller);
        return bestUpgrade is not null && coins >= upgradePrice && Upgrade(bestUpgrade, menu, controller);
    }

    /// <summary>
    /// How much each road matters now: the roads whose marks show or whose wave is walking count fully,
    /// the others a little (they come later); a road already well covered counts for less.
    /// </summary>
    private float[] RoadWeights(TheLevel level)
    {
        var roads = level.LIST_THE_ROAD;
        var w = new float[roads.Count];
        for (int r = 0; r < w.Length; r++) w[r] = fQuietRoadWeight;
        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (!mark.Object.ActiveSelf) continue;
            int r = NearestRoad(roads, mark.Transform.Position);
            if (r >= 0) w[r] = 1f;
        }
        if (level.GetWave(level.iCurrentWave) is { } wave && level.iTotalNumberEnemyOfWave > 0)
            foreach (var unit in wave.LIST_UNIT_WAVE)
                if (unit.m_TheRoad is { } road && roads.IndexOf(road) is var r and >= 0) w[r] = 1f;
        for (int r = 0; r < w.Length; r++)
        {
            float defence = 0f;
            foreach (var p in _plots)
                if (p.Tower is { TOWER_DATA: { } data } t && !t.Object.IsDestroyed) defence += p.Cover[r] * Power(data, t.eTowerLevel);
            w[r] /= 1f + defence / 2000f;
        }
        return w;
    }

    private static int NearestRoad(List<TheRoad> roads, Vector3 at)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int r = 0; r < roads.Count; r++)
        {
            if (roads[r].LIST_POS.Count == 0) continue;
            float d = Vector2.Distance(roads[r].LIST_POS[0], new Vector2(at.X, at.Y));
            if (d < bestD) (best, bestD) = (r, d);
        }
        return best;
    }

    private static float Reach(Plot p, float[] weights)
    {
        float sum = 0f;
        for (int r = 0; r < weights.Length && r < p.Cover.Length; r++) sum += p.Cover[r] * weights[r];
        return sum;
    }

    /// <summary>
    /// The free spot for the next barracks, when one is due: enough shooting towers stand for another, and
    /// its soldiers would hold walkers where at least <see cref="fMinHoldShare"/> of their fire reaches. Of
    /// those spots, the one a shooting tower would reach least road from: the soldiers walk to their flag,
    /// a tower cannot, so the barracks leaves the best shooting spots to the towers. None otherwise.
    /// </summary>
    private Plot? BarracksPlot(TheLevel level, float[] weights)
    {
        if (!_barracksOffered || Data(TOWER.tower_soldier) is not { } data) return null;
        _built.Clear();
        float all = 0f;
        int barracks = 0;
        foreach (var q in _plots)
        {
            if (q.Tower is not { TOWER_DATA: { } d } t || t.Object.IsDestroyed) continue;
            if (t is Barracks.TowerBarracks) { barracks++; continue; }
            _built.Add(t);
            all += Power(d, t.eTowerLevel);
        }
        if (_built.Count < iTowersPerBarracks * (barracks + 1) || all <= 0f || WalkerShare(level) < fMinWalkerShare) return null;
        Plot? best = null;
        float bestReach = float.MaxValue;
        float reach = data.GetRange(TOWER_LEVEL.level_1);
        foreach (var p in _plots)
        {
            if (p.Tower is not null || p.Spot is not { IsDestroyed: false }) continue;
            if (Barracks.RallyChoice.Best(p.At, reach, level.LIST_THE_ROAD, _built) is not { } point || point.Fire / all < fMinHoldShare) continue;
            float shooting = Reach(p, weights);
            if (shooting < bestReach) (best, bestReach) = (p, shooting);
        }
        return best;
    }

    /// <summary>The share of walkers among the enemies of this wave and the ones after it, counted by the hearts they take.</summary>
    private static float WalkerShare(TheLevel level)
    {
        var enemies = TheDataManager.Instance?.ENEMY_DATA_MANAGER;
        float walkers = 0f, all = 0f;
        for (int w = Math.Max(0, level.iCurrentWave); w < level.LIST_WAVE.Count; w++)
            foreach (var unit in level.LIST_WAVE[w].LIST_UNIT_WAVE)
            {
                if (enemies?.Get(unit.eEnemy) is not { } e) continue;
                float hearts = unit.GetTotalZombie() * Math.Max(1, e.iHeart);
                all += hearts;
                if (e.bIsInfantry) walkers += hearts;
            }
        return all > 0f ? walkers / all : 0f;
    }

    /// <summary>Damage a second at a level, as the catalog says (a rocket's blast counted half again).</summary>
    internal static float Power(TowerData data, TOWER_LEVEL level)
    {
        int n = data.eTower == TOWER.tower_rocket_laucher && level >= TOWER_LEVEL.level_3 ? 3 : data.GetNumberOfBullet(level);
        float dps = data.GetDamage(level) * n / data.GetFireRate(level);
        return data.eTower == TOWER.tower_rocket_laucher ? dps * 1.5f : dps;
    }

    private bool Build(Plot plot, TOWER kind, TheButtonTower menu, MainCode_Gameplay controller)
    {
        var items = plot.Spot?.GetComponent<TheItems>();
        var button = menu.LIST_BUY_TOWER_UI.FirstOrDefault(b => b.eTowerKind == kind)?.buButtonBuyTower;
        if (items is null || button is null) return false;
        int before = TheLevel.Instance?.iOriginalCoin ?? 0;
        controller.ProcessItem(items);
        button.Click();
        if ((TheLevel.Instance?.iOriginalCoin ?? 0) == before)
        {
            Close(menu, controller);
            return false;
        }
        plot.Tower = FindTowerAt(plot.At);
        plot.Spot = null;
        Built++;
        if (kind == TOWER.tower_soldier) BarracksBuilt++;
        Log.Info($"BOT: built {kind} at {plot.At.X:0.0},{plot.At.Y:0.0}");
        return plot.Tower is not null;
    }

    private bool Upgrade(Plot plot, TheButtonTower menu, MainCode_Gameplay controller)
    {
        var tower = plot.Tower!;
        var items = tower.Object.GetComponent<TheItems>();
        if (items is null || menu.buUpgradeTower is null) return false;
        var before = tower.eTowerLevel;
        controller.ProcessItem(items);
        menu.buUpgradeTower.Click();
        Close(menu, controller);
        if (tower.eTowerLevel == before) return false;
        Upgraded++;
        Log.Info($"BOT: upgraded {tower.eTower} at {plot.At.X:0.0},{plot.At.Y:0.0} to {tower.eTowerLevel}");
        return true;
    }

    /// <summary>
    /// The damage a second the next rank adds, as the bot reckons it: a faster reload or a longer reach in
    /// proportion, a pierce or quake by its share of the damage (a pierce finds a second enemy about half
    /// the time), a barracks' mending and drill as soldiers who stand longer.
    /// </summary>
    internal static float AbilityGain(TowerData data, Abilities.AbilityData a, int rank)
    {
        float now = rank > 0 ? a.ValueAt(rank - 1) / 100f : 0f;
        float next = a.ValueAt(rank) / 100f;
        // Counted at half: a rank adds to one tower what a tower of its own adds on a road of its own.
        float power = Power(data, TOWER_LEVEL.level_4) * 0.5f;
        return a.eEffect switch
        {
            Abilities.AbilityEffect.Reload => power * (1f / MathF.Max(0.1f, 1f - next) - 1f / MathF.Max(0.1f, 1f - now)),
            Abilities.AbilityEffect.Pierce => power * (next - now) * 0.5f,
            Abilities.AbilityEffect.Mending or Abilities.AbilityEffect.Drill => power * (next - now) * 0.5f,
            _ => power * (next - now),
        };
    }

    private bool BuyAbility(Tower tower, int slot, TheButtonTower menu, MainCode_Gameplay controller)
    {
        if (tower.Object.GetComponent<TheItems>() is not { } items || slot >= menu.LIST_ABILITY_BUTTON.Count) return false;
        int before = tower.ABILITY_RANKS[slot];
        controller.ProcessItem(items);
        menu.LIST_ABILITY_BUTTON[slot].Click();
        Close(menu, controller);
        if (tower.ABILITY_RANKS[slot] == before) return false;
        AbilitiesBought++;
        Log.Info($"BOT: bought {Abilities.AbilityRules.Of(tower, slot)!.strName} rank {tower.ABILITY_RANKS[slot]} for {tower.eTower}");
        return true;
    }

    /// <summary>Taps the map beside the boards, as a player closes them.</summary>
    private static void Close(TheButtonTower menu, MainCode_Gameplay controller)
    {
        if (menu.AREA_NOT_ALLOW_PLAYER_INPUT?.GetComponent<TheItems>() is { } blocker) controller.ProcessItem(blocker);
    }

    private Tower? FindTowerAt(Vector2 at)
    {
        foreach (var root in World.Roots)
        {
            var t = root.GetComponent<Tower>();
            if (t is null || root.IsDestroyed) continue;
            var p = root.Transform.Position;
            if (Vector2.DistanceSquared(new Vector2(p.X, p.Y), at) < 0.01f) return t;
        }
        return null;
    }

    private static void CallWave(TheLevel level)
    {
        var marks = level.LIST_STARTING_MARK;
        for (int i = 0; i < marks.Count; i++)
        {
            if (!marks[i].Object.ActiveSelf) continue;
            marks[i].OnTapped();
            return;
        }
    }

    private static TowerData? Data(TOWER kind) => TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(kind);
}
