/*
 * Maps an enemy name to the painter that draws it and to the glow colour behind a boss. For folds
 * boss names into enemy names, then picks a painter by exact name or prefix, with SpiderFor,
 * WolfFur and WolfCloth reading colours from the name's ending. AuraFor works on the unfolded name
 * and looks for words anywhere in it, the first match winning: bone or dead, then black, blue, red
 * and yellow, otherwise amber. Matching is ordinal and case-sensitive throughout, so names must be
 * lower case exactly as spelled here.
 */
namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Which archetype paints each enemy kind, and how its name varies the look.</summary>
internal static class EnemyLooks
{
    /// <summary>
    /// Shared headgear colour of the axe and sword bandits, so changing it recolours both.
    /// </summary>
    private static readonly Tone Red = Tone.Hex("#c0392b");

    /// <summary>
    /// Builds a new painter on each call and keeps none. An unknown name doesn't fail but gives a
    /// human with a knife, so a misspelled name shows up as the wrong figure and not as an error. A
    /// null name throws at the first line.
    /// </summary>
    public static IEnemyArchetype For(string name)
    {
        // Lets a boss share the entry of its ordinary kind: boss_snail becomes enemy_snail. The
        // original name stays in use where a boss should look different, as with the beetle, which
        // turns purple when name starts with boss.
        string n = name.Replace("boss_", "enemy_", StringComparison.Ordinal);
        // Arms are tried from top to bottom, so exact names come before prefixes and narrow
        // prefixes before wide ones. The horn and soldier wolves must stay above the plain
        // enemy_wofl_ arm, which would otherwise claim them. For example, boss_wofl_horn_blue
        // becomes enemy_wofl_horn_blue, skips the exact names, matches the horn prefix and gets a
        // HornWolf with blue fur. A human entry sets only what differs, and the properties it
        // leaves out keep the defaults of HumanLook. New exact names can go anywhere above the
        // final catch-all arm.
        return n switch
        {
            "enemy_bandit_with_axe" => H(new() { Weapon = Weapon.Axe, Gear = Headgear.Bandana, GearTone = Red, Shirt = Tone.Hex("#7a8a3a"), Beard = true, HairTone = Tone.Hex("#5a3420") }),
            "enemy_bandit_with_knife" => H(new() { Weapon = Weapon.Knife, Build = Build.Thin, Gear = Headgear.Hood, GearTone = Tone.Hex("#3e6b48"), Mask = false, Shirt = Tone.Hex("#4d5a3c"), Pants = Tone.Hex("#3b3530") }),
            "enemy_bandit_with_sword" => H(new() { Weapon = Weapon.Sword, Gear = Headgear.Helmet, GearTone = Red, Shirt = Tone.Hex("#8a5230"), Cape = Tone.Hex("#a8322c"), Skin = Tone.Hex("#f0c4a0") }),
            "enemy_bandit_with_woodden_mace" => H(new() { Weapon = Weapon.WoodenMace, Gear = Headgear.StrawHat, GearTone = Tone.Hex("#8b3a2a"), Shirt = Tone.Hex("#b07a4a"), Pants = Tone.Hex("#55607a"), Skin = Palette.SkinTan }),
            "enemy_bandit_with_woodden_sword" => H(new() { Weapon = Weapon.WoodenSword, Build = Build.Thin, Gear = Headgear.Bandana, GearTone = Tone.Hex("#2f6fb5"), Shirt = Tone.Hex("#c99a5a"), Pants = Tone.Hex("#6a4a3a") }),
            "enemy_bandit_with_mace" => H(new() { Weapon = Weapon.Mace, Build = Build.Brute, Gear = Headgear.Cap, GearTone = Palette.Leather, Shirt = Tone.Hex("#6b4a7a"), Beard = true, HairTone = Tone.Hex("#2e1d14"), Skin = Palette.SkinTan }),
            "enemy_bone" => H(new() { Head = HeadKind.Skull, Weapon = Weapon.BoneClub, Build = Build.Thin, EyeTone = Tone.Hex("#ff5a3a") }),
            "enemy_executioner" => H(new() { Weapon = Weapon.BigAxe, Build = Build.Brute, Gear = Headgear.Hood, Mask = true, GearTone = Tone.Hex("#2a2430"), Shirt = Palette.SkinTan, Skin = Palette.SkinTan, Pants = Tone.Hex("#3a2a2a") }),
            "enemy_fat_man" => H(new() { Weapon = Weapon.Cleaver, Build = Build.Fat, Gear = Headgear.Bald, Shirt = Tone.Hex("#e8e0cc"), Pants = Tone.Hex("#5a4a6a"), Skin = Tone.Hex("#f3b995") }),
            "enemy_mercenary_green" => H(new() { Weapon = Weapon.Sword, Gear = Headgear.Hood, GearTone = Tone.Hex("#2f8f4a"), Shirt = Tone.Hex("#3aa158"), Pants = Tone.Hex("#3b4a36"), Shield = Tone.Hex("#2f8f4a"), Armor = false }),
            "enemy_mercenary_red_hair" => H(new() { Weapon = Weapon.Axe, Gear = Headgear.Hair, HairTone = Tone.Hex("#e0462a"), Shirt = Tone.Hex("#6a4a32"), Pants = Tone.Hex("#3a3040"), Armor = true }),
            "enemy_the_dead" => H(new() { Head = HeadKind.Zombie, Reaching = true, Skin = Palette.SkinDead, Shirt = Tone.Hex("#7a6e8a"), Pants = Tone.Hex("#4a4a5a"), Boots = Tone.Hex("#4a3a30") }),
            "enemy_soldier_axe" => H(new() { Weapon = Weapon.Axe, Gear = Headgear.Helmet, Armor = true, Shirt = Tone.Hex("#2f5fa8"), Pants = Tone.Hex("#3a3f55"), Shield = Tone.Hex("#2f5fa8") }),
            "enemy_soldier_sword" => H(new() { Weapon = Weapon.Sword, Gear = Headgear.Helmet, Armor = true, Shirt = Tone.Hex("#a8302f"), Pants = Tone.Hex("#3a3f55"), Shield = Tone.Hex("#a8302f") }),
            "enemy_bear" => H(new() { Head = HeadKind.Bear, Build = Build.Brute, HairTone = Tone.Hex("#8a5a32"), Shirt = Tone.Hex("#8a5a32"), Pants = Tone.Hex("#74492a"), Boots = Tone.Hex("#5a3a22"), Belt = Tone.Hex("#3a2a1a") }),
            "enemy_kingkong" => H(new() { Head = HeadKind.Ape, Build = Build.Hunched, HairTone = Tone.Hex("#3d3440"), Skin = Tone.Hex("#a88d80"), Shirt = Tone.Hex("#3d3440"), Pants = Tone.Hex("#342c38"), Boots = Tone.Hex("#a88d80"), Belt = Tone.Hex("#3d3440") }),
            "enemy_sung_bo" => H(new() { Head = HeadKind.Bull, Build = Build.Brute, Weapon = Weapon.BigAxe, HairTone = Tone.Hex("#7a3b2a"), Shirt = Tone.Hex("#7a3b2a"), Pants = Tone.Hex("#4a3a30"), Armor = true }),
            "enemy_toc_vang" => H(new() { Weapon = Weapon.GreatSword, Build = Build.Brute, Gear = Headgear.LongHair, HairTone = Tone.Hex("#ffd23f"), Shirt = Tone.Hex("#b3262e"), Pants = Tone.Hex("#3a2e4a"), Armor = true, Cape = Tone.Hex("#6a1e8a") }),
            "enemy_bad" => new BatPainter(name.Contains("black", StringComparison.Ordinal) ? Tone.Hex("#2c2633") : Tone.Hex("#6a4a7a"),
                name.Contains("black", StringComparison.Ordinal) ? Tone.Hex("#4a3a52") : Tone.Hex("#9a7aa8"),
                name.Contains("black", StringComparison.Ordinal) ? Tone.Hex("#ff3a30") : Tone.Hex("#ffe14a")),
            "enemy_bad_black" => new BatPainter(Tone.Hex("#2c2633"), Tone.Hex("#4a3a52"), Tone.Hex("#ff3a30")),
            "enemy_bug" => new BugPainter(name.StartsWith("boss", StringComparison.Ordinal) ? Tone.Hex("#8a4ad8") : Tone.Hex("#3fae6a")),
            "enemy_snail" => new SnailPainter(Tone.Hex("#e08a3a"), Tone.Hex("#b8c49a")),
            "enemy_red_bull" => new BeastPainter(BeastKind.Bull, Tone.Hex("#c0412f")),
            "enemy_flying_wood" => new FlyingWoodPainter(),
            "enemy_airship" => new AirshipPainter(Tone.Hex("#d94b3d"), Tone.Hex("#f4e4b0")),
            "enemy_ariship" => new AirshipPainter(Tone.Hex("#4a3a5a"), Tone.Hex("#c9a23a")),
            _ when n.StartsWith("enemy_spide_", StringComparison.Ordinal) => SpiderFor(n),
            _ when n.StartsWith("enemy_wofl_horn_", StringComparison.Ordinal) => new BeastPainter(BeastKind.HornWolf, WolfFur(n)),
            _ when n.StartsWith("enemy_wofl_soldier_", StringComparison.Ordinal) => H(new()
            {
                Head = HeadKind.Wolf, Weapon = Weapon.Spear, Gear = Headgear.None, HairTone = WolfFur(n), Shirt = WolfCloth(n),
                Pants = Tone.Hex("#3a3440"), Armor = true, Boots = Tone.Hex("#3a2a22"),
            }),
            _ when n.StartsWith("enemy_wofl_", StringComparison.Ordinal) => new BeastPainter(BeastKind.Wolf, WolfFur(n)),
            _ => H(new() { Weapon = Weapon.Knife }),
        };
    }

