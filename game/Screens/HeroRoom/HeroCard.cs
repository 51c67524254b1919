using System.Globalization;
using Varnholt.Game.Heroes;

namespace Varnholt.Game.Screens.HeroRoom;

/// <summary>One hero's card in the hero room: what it is, how far it has grown, what it can do at its level and how it joins.</summary>
public sealed class HeroCard
{
    public HeroId eHero;
    public UiImage? imaFace;
    public UiText? txtName, txtRole, txtLevel, txtXp, txtStats, txtAbility1, txtAbility2, txtPassive, txtJoin, txtChoose;
    public UiImage? imaXp;
    public UiButton? buChoose, buBuy;
    public SceneObject? objChosen;

    /// <summary>What the shop asks for it, as the catalog says; 0 when it is not sold.</summary>
    public int Price { get; private set; }

    public static readonly Color Closed = new(0.25f, 0.25f, 0.3f, 1f);

    public void Show(HeroData? data, HeroProgress progress)
    {
        var record = progress.Of(eHero);
        bool open = record.Unlocked;
        if (data is null)
        {
            // A hero without a record in the catalog is shown by name only, and cannot be chosen.
            if (txtName is not null) txtName.Text = eHero.ToString();
            buChoose?.Object.SetActive(false);
            buBuy?.Object.SetActive(false);
            return;
        }
        Price = data.iPriceGem;
        int level = HeroProgress.LevelFor(record.Experience, data);
        if (imaFace is not null) imaFace.Color = open ? Color.White : Closed;
        txtName?.Show(data.NameTerm);
        txtRole?.Show(data.RoleTerm);
        txtLevel?.Show(HeroRoomTexts.LevelMark(level));
        var (into, step) = Progress(record.Experience, level, data);
        if (imaXp is not null) imaXp.FillAmount = step <= 0 ? 1f : Math.Clamp((float)into / step, 0f, 1f);
        txtXp?.Show(XpLine(record.Experience, into, step, level));
        txtStats?.Show(Stats(data, level));
        txtAbility1?.Show(AbilityLine(data, 0, level, "Q"));
        txtAbility2?.Show(AbilityLine(data, 1, level, "W"));
        txtPassive?.Show("hero_room.passive", data.PassiveTerm);
        txtJoin?.Show(JoinText(data, open));
        bool chosen = open && progress.Chosen == eHero;
        objChosen?.SetActive(chosen);
        buChoose?.Object.SetActive(open && !chosen);
        buBuy?.Object.SetActive(!open && data.iPriceGem > 0);
        if (buBuy?.Object.FindChild("Label")?.GetComponent<UiText>() is { } price) price.Text = data.iPriceGem.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The experience earned into the present level and the whole step to the next; a step of 0 at the top level.</summary>
    public static (int Into, int Step) Progress(int experience, int level, HeroData data)
    {
        if (level >= HeroCatalog.MaxLevel || level - 1 >= data.LIST_XP.Count) return (0, 0);
        int from = level >= 2 ? data.LIST_XP[level - 2] : 0;
        int to = data.LIST_XP[level - 1];
        return (Math.Max(0, experience - from), Math.Max(1, to - from));
    }

    /// <summary>The experience line under the bar: how far into the level and what the next one is, or the whole of it at the top.</summary>
    public static Term XpLine(int experience, int into, int step, int level) => step <= 0
        ? new("hero_room.xp_top_level", Whole(experience))
        : new("hero_room.xp_to_level", Whole(into), Whole(step), HeroRoomTexts.LevelMark(level + 1));

    public static Term Stats(HeroData data, int level) => new("hero_room.stats",
        data.Grown(data.iHp, level), data.Grown(data.iDamage, level), OneDecimal(data.fAttackRate),
        OneDecimal(data.fRange), data.iBlock, data.fRespawn.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>An ability's line: its key, name, damage at this level and cooldown, the level it is learnt at while it is not yet, and what it does.</summary>
    public static Term AbilityLine(HeroData data, int slot, int level, string key)
    {
        var a = data.Ability(slot);
        object damage = data.Grown(a.Damage, level), cooldown = a.Cooldown.ToString("0", CultureInfo.InvariantCulture);
        return level >= a.Level
            ? new("hero_room.ability_line", key, data.AbilityNameTerm(slot), damage, cooldown, data.AbilityTextTerm(slot))
            : new("hero_room.ability_line_later", key, data.AbilityNameTerm(slot), damage, cooldown, HeroRoomTexts.LevelMark(a.Level), data.AbilityTextTerm(slot));
    }

    public static Term JoinText(HeroData data, bool open)
    {
        if (data.iLevelToUnlock <= 0) return new("hero_room.with_you_from_the_start");
        // Open by the campaign or bought in the shop: either way it is with the player now.
        if (open) return new("hero_room.with_you_now");
        return new(data.iPriceGem > 0 ? "hero_room.joins_once_won_or_gems" : "hero_room.joins_once_won", data.iLevelToUnlock);
    }

    private static string Whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
