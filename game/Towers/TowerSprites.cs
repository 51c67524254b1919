using static TheEnumManager;

namespace Varnholt.Game.Towers;

/// <summary>
/// The names of the towers' pictures. The game only names them; the desktop painters draw them.
/// Tower pictures have their origin where the tower stands on the ground; projectiles point along +x.
/// </summary>
public static class TowerSprites
{
    public const int Levels = 4;

    /// <summary>Height of the platform on top of a tower, where its figure stands, by level, in the
    /// towers' layout units (see <see cref="Size"/>).</summary>
    public static readonly float[] TopHeight = [0.98f, 1.12f, 1.26f, 1.42f];

    /// <summary>Towers, and the figures on them, are drawn this many world units to a layout unit, so every
    /// point on a tower (figures, launch points, lightning rods) is its layout position times this.</summary>
    public const float Size = 1.18f;

    public static string Body(TOWER kind, int level) => $"tower/{kind}/{level}";
    public static string Icon(TOWER kind) => $"ui/tower/{kind}";

    public const string Archer = "tower/tower_archer/archer";
    public const string ArcherAttack = "tower/tower_archer/archer_attack";
    public const string Witch = "tower/tower_magic/witch";
    public const string WitchAttack = "tower/tower_magic/witch_attack";
    public const string Range = "tower/range";
    public const string MagicCircle = "tower/magic_circle";

    public const string Muzzle = "fx/muzzle";
    public const string Thunder = "fx/thunder";
    public const string ArrowStuck = "fx/arrow_stuck";

    public const string Arrow = "bullet/arrow";
    public const string MagicBolt = "bullet/magic";
    public const string Stone = "bullet/stone";
    public const string Rocket = "bullet/rocket";
    public const string PoisonFlask = "bullet/poison";

    public const string Lock = "ui/lock";
    public const string UpgradeButton = "ui/button/upgrade";
    public const string SellButton = "ui/button/sell";
    public const string PriceTag = "ui/button/price";
    /// <summary>The price tag with its coin crossed out: too dear for the purse, in the colour-blind safe look.</summary>
    public const string PriceTagShort = "ui/button/price/short";
    public const string Ring = "ui/board/ring";
    public const string Panel = "ui/board/panel";
    public const string RangeIcon = "ui/icon/range";
    public const string ReloadIcon = "ui/icon/reload";
    public const string DamageIcon = "ui/icon/damage";

    public static string LevelMark(int level) => $"ui/level/{level}";

    /// <summary>Every picture the towers, their projectiles and their menu ask for.</summary>
    public static IEnumerable<string> AllNames()
    {
        foreach (var kind in TowerKinds.All)
        {
            if (kind.Buildable)
                for (int i = 0; i < Levels; i++) yield return Body(kind.Id, i);
            yield return Icon(kind.Id);
        }
        for (int i = 0; i < Levels; i++) yield return LevelMark(i);
        string[] fixedNames =
        [
            Archer, ArcherAttack, Witch, WitchAttack, Range, MagicCircle, Muzzle, Thunder, ArrowStuck,
            Arrow, MagicBolt, Stone, Rocket, PoisonFlask, Lock, UpgradeButton, SellButton, PriceTag, PriceTagShort, Ring, Panel,
            RangeIcon, ReloadIcon, DamageIcon,
        ];
        foreach (var n in fixedNames) yield return n;
        foreach (var n in Barracks.BarracksSprites.AllNames()) yield return n;
        foreach (var n in Abilities.AbilitySprites.AllNames()) yield return n;
    }
}
