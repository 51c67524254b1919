using System.Globalization;
using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Abilities;

/// <summary>
/// What a tower's bought ability ranks do, read from the catalog: stat changes when the tower takes its
/// level's numbers, and the strikes that ride on each attack. Nothing here allocates once a tower has its
/// hit buffer.
/// </summary>
public static class AbilityRules
{
    /// <summary>How near the target a pierced or quaked enemy must stand.</summary>
    public const float PierceRadius = 1.4f, QuakeRadius = 1.1f;

    public static AbilityCatalog? Catalog => TheDataManager.Instance?.ABILITY_CATALOG;

    public static AbilityData? Of(Tower tower, int slot) => Catalog?.Get(tower.eTower, slot);

    /// <summary>The effect's summed number over the tower's bought ranks of both abilities (0 when none).</summary>
    public static float Value(Tower tower, AbilityEffect effect)
    {
        float sum = 0f;
        for (int slot = 0; slot < AbilityCatalog.Slots; slot++)
        {
            int rank = tower.ABILITY_RANKS[slot];
            if (rank > 0 && Of(tower, slot) is { } a && a.eEffect == effect) sum += a.ValueAt(rank - 1);
        }
        return sum;
    }

    /// <summary>Reload and reach after the abilities, on the level's numbers the tower just took.</summary>
    public static void ApplyStats(Tower tower)
    {
        if (!tower.HasAbilities) return;
        tower.fCurrentFireRate *= MathF.Max(0.1f, 1f - Value(tower, AbilityEffect.Reload) / 100f);
        tower.fCurrentRange *= 1f + Value(tower, AbilityEffect.Reach) / 100f;
    }

    /// <summary>The strikes that follow an attack on the target: the pierce to a second enemy, the quake around it.</summary>
    public static void OnAttack(Tower tower, Enemy target, List<Enemy> hits)
    {
        if (tower.TOWER_DATA is not { } data || !target.isInGameplay() || TheEnemyPooling.Instance is not { } pool) return;
        int damage = data.GetDamage(tower.eTowerLevel);
        float pierce = Value(tower, AbilityEffect.Pierce);
        var at = target.GetCurrentPos();
        if (pierce > 0f)
        {
            hits.Clear();
            pool.FindEnemiesInRange(at, PierceRadius, hits);
            Enemy? second = null;
            float best = float.MaxValue;
            for (int i = 0; i < hits.Count; i++)
            {
                var e = hits[i];
                if (e == target || !e.isInGameplay()) continue;
                float d = Vector2.DistanceSquared(e.GetCurrentPos(), at);
                if (d < best) (second, best) = (e, d);
            }
            if (second is not null)
            {
                second.HEALTH.ReduceHp((int)(damage * pierce / 100f));
                Show(ITEMS_POOLING.CircleLight_Hero, second.GetCurrentPos());
            }
        }
        float quake = Value(tower, AbilityEffect.Quake);
        if (quake > 0f)
        {
            hits.Clear();
            pool.FindEnemiesInRange(at, QuakeRadius, hits);
            int share = (int)(damage * quake / 100f);
            for (int i = 0; i < hits.Count; i++)
                if (hits[i] != target && hits[i].isInGameplay() && hits[i].DATA is { bIsInfantry: true }) hits[i].HEALTH.ReduceHp(share);
            Show(ITEMS_POOLING.CrackHole, at);
        }
    }

    private static void Show(ITEMS_POOLING kind, Vector2 at)
    {
        var effect = TheObjPoolingManager.Instance?.GetObj(kind)?.GetItem();
        if (effect is null) return;
        effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        effect.SetActive(true);
    }

    /// <summary>Buys the slot's next rank with battle coins: refused at the top rank, below the tower's top level, or short of coins.</summary>
    public static bool Buy(Tower tower, int slot)
    {
        if (Of(tower, slot) is not { } a || TheLevel.Instance is not { } level) return false;
        int rank = tower.ABILITY_RANKS[slot];
        if (tower.eTowerLevel < TOWER_LEVEL.level_4 || rank >= AbilityData.Ranks) return false;
        int price = a.PriceOf(rank);
        if (level.iOriginalCoin < price) return false;
        level.iOriginalCoin -= price;
        var at = tower.Transform.Position;
        Replays.ReplayHooks.Took(Replays.ReplayCommandKind.Ability, slot, 0, at.X, at.Y);
        tower.ABILITY_RANKS[slot] = rank + 1;
        tower.HasAbilities = true;
        tower.Init();
        tower.ShowCircle();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.tower_upgrade);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        return true;
    }

    /// <summary>The ability button's tooltip: its name and rank, what the next rank does and its price against the purse.</summary>
    public static List<TooltipLine> Facts(Tower tower, int slot, int coins)
    {
        var lines = new List<TooltipLine>();
        if (Of(tower, slot) is not { } a) return lines;
        int rank = tower.ABILITY_RANKS[slot];
        lines.Add(new(Words.Format("towermenu.ability_rank", a.NameTerm, rank, AbilityData.Ranks), TooltipLine.Title));
        if (rank > 0) lines.Add(new(Words.Format("towermenu.ability_now", Say(a, rank - 1)), TooltipLine.Plain));
        if (tower.eTowerLevel < TOWER_LEVEL.level_4) lines.Add(new(Words.Of("towermenu.opens_at_top_level"), TooltipLine.Dim));
        else if (rank >= AbilityData.Ranks) lines.Add(new(Words.Of("towermenu.top_rank"), TooltipLine.Dim));
        else
        {
            int price = a.PriceOf(rank);
            lines.Add(new(Words.Format("towermenu.ability_next", Say(a, rank)), TooltipLine.Good));
            lines.Add(new(Words.Format("tower.price", price), coins >= price ? TooltipLine.Plain : TooltipLine.Short));
        }
        return lines;
    }

    private static string Say(AbilityData a, int rank) =>
        Words.FormatCatalog(a.ContentKey, a.strContent, a.ValueAt(rank).ToString("0.#", CultureInfo.InvariantCulture));
}
