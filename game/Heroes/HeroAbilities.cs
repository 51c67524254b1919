using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// What each hero's abilities do where they are used. The knight bashes with its shield where it stands,
/// up to its reach toward the aimed point, stunning what it hits, and its whirlwind strikes all round it;
/// the ranger's volley rains on the point and its piercing arrow flies through everything on its line;
/// the mage's frost ring bursts at the point and freezes what it hurts, and its meteor crushes a crowd.
/// Each gives back where it landed, for the flash and the effect.
/// </summary>
public static class HeroAbilities
{
    /// <summary>How far from the knight its bash lands at most.</summary>
    public const float BashReach = 1.5f;
    /// <summary>The share of its hit points the knight's whirlwind gives back.</summary>
    public const float WhirlwindHeal = 0.15f;
    /// <summary>How far the ranger's piercing arrow flies.</summary>
    public const float ArrowLength = 6f;

    public static Vector2 ShieldBash(Hero hero, Vector2 at, float radius, int damage)
    {
        var from = hero.Position;
        var toward = at - from;
        float d = toward.Length();
        var centre = d <= BashReach || d == 0f ? at : from + toward / d * BashReach;
        hero.Hit(centre, radius, damage, freeze: true);
        return centre;
    }

    public static Vector2 Whirlwind(Hero hero, Vector2 at, float radius, int damage)
    {
        hero.Hit(hero.Position, radius, damage, freeze: false);
        hero.Heal((int)(hero.MaxHp * WhirlwindHeal));
        return hero.Position;
    }

    public static Vector2 Volley(Hero hero, Vector2 at, float radius, int damage)
    {
        hero.Hit(at, radius, damage, freeze: false);
        return at;
    }

    /// <summary>The arrow leaves the ranger toward the aimed point and flies its whole length; <paramref name="radius"/> is how near its line an enemy must be to be hit.</summary>
    public static Vector2 PiercingArrow(Hero hero, Vector2 at, float radius, int damage)
    {
        var from = hero.Position;
        var toward = at - from;
        float d = toward.Length();
        var end = from + (d > 0f ? toward / d : Vector2.UnitX) * ArrowLength;
        hero.HitAlong(from, end, radius, damage);
        return end;
    }

    public static Vector2 FrostRing(Hero hero, Vector2 at, float radius, int damage)
    {
        hero.Hit(at, radius, damage, freeze: true);
        return at;
    }

    public static Vector2 Meteor(Hero hero, Vector2 at, float radius, int damage)
    {
        hero.Hit(at, radius, damage, freeze: false);
        return at;
    }
}
