using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Heroes;
using static TheEnumManager;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero's second ability: not there below the level that teaches it, then on its own key (W) it
/// strikes (aimed by a tap, or at once where the hero stands for the knight's whirlwind), is heard, waits
/// its own cooldown apart from the first, and a replay keeps which of the two was used.
/// </summary>
public sealed class HeroAbilityTests
{
    // hero, where the enemy stands from the hero, whether the key alone fires it (no aim)
    public static TheoryData<string, float, bool> Heroes => new()
    {
        { "knight", 0.8f, true },   // the whirlwind strikes round the knight
        { "ranger", 3f, false },    // the arrow is aimed at the walker
        { "mage", 3f, false },      // the meteor is aimed at the walker
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void The_second_ability_is_learnt_at_its_level_and_fires_on_its_own_key(string name, float off, bool atOnce)
    {
        using var b = Battle(name);
        var field = HeroField.Instance!;
        var hero = field.HERO!;
        var enemy = b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: hero.Position + new Vector2(-off, 0f));
        int hp = enemy.HEALTH.iCurrentHp;

        hero.iLevel = hero.DATA!.iAbility2Level - 1;
        Press(b, Key.W);
        Assert.False(field.Aiming);
        Assert.Equal(0, hero.AbilityUses);

        hero.iLevel = hero.DATA.iAbility2Level;
        int sounds = b.Sounds.Count();
        Press(b, Key.W);
        if (!atOnce)
        {
            Assert.Equal(1, field.AimingSlot);
            b.Tap(enemy.GetCurrentPos());
        }

        Assert.Equal(1, hero.AbilityUses);
        Assert.True(enemy.HEALTH.iCurrentHp < hp || !enemy.ALIVE, "the second ability hurts the walker");
        Assert.True(b.Sounds.Count() > sounds, "and is heard");
        Assert.False(hero.Ready(1));
        Assert.True(hero.Ready(0), "the first keeps its own cooldown");
        Assert.InRange(hero.CooldownLeft(1), hero.DATA.fAbility2Cooldown - 0.1f, hero.DATA.fAbility2Cooldown);
        b.Seconds(hero.DATA.fAbility2Cooldown + 0.1f);
        Assert.True(hero.Ready(1));
    }

    [Fact]
    public void The_piercing_arrow_hurts_every_walker_on_its_line_past_the_aimed_point_and_none_beside_it()
    {
        using var b = Battle("ranger");
        var hero = HeroField.Instance!.HERO!;
        hero.iLevel = hero.DATA!.iAbility2Level;
        var near = b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: hero.Position + new Vector2(-2f, 0f));
        var far = b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: hero.Position + new Vector2(-5f, 0.2f));
        var beside = b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: hero.Position + new Vector2(-3f, 2f));
        int full = beside.HEALTH.iCurrentHp;

        Assert.True(HeroField.Instance.Ability(hero.Position + new Vector2(-1f, 0f), slot: 1));

        Assert.True(near.HEALTH.iCurrentHp < full);
        Assert.True(far.HEALTH.iCurrentHp < full, "the arrow flies on past the aimed point");
        Assert.Equal(full, beside.HEALTH.iCurrentHp);
    }

    [Fact]
    public void A_replayed_ability_command_uses_the_slot_it_names_and_a_bad_slot_uses_none()
    {
        using var b = Battle("mage");
        var hero = HeroField.Instance!.HERO!;
        hero.iLevel = hero.DATA!.iAbility2Level;

        Assert.False(HeroField.Instance.Ability(hero.Position, slot: 7));
        Assert.False(HeroField.Instance.Ability(hero.Position, slot: -1));
        Assert.True(HeroField.Instance.Ability(hero.Position, slot: 1));
        Assert.True(hero.Ready(0));
        Assert.False(hero.Ready(1));
    }

    [Fact]
    public void The_second_ability_button_names_the_level_that_teaches_it_and_then_aims_it()
    {
        using var b = Battle("ranger");
        var hud = HeroField.Instance!.Object.GetComponent<HeroPortrait>()!;
        var hero = HeroField.Instance.HERO!;
        b.Frames(1);
        Assert.Equal(HeroRoomTexts.LevelMark(hero.DATA!.iAbility2Level).ToString(), hud.txtLocked!.Text);
        Assert.Equal(1f, hud.imaCooldowns[1]!.FillAmount);
        Game.Tests.Popups.PopupWorld.TapAt(b.World, hud.buAbilities[1]!);
        Assert.False(HeroField.Instance.Aiming);

        hero.iLevel = hero.DATA.iAbility2Level;
        b.Frames(1);
        Assert.Equal("", hud.txtLocked.Text);
        Assert.Equal(0f, hud.imaCooldowns[1]!.FillAmount);
        Game.Tests.Popups.PopupWorld.TapAt(b.World, hud.buAbilities[1]!);
        Assert.Equal(1, HeroField.Instance.AimingSlot);
    }

    private static BattleWorld Battle(string hero)
    {
        var b = new BattleWorld(TestLevels.Make(waves: 3), beforeScene: w => w.Scenes.Arguments["hero"] = hero);
        b.UntilWavesBuilt();
        return b;
    }

    private static void Press(BattleWorld b, Key key)
    {
        b.World.Input.SetKey(key, true);
        b.Frames(1);
        b.World.Input.SetKey(key, false);
        b.Frames(1);
    }
}
