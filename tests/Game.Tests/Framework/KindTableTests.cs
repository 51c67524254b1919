using System.Reflection;
using DATA_CONFIG;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelRules;
using Varnholt.Game.Kinds;
using Varnholt.Game.Skills;
using Varnholt.Game.Towers;
using Varnholt.Synth.Effects;
using static TheEnumManager;

namespace Game.Tests.Framework;

/// <summary>
/// Every kind of tower, skill, popup and level rule is one row of one table, and the row is whole: a new
/// enum member without its row, a row without its upgrades, sound, pictures, save field or shop record,
/// or a rule class left out of the rule book fails here instead of in a battle.
/// </summary>
public sealed class KindTableTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_tower_kind_has_exactly_one_whole_row()
    {
        Assert.Equal(Enum.GetValues<TOWER>().Order(), TowerKinds.All.Select(k => k.Id).Order());
        var upgrades = UpgradeDataManager.Load(Content);
        var sold = SellingTower.Load(Content).MY_LIST.Select(r => r.eTower).Order();
        var pictures = TowerSprites.AllNames().ToHashSet();
        foreach (var kind in TowerKinds.All.Where(k => k.Buildable))
        {
            // The upgrade tree's list is fixed by the save's upgrade ids: the barracks, opened only by levels, stands outside it.
            Assert.Equal(kind.OpenedByLevelList ? 0 : 3, kind.Upgrades().Distinct().Count());
            Assert.All(kind.Upgrades(), u => Assert.NotNull(upgrades.Get(u)));
            Assert.Contains(kind.AttackSound.ToString(), EffectCatalog.EffectIds);
            Assert.Contains(TowerSprites.Icon(kind.Id), pictures);
            for (int level = 0; level < TowerSprites.Levels; level++) Assert.Contains(TowerSprites.Body(kind.Id, level), pictures);
        }
        // No upgrade serves two kinds; the shop sells exactly the kinds its catalog has offers for.
        var all = TowerKinds.All.SelectMany(k => k.Upgrades()).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(sold, TowerKinds.SoldForGems.Order());
    }

    [Fact]
    public void Each_buildable_tower_kind_keeps_its_own_unlock_flag_in_the_save()
    {
        // A kind only a level's list opens has no flag at all: setting it changes nothing in the profile.
        var fresh = new ThePlayerData();
        fresh.SetUnlockTower(TOWER.tower_soldier, true);
        Assert.All(TowerKinds.All, k => Assert.False(fresh.CheckUnlockTower(k.Id)));
        foreach (var kind in TowerKinds.All.Where(k => k.Buildable && !k.OpenedByLevelList))
        {
            var profile = new ThePlayerData();
            profile.SetUnlockTower(kind.Id, true);
            Assert.All(TowerKinds.All, other => Assert.Equal(other == kind, profile.CheckUnlockTower(other.Id)));
        }
    }

    [Fact]
    public void Every_hero_has_exactly_one_row_one_catalog_record_and_every_picture_it_asks_for()
    {
        Assert.Equal(Enum.GetValues<Varnholt.Game.Heroes.HeroId>(), HeroKinds.All.Select(k => k.Id));
        var catalog = Varnholt.Game.Heroes.HeroCatalog.Load(Content);
        Assert.All(HeroKinds.All, k => Assert.NotNull(catalog.Get(k.Id)));
        Assert.Equal(HeroKinds.All.Count, catalog.MY_LIST.Count);
        // The first hero is free; the others open later in the campaign.
        Assert.Equal(0, catalog.Get(HeroKinds.All[0].Id)!.iLevelToUnlock);
        Assert.All(HeroKinds.All.Skip(1), k => Assert.True(catalog.Get(k.Id)!.iLevelToUnlock > 0));
        Assert.Equal(HeroKinds.All.Count * 14 + 2, Varnholt.Game.Heroes.HeroSprites.AllNames().Distinct().Count());
    }

    [Fact]
    public void Every_skill_has_exactly_one_whole_row_at_its_own_value()
    {
        var skills = Enum.GetValues<POWER_UP>().Where(s => s != POWER_UP.Null).ToArray();
        Assert.Equal(skills, SkillKinds.Ids); // board order is value order: the tally counts by value
        var shop = SellingSkill.Load(Content);
        var pictures = SkillSprites.AllNames().ToHashSet();
        var gifts = Enum.GetNames<TheCheckInGiftManager.Gift>().Where(g => !g.Contains("AddGem", StringComparison.Ordinal)).ToList();
        foreach (var kind in SkillKinds.All)
        {
            Assert.NotNull(shop.Get(kind.Id));
            Assert.Contains(SkillSprites.Icon(kind.Id), pictures);
            Assert.Contains(SkillSprites.Cast(kind.Id), pictures);
            Assert.True(kind.Cooldown > 0f && kind.MarkRadius > 0f);
            Assert.NotNull(typeof(ThePlayerData).GetField(kind.ChargesField, BindingFlags.Public | BindingFlags.Instance));
            var profile = new ThePlayerData();
            foreach (var k in SkillKinds.All) k.SetCharges(profile, 0);
            profile.SetNumberOfSkill(kind.Id, 7);
            Assert.All(SkillKinds.All, other => Assert.Equal(other == kind ? 7 : 0, other.Charges(profile)));
        }
        // No gift's id names two skills (the blood gifts name none).
        Assert.All(gifts, g => Assert.True(SkillKinds.All.Count(k => g.Contains(k.GiftWord, StringComparison.Ordinal)) <= 1, g));
    }

    [Fact]
    public void Every_popup_has_exactly_one_row()
    {
        Assert.Equal(Enum.GetValues<ThePopupManager.POP_UP>().Order(), PopupAuthoring.Popups.Select(p => p.Id).Order());
        Assert.Equal(ThePopupManager.POP_UP.Note, PopupAuthoring.Popups[^1].Id);
    }

    [Fact]
    public void The_rule_book_holds_every_level_rule_once()
    {
        var rules = typeof(ILevelRule).Assembly.GetTypes()
            .Where(t => typeof(ILevelRule).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => t.Name).Order();
        Assert.Equal(rules, LevelRuleBook.All.Select(r => r.GetType().Name).Order());
    }
}
