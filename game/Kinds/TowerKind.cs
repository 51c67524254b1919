using static TheEnumManager;

namespace Varnholt.Game.Kinds;

/// <summary>
/// One tower kind: everything the game keeps by hand about it beside its catalog numbers (towers.json),
/// its upgrade records (upgrades.json) and its painter. Every list of kinds and every switch on a kind is
/// read from <see cref="TowerKinds.All"/>.
/// </summary>
public sealed record TowerKind
{
    public required TOWER Id { get; init; }

    /// <summary>Makes the kind's tower template under its root; none for the soldiers, which are not built on a spot.</summary>
    public Func<SceneObject, TOWER, Tower>? Build { get; init; }

    /// <summary>The kind's three upgrades of the upgrade tree (a row of its table), when it has them.</summary>
    public UPGRADE? MoreDamage { get; init; }
    public UPGRADE? MoreRange { get; init; }
    public UPGRADE? CheaperToBuild { get; init; }

    /// <summary>The sound of one attack.</summary>
    public TheSound.SOUND_IN_GAME? AttackSound { get; init; }

    /// <summary>Whether the shop's tower panel sells an early unlock of the kind (its offer is in store_towers.json).</summary>
    public bool SoldForGems { get; init; }

    /// <summary>The kind's unlock flag in the save file; the flag's field is part of the file format.</summary>
    public Func<ThePlayerData, bool> Unlocked { get; init; } = static _ => false;
    public Action<ThePlayerData, bool> SetUnlocked { get; init; } = static (_, _) => { };

    /// <summary>
    /// Whether only a level's own list of kinds opens it: such a kind has no unlock flag in the profile, is
    /// open wherever a level lists it, and is not among the kinds a level that names none offers.
    /// </summary>
    public bool OpenedByLevelList { get; init; }

    public bool Buildable => Build is not null;

    /// <summary>The kind's upgrades in the upgrade tree's column order: damage, range, price.</summary>
    public IEnumerable<UPGRADE> Upgrades()
    {
        if (MoreDamage is { } d) yield return d;
        if (MoreRange is { } r) yield return r;
        if (CheaperToBuild is { } p) yield return p;
    }
}
