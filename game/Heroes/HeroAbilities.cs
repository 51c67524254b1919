using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// What each hero's ability does where it is aimed. The knight bashes with its shield where it stands,
/// up to its reach toward the aimed point, stunning what it hits; the ranger's volley rains on the point;
/// the mage's frost ring bursts at the point and freezes what it hurts.
/// </summary>
public static class HeroAbilities
{
    /// <summary>How far from the knight its bash lands at most.</summary>
    public const float BashReach = 1.5f;

    public static void ShieldBash(Hero hero, Vector2 at)
    {
        var from = hero.Position;
        var toward = at - from;
        float d = toward.Length();
        var centre = d <= BashReach || d == 0f ? at : from + toward / d * BashReach;
        hero.Hit(centre, hero.DATA?.fAbilityRadius ?? 1f, hero.AbilityDamage, freeze: true);
    }

    public static void Volley(Hero hero, Vector2 at) =>
        hero.Hit(at, hero.DATA?.fAbilityRadius ?? 1f, hero.AbilityDamage, freeze: false);

    public static void FrostRing(Hero hero, Vector2 at) =>
        hero.Hit(at, hero.DATA?.fAbilityRadius ?? 1f, hero.AbilityDamage, freeze: true);
}
