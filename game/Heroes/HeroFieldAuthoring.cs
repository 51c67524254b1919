namespace Varnholt.Game.Heroes;

/// <summary>The hero's part of the battle scene: the field that places and commands the hero, and the ring that shows where its ability will land.</summary>
public static class HeroFieldAuthoring
{
    public const int AimSortingOrder = 80;

    public static HeroField Create(World world, HeroId hero)
    {
        var root = world.CreateObject("HeroField");
        var ring = world.CreateObject("AbilityAim", root).AddComponent<SpriteRenderer>();
        ring.SortingOrder = AimSortingOrder;
        return root.AddComponent(new HeroField { eHero = hero, m_aimRing = ring });
    }
}
