using System.Numerics;
using static Varnholt.Game.Authoring.UiKit;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's part of the battle scene: the field that places and commands the hero, the ring that shows
/// where its ability will land, and its portrait and ability button at the HUD's bottom right.
/// </summary>
public static class HeroFieldAuthoring
{
    public const int AimSortingOrder = 80;
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public const float PortraitSize = 150f, AbilitySize = 112f;

    public static HeroField Create(World world, HeroId hero, SceneObject hudRoot)
    {
        var root = world.CreateObject("HeroField");
        var ring = world.CreateObject("AbilityAim", root).AddComponent<SpriteRenderer>();
        ring.SortingOrder = AimSortingOrder;
        var field = root.AddComponent(new HeroField { eHero = hero, m_aimRing = ring });

        var portrait = Button(hudRoot, "HeroPortrait", HeroSprites.PortraitFrame, BottomRight, new Vector2(-100f, -100f), new Vector2(PortraitSize, PortraitSize));
        var face = Image(portrait.Object, "Face", HeroSprites.Idle(hero, 0), Center, new Vector2(0f, 2f), new Vector2(96f, 96f));
        face.PreserveAspect = true;
        var shade = Image(portrait.Object, "Respawn", Skills.SkillSprites.Cooldown, Center, Vector2.Zero, new Vector2(PortraitSize * 0.8f, PortraitSize * 0.8f));
        shade.Fill = FillMethod.Radial;
        shade.FillAmount = 0f;
        var count = Text(portrait.Object, "Seconds", "", 64f, Center, Vector2.Zero, new Vector2(120f, 80f), outline: 5f);
        var heroKey = Text(portrait.Object, "Key", Battle.BattleKeys.Label(world, Framework.Controls.GameAction.Hero), 30f, Center, new Vector2(52f, 56f), new Vector2(50f, 40f), outline: 4f);

        var ability = Button(hudRoot, "HeroAbility", HeroSprites.PortraitFrame, BottomRight, new Vector2(-250f, -80f), new Vector2(AbilitySize, AbilitySize));
        var icon = Image(ability.Object, "Icon", HeroSprites.Ability(hero, 1), Center, new Vector2(0f, 2f), new Vector2(72f, 72f));
        icon.PreserveAspect = true;
        var cooldown = Image(ability.Object, "Cooldown", Skills.SkillSprites.Cooldown, Center, Vector2.Zero, new Vector2(AbilitySize * 0.8f, AbilitySize * 0.8f));
        cooldown.Fill = FillMethod.Radial;
        cooldown.FillAmount = 0f;
        var abilityKey = Text(ability.Object, "Key", Battle.BattleKeys.Label(world, Framework.Controls.GameAction.HeroAbility), 30f, Center, new Vector2(40f, 42f), new Vector2(50f, 40f), outline: 4f);

        root.AddComponent(new HeroPortrait
        {
            buPortrait = portrait, imaFace = face, imaRespawn = shade, txtRespawn = count,
            buAbility = ability, imaCooldown = cooldown, txtHeroKey = heroKey, txtAbilityKey = abilityKey,
        });
        return field;
    }
}
