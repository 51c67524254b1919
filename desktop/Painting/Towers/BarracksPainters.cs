using Varnholt.Desktop.Painting.Enemies;
using Varnholt.Desktop.Painting.Skills;
using Varnholt.Game.Skills;
using Varnholt.Game.Towers.Barracks;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The barracks' soldiers, the rally flag on the road and the board's flag button.</summary>
internal static class BarracksPainters
{
    /// <summary>
    /// The barracks' men: spearmen in forest green and leather under a hood of mail, a brown kite shield;
    /// the guardians' blue, gold and red cape stay the skill's, so a glance tells the two apart.
    /// </summary>
    internal static readonly HumanLook Spearman = new()
    {
        Weapon = Weapon.Spear,
        Gear = Headgear.Helmet,
        Armor = false,
        Shirt = Tone.Hex("#2f7a45"),
        Pants = Tone.Hex("#5a4632"),
        Boots = Tone.Hex("#3a2a22"),
        Belt = Tone.Hex("#8a5a34"),
        GearTone = Tone.Hex("#9aa3ad"),
        Shield = Tone.Hex("#8a5a34"),
    };

    private static readonly Tone Cloth = Tone.Hex("#2f7a45");

    public static void Register(PainterCatalog c)
    {
        for (int f = 0; f < SkillSprites.MoveFrames; f++) SkillPainters.Soldier(c, BarracksSprites.SoldierMove(f), Spearman, new Pose(false, f), 0f);
        for (int f = 0; f < SkillSprites.AttackFrames; f++) SkillPainters.Soldier(c, BarracksSprites.SoldierAttack(f), Spearman, new Pose(true, f), 0f);
        for (int f = 0; f < SkillSprites.IdleFrames; f++) SkillPainters.Soldier(c, BarracksSprites.SoldierIdle(f), Spearman, new Pose(false, 0), f * 0.012f);
        c.Add(BarracksSprites.Flag, Flag);
        c.Add(BarracksSprites.FlagButton, FlagButton);
    }

    /// <summary>A small green banner on a pole, planted where the soldiers stand; the origin is its foot.</summary>
    private static void Flag(Ink ink)
    {
        ink.OutlineWidth = 0.03f;
        ink.Shadow(P(0.03f, 0f), 0.14f, 0.05f, 0.35f);
        ink.Part(Capsule(0f, 0f, 0f, -0.62f, 0.022f, 0.018f), Palette.WoodDark, shade: 0.4f);
        ink.Part(Poly(0.02f, -0.6f, 0.36f, -0.52f, 0.02f, -0.38f), Cloth, shade: 0.6f);
        ink.Flat(Poly(0.05f, -0.55f, 0.2f, -0.52f, 0.05f, -0.47f), Palette.Gold.WithAlpha(0.8f));
        ink.Part(Circle(0f, -0.64f, 0.035f), Palette.Gold);
    }

    /// <summary>The board's round flag button, like the upgrade and sell buttons beside it.</summary>
    private static void FlagButton(Ink ink)
    {
        ink.OutlineWidth = 0.04f;
        ink.Part(Circle(0, 0, 0.48f), Palette.GoldDark, shade: 0.5f);
        ink.FillRadial(P(0, 0), 0.41f, 0.41f, Cloth.Light(0.3f), Cloth, Cloth.Shade(0.35f), 0.6f);
        ink.Part(Capsule(-0.14f, 0.26f, -0.14f, -0.28f, 0.03f, 0.03f), Palette.Wood, shade: 0.4f);
        ink.Part(Poly(-0.12f, -0.27f, 0.24f, -0.16f, -0.12f, -0.02f), Palette.White, shade: 0.7f);
        ink.Part(Ellipse(-0.14f, 0.27f, 0.12f, 0.04f), Palette.WoodDark);
    }
}
