using Varnholt.Game.Kinds;
using Varnholt.Game.Towers;
using static TheEnumManager;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>Registers every tower picture by the names the game uses (<see cref="TowerSprites"/>).</summary>
public static class TowerPainters
{
    public static void Register(PainterCatalog c)
    {
        foreach (var kind in TowerKinds.Buildable)
        {
            var body = BodyOf(kind);
            for (int level = 0; level < TowerSprites.Levels; level++)
            {
                int lv = level;
                c.Add(TowerSprites.Body(kind, lv), ink => Sized(ink, k => body(k, lv)));
            }
            Action<Ink>? figure = kind switch
            {
                TOWER.tower_archer => ink => TowerFigures.Archer(ink, drawing: false),
                TOWER.tower_magic => ink => TowerFigures.Witch(ink, casting: false),
                _ => null,
            };
            c.Add(TowerSprites.Icon(kind), ink => TowerUiPainters.Badge(ink, body, figure));
        }
        BarracksPainters.Register(c);
        AbilityPainters.Register(c);
        c.Add(TowerSprites.Icon(TOWER.soldier), TowerUiPainters.GuardBadge);

        c.Add(TowerSprites.Archer, ink => Sized(ink, k => TowerFigures.Archer(k, drawing: false)));
        c.Add(TowerSprites.ArcherAttack, ink => Sized(ink, k => TowerFigures.Archer(k, drawing: true)));
        c.Add(TowerSprites.Witch, ink => Sized(ink, k => TowerFigures.Witch(k, casting: false)));
        c.Add(TowerSprites.WitchAttack, ink => Sized(ink, k => TowerFigures.Witch(k, casting: true)));
        c.Add(TowerSprites.Range, ProjectilePainters.Range, coarse: true);
        c.Add(TowerSprites.MagicCircle, ProjectilePainters.MagicCircle);

        c.Add(TowerSprites.Arrow, ProjectilePainters.Arrow);
        c.Add(TowerSprites.ArrowStuck, ProjectilePainters.ArrowStuck);
        c.Add(TowerSprites.MagicBolt, ProjectilePainters.MagicBolt);
        c.Add(TowerSprites.Stone, ProjectilePainters.Stone);
        c.Add(TowerSprites.Rocket, ProjectilePainters.Rocket);
        c.Add(TowerSprites.PoisonFlask, ProjectilePainters.PoisonFlask);
        c.Add(TowerSprites.Muzzle, ProjectilePainters.Muzzle);
        c.Add(TowerSprites.Thunder, ProjectilePainters.ThunderFlash);

        c.Add(TowerSprites.Lock, TowerUiPainters.Lock);
        c.Add(TowerSprites.UpgradeButton, TowerUiPainters.UpgradeButton);
        c.Add(TowerSprites.SellButton, TowerUiPainters.SellButton);
        c.Add(TowerSprites.PriceTag, TowerUiPainters.PriceTag);
        c.Add(TowerSprites.PriceTagShort, TowerUiPainters.PriceTagShort);
        c.Add(TowerSprites.Ring, TowerUiPainters.Ring, coarse: true);
        c.Add(TowerSprites.Panel, TowerUiPainters.Panel);
        c.Add(TowerSprites.RangeIcon, TowerUiPainters.RangeIcon);
        c.Add(TowerSprites.ReloadIcon, TowerUiPainters.ReloadIcon);
        c.Add(TowerSprites.DamageIcon, TowerUiPainters.DamageIcon);
        for (int level = 0; level < TowerSprites.Levels; level++)
        {
            int filled = level + 1;
            c.Add(TowerSprites.LevelMark(level), ink => TowerUiPainters.LevelMark(ink, filled));
        }
    }

    /// <summary>Paints a tower or its figure at the towers' size over their layout units.</summary>
    private static void Sized(Ink ink, Action<Ink> paint)
    {
        ink.Scale(TowerSprites.Size);
        paint(ink);
    }

    private static readonly string[] OwnPrefixes = ["tower/", "bullet/", "ui/tower/", "ui/button/", "ui/board/", "ui/icon/", "ui/level/", "barracks/", "ui/ability/"];

    /// <summary>Whether a picture is one of the towers' (the gallery shows them on pages of their own).</summary>
    public static bool IsTowerArt(string name) =>
        OwnPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal))
        || name is TowerSprites.Muzzle or TowerSprites.Thunder or TowerSprites.ArrowStuck or TowerSprites.Lock;

    /// <summary>
    /// Each kind's body at its four levels. Level one is timber, level two stone, level three adds
    /// crenels and colours, level four gold trim, banners and glow; every level stands taller and broader,
    /// so a player reads a tower's level from across the map.
    /// </summary>
    private static Action<Ink, int> BodyOf(TOWER kind) => kind switch
    {
        TOWER.tower_archer => ArcherBody.Paint,
        TOWER.tower_magic => MagicBody.Paint,
        TOWER.tower_cannonner => CannonBody.Paint,
        TOWER.tower_gunmen => GunnerBody.Paint,
        TOWER.tower_rocket_laucher => RocketBody.Paint,
        TOWER.tower_poison => PoisonBody.Paint,
        TOWER.tower_thunder => ThunderBody.Paint,
        TOWER.tower_soldier => BarracksBody.Paint,
        // Every kind built on a spot has its body: a new row of the tower table without one stops the start-up here.
        _ => throw new InvalidOperationException($"No body painter for the tower kind {kind}."),
    };
}
