using System.Numerics;
using Varnholt.Game.Framework.Controls;
using static Varnholt.Game.Screens.Kit.UiKit;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's part of the battle scene: the field that places and commands the hero, the ring that shows
/// where its ability will land, and its portrait and two ability buttons at the HUD's bottom right.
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
        var flash = world.CreateObject("AbilityFlash", root).AddComponent<SpriteRenderer>();
        flash.SortingOrder = AimSortingOrder - 1;
        var field = root.AddComponent(new HeroField { eHero = hero, m_aimRing = ring, m_flash = flash });

        var (portrait, face, shade, heroKey) = RoundButton(world, hudRoot, "HeroPortrait", HeroSprites.Idle(hero, 0), new Vector2(-100f, -100f), PortraitSize, GameAction.Hero);
        var count = Text(portrait.Object, "Seconds", "", 64f, Center, Vector2.Zero, new Vector2(120f, 80f), outline: 5f);
        var (ability, _, cooldown, abilityKey) = RoundButton(world, hudRoot, "HeroAbility", HeroSprites.Ability(hero, 1), new Vector2(-250f, -80f), AbilitySize, GameAction.HeroAbility);
        var (second, _, cooldown2, _) = RoundButton(world, hudRoot, "HeroAbility2", HeroSprites.Attack(hero, 1), new Vector2(-235f, -200f), AbilitySize, GameAction.HeroAbility2);
        var locked = Text(second.Object, "Locked", "", 30f, Center, Vector2.Zero, new Vector2(100f, 50f), outline: 4f);

        root.AddComponent(new HeroPortrait
        {
            buPortrait = portrait, imaFace = face, imaRespawn = shade, txtRespawn = count,
            txtHeroKey = heroKey, txtAbilityKey = abilityKey, txtLocked = locked,
            buAbilities = [ability, second], imaCooldowns = [cooldown, cooldown2],
        });
        return field;
    }

    /// <summary>A round HUD button: the frame, a picture in it, the dark disc that runs round it (empty at first) and its key's name at the lower right.</summary>
    private static (UiButton Button, UiImage Picture, UiImage Disc, UiText Key) RoundButton(World world, SceneObject hudRoot, string name, string picture, Vector2 at, float size, GameAction action)
    {
        var button = Button(hudRoot, name, HeroSprites.PortraitFrame, BottomRight, at, new Vector2(size, size));
        var image = Image(button.Object, "Picture", picture, Center, new Vector2(0f, 2f), new Vector2(size * 0.64f, size * 0.64f));
        image.PreserveAspect = true;
        var disc = Image(button.Object, "Disc", Skills.SkillSprites.Cooldown, Center, Vector2.Zero, new Vector2(size * 0.8f, size * 0.8f));
        disc.Fill = FillMethod.Radial;
        disc.FillAmount = 0f;
        var key = Text(button.Object, "Key", "", 30f, Center, new Vector2(size * 0.36f, size * 0.37f), new Vector2(50f, 40f), outline: 4f);
        // The key's name as the player bound it: a key, not a word of the language table.
        key.Text = Battle.BattleKeys.Label(world, action);
        return (button, image, disc, key);
    }
}
