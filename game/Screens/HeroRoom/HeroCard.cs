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
        Set(txtName, data.strName);
        Set(txtRole, data.strRole);
        Set(txtLevel, HeroRoomTexts.LevelMark(level));
        var (into, step) = Progress(record.Experience, level, data);
        if (imaXp is not null) imaXp.FillAmount = step <= 0 ? 1f : Math.Clamp((float)into / step, 0f, 1f);
        Set(txtXp, step <= 0
            ? string.Create(CultureInfo.InvariantCulture, $"{record.Experience:N0} XP  (top level)")
            : string.Create(CultureInfo.InvariantCulture, $"{into:N0} / {step:N0} XP to {HeroRoomTexts.LevelMark(level + 1)}"));
        Set(txtStats, Stats(data, level));
        Set(txtAbility1, AbilityLine(data, 0, level, "Q"));
        Set(txtAbility2, AbilityLine(data, 1, level, "W"));
        Set(txtPassive, "Passive: " + data.strPassive);
        Set(txtJoin, JoinText(data, open));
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

    public static string Stats(HeroData data, int level) => string.Create(CultureInfo.InvariantCulture,
        $"Hit points {data.Grown(data.iHp, level)}   Damage {data.Grown(data.iDamage, level)} every {data.fAttackRate:0.0} s\nReach {data.fRange:0.0}   Holds {data.iBlock}   Back after {data.fRespawn:0} s");

    public static string AbilityLine(HeroData data, int slot, int level, string key)
    {
        var a = data.Ability(slot);
        string when = level >= a.Level ? "" : ", from " + HeroRoomTexts.LevelMark(a.Level);
        return string.Create(CultureInfo.InvariantCulture, $"{key}  {a.Name} ({data.Grown(a.Damage, level)} damage, every {a.Cooldown:0} s{when}): {a.Text}");
    }

    public static string JoinText(HeroData data, bool open)
    {
        if (data.iLevelToUnlock <= 0) return "With you from the start";
        string level = data.iLevelToUnlock.ToString(CultureInfo.InvariantCulture);
        // Open by the campaign or bought in the shop: either way it is with the player now.
        if (open) return "With you now";
        return data.iPriceGem > 0 ? "Joins once level " + level + " is won, or now for gems" : "Joins once level " + level + " is won";
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null) text.Text = value;
    }
}
