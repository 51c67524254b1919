namespace Varnholt.Game.Heroes;

/// <summary>A hero's numbers as authored in content/data/heroes.json, at level 1.</summary>
public sealed class HeroData
{
    public HeroId eHero;
    public string strName = "";
    public string strRole = "";
    public string NameKey => CatalogWords.Key("heroes", eHero, nameof(strName));
    public string RoleKey => CatalogWords.Key("heroes", eHero, nameof(strRole));
    public string AbilityKey => CatalogWords.Key("heroes", eHero, nameof(strAbility));
    public string PassiveKey => CatalogWords.Key("heroes", eHero, nameof(strPassive));
    public Term NameTerm => new(NameKey) { Authored = strName };
    public int iHp;
    public int iDamage;
    /// <summary>Seconds between two attacks.</summary>
    public float fAttackRate;
    /// <summary>How far its attacks reach; a melee hero's is its sword's length.</summary>
    public float fRange;
    /// <summary>The radius each attack also hurts around its target; 0 for a single target.</summary>
    public float fSplash;
    public bool bHitsFlyers;
    /// <summary>How many walkers it holds on the road at once.</summary>
    public int iBlock;
    public float fSpeedMove;
    /// <summary>Hit points a second it heals while nothing has hit it for a while.</summary>
    public float fRegen;
    public float fRespawn;
    public string strAbility = "";
    public float fAbilityCooldown;
    public float fAbilityRadius;
    public int iAbilityDamage;
    public string strPassive = "";
    /// <summary>The share of each blow it shrugs off.</summary>
    public float fArmor;
    /// <summary>How much each level past the first adds to its hit points and damage (0.1 = a tenth).</summary>
    public float fGrowth;
    /// <summary>The campaign level to win before it joins; 0 for the first hero, free from the start.</summary>
    public int iLevelToUnlock;
    /// <summary>Experience to reach levels 2 to 10, rising.</summary>
    public List<int> LIST_XP = new();

    /// <summary>The number at a hero level (1 to <see cref="HeroCatalog.MaxLevel"/>): the base raised by the growth per level past the first.</summary>
    public int Grown(int value, int level) => (int)MathF.Round(value * (1f + fGrowth * (Math.Clamp(level, 1, HeroCatalog.MaxLevel) - 1)));
}
