using Varnholt.Desktop.Painting.Enemies;
using Varnholt.Game.Skills;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Skills;

/// <summary>
/// The skills' pictures: the guardian soldier's walk, idle and attack, the skill icons and the board they
/// sit on, the cooldown disc, the pond, the mine, the falling fire shell, the marks a cast leaves and the
/// ring that shows an armed skill's area.
/// </summary>
public static class SkillPainters
{
    /// <summary>The guardians: steel and a royal blue tabard with gold, unlike any enemy's colours.</summary>
    internal static readonly HumanLook Guardian = new()
    {
        Weapon = Weapon.Sword,
        Gear = Headgear.Helmet,
        Armor = true,
        Shirt = Tone.Hex("#2a6fd6"),
        Pants = Tone.Hex("#2c3446"),
        Boots = Tone.Hex("#4a3326"),
        Belt = Tone.Hex("#e0a526"),
        GearTone = Tone.Hex("#f2c23a"),
        Shield = Tone.Hex("#f0c23a"),
        Cape = Tone.Hex("#d8372f"),
    };

    public static void Register(PainterCatalog c)
    {
        for (int f = 0; f < SkillSprites.MoveFrames; f++) Soldier(c, SkillSprites.SoldierMove(f), new Pose(false, f), 0f);
        for (int f = 0; f < SkillSprites.AttackFrames; f++) Soldier(c, SkillSprites.SoldierAttack(f), new Pose(true, f), 0f);
        for (int f = 0; f < SkillSprites.IdleFrames; f++) Soldier(c, SkillSprites.SoldierIdle(f), new Pose(false, 0), f * 0.012f);
        c.AddFixed(SkillSprites.AllyBarFill, 1f, 0.12f, 0f, 0.5f, AllyBarFill);

        SkillIcons.Register(c);
        SkillBoardPainters.Register(c);
        SkillGroundPainters.Register(c);
    }

    private static void Soldier(PainterCatalog c, string name, Pose pose, float breathe) => Soldier(c, name, Guardian, pose, breathe);

    /// <summary>One frame of a soldier in the given colours.</summary>
    internal static void Soldier(PainterCatalog c, string name, HumanLook look, Pose pose, float breathe) =>
        c.Add(new SpriteRecipe(name, HumanPainter.Canvas, HumanPainter.Pivot, ink =>
        {
            ink.OutlineWidth = 0.035f;
            ink.Translate(0f, breathe);
            HumanPainter.Paint(ink, look, pose, crown: false);
        }) { Trim = true });

    // The soldiers' bar: blue, so a glance tells friend from foe.
    private static void AllyBarFill(Ink ink)
    {
        ink.FillRoundRect(P(0.02f, -0.04f), P(0.98f, 0.04f), 0.035f, Tone.Hex("#3aa0ff"));
        ink.FillRoundRect(P(0.04f, -0.035f), P(0.96f, -0.005f), 0.015f, Tone.Hex("#a8dcff"));
    }
}
