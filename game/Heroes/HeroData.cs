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
    public Term RoleTerm => new(RoleKey) { Authored = strRole };
    public Term PassiveTerm => new(PassiveKey) { Authored = strPassive };

    /// <summary>An ability's name (slot 0 the first, slot 1 the second) in the player's language.</summary>
    public Term AbilityNameTerm(int slot) => slot == 0
        ? new(AbilityKey) { Authored = strAbility }
        : new(CatalogWords.Key("heroes", eHero, nameof(strAbility2))) { Authored = strAbility2 };

    /// <summary>What an ability does, in the player's language.</summary>
    public Term AbilityTextTerm(int slot) => slot == 0
        ? new(CatalogWords.Key("heroes", eHero, nameof(strAbilityText))) { Authored = strAbilityText }
        : new(CatalogWords.Key("heroes", eHero, nameof(strAbility2Text))) { Authored = strAbility2Text };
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
    public string strAbilityText = "";
    public float fAbilityCooldown;
    public float fAbilityRadius;
    public int iAbilityDamage;
    /// <summary>The second ability, which the hero learns at <see cref="iAbility2Level"/>.</summary>
    public string strAbility2 = "";
    public string strAbility2Text = "";
    public float fAbility2Cooldown;
    public float fAbility2Radius;
    public int iAbility2Damage;
    public int iAbility2Level = 5;
    public string strPassive = "";
    /// <summary>The share of each blow it shrugs off.</summary>
    public float fArmor;
    /// <summary>How much each level past the first adds to its hit points and damage (0.1 = a tenth).</summary>
    public float fGrowth;
    /// <summary>The campaign level to win before it joins; 0 for the first hero, free from the start.</summary>
    public int iLevelToUnlock;
    /// <summary>What the shop asks in gems to open it before its campaign level; 0 for a hero it does not sell.</summary>
    public int iPriceGem;
    /// <summary>Experience to reach levels 2 to 10, rising.</summary>
    public List<int> LIST_XP = new();

    /// <summary>One ability's authored numbers: slot 0 the first, slot 1 the second.</summary>
    public HeroAbilityStats Ability(int slot) => slot == 0
        ? new(strAbility, strAbilityText, fAbilityCooldown, fAbilityRadius, iAbilityDamage, 1)
        : new(strAbility2, strAbility2Text, fAbility2Cooldown, fAbility2Radius, iAbility2Damage, iAbility2Level);

    /// <summary>The number at a hero level (1 to <see cref="HeroCatalog.MaxLevel"/>): the base raised by the growth per level past the first.</summary>
    public int Grown(int value, int level) => (int)MathF.Round(value * (1f + fGrowth * (Math.Clamp(level, 1, HeroCatalog.MaxLevel) - 1)));
}