    /// <summary>
    /// Expects a name already folded by For and looks only at its ending, so enemy_spide_red gets
    /// the red pair of tones. Any other ending gives grey with red, which means a new colour works
    /// without an entry here but looks like the grey spider.
    /// </summary>
    private static SpiderPainter SpiderFor(string n) => n switch
    {
        _ when n.EndsWith("blue", StringComparison.Ordinal) => new(Tone.Hex("#3f5fb0"), Tone.Hex("#7fe0ff")),
        _ when n.EndsWith("red", StringComparison.Ordinal) => new(Tone.Hex("#b02a30"), Tone.Hex("#ffd23a")),
        _ when n.EndsWith("yellow", StringComparison.Ordinal) => new(Tone.Hex("#e0b12a"), Tone.Hex("#3a2a22")),
        _ => new(Tone.Hex("#6a6470"), Tone.Hex("#e0302a")),
    };

    /// <summary>
    /// Serves the plain, horned and soldier wolves alike, so one change here recolours the fur of
    /// all three. Only the blue and green endings are recognised; anything else, including no
    /// colour at all, gives grey.
    /// </summary>
    public static Tone WolfFur(string n) =>
        n.EndsWith("blue", StringComparison.Ordinal) ? Tone.Hex("#6f8fc4") :
        n.EndsWith("green", StringComparison.Ordinal) ? Tone.Hex("#7fa86a") : Tone.Hex("#9aa0aa");

    /// <summary>
    /// Shirt colour for the wolf soldiers. It tests the same endings as WolfFur, so
    /// enemy_wofl_soldier_green gets green fur and a darker green shirt. A colour added to only one
    /// of the two methods would pair coloured fur with grey cloth, or the reverse.
    /// </summary>
    private static Tone WolfCloth(string n) =>
        n.EndsWith("blue", StringComparison.Ordinal) ? Tone.Hex("#2f4f9a") :
        n.EndsWith("green", StringComparison.Ordinal) ? Tone.Hex("#3a7a3a") : Tone.Hex("#5a5f6a");

    /// <summary>The glow behind a boss, in the colour of its kind.</summary>
    public static Tone AuraFor(string name) => name switch
    {
        _ when name.Contains("bone", StringComparison.Ordinal) || name.Contains("dead", StringComparison.Ordinal) => Tone.Hex("#9b59ff"),
        _ when name.Contains("black", StringComparison.Ordinal) => Tone.Hex("#ff2a2a"),
        _ when name.Contains("blue", StringComparison.Ordinal) => Tone.Hex("#4aa8ff"),
        _ when name.Contains("red", StringComparison.Ordinal) => Tone.Hex("#ff4a3a"),
        _ when name.Contains("yellow", StringComparison.Ordinal) => Tone.Hex("#ffd23a"),
        _ => Tone.Hex("#ffb23a"),
    };

    /// <summary>
    /// Keeps the table above short: with the parameter type fixed here, each entry can write new()
    /// and list only its properties.
    /// </summary>
    private static HumanArchetype H(HumanLook look) => new(look);
}
