using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>
/// The names of the skills' and soldiers' pictures. The game only names them; the desktop painters draw
/// them. Ground objects and rings are centred on their origin; the soldier stands on it.
/// </summary>
public static class SkillSprites
{
    public const int MoveFrames = 4, AttackFrames = 3, IdleFrames = 2, PondFrames = 2, MineFrames = 2;

    /// <summary>A skill's round icon (120 x 120): its button on the board, and its picture in the gift table, the shop
    /// and the upgrade tree.</summary>
    public static string Icon(POWER_UP skill) => $"ui/icon/skill/{skill}";
    /// <summary>The picture a cast leaves on the ground for a moment.</summary>
    public static string Cast(POWER_UP skill) => $"skill/cast/{skill}";

    public const string BoardButton = "ui/button/round/skill";   // 150 x 150: opens the skill board
    public const string ArmedOverlay = "ui/hud/skill_armed";      // 150 x 150: a bright ring while a skill is armed
    public const string Board = "ui/hud/skill_board";             // 760 x 160
    public const string Cooldown = "ui/hud/skill_cooldown";       // 120 x 120: the dark disc of the radial cooldown
    public const string CountBadge = "ui/hud/skill_count";        // 52 x 52
    public const string AimRing = "skill/aim/ring";               // radius 1, white, tinted per skill
    public const string FireShell = "skill/fire_shell";           // points down, its trail above it
    public const string AllyBarFill = "bar/fill_ally";

    public static string SoldierMove(int frame) => $"soldier/move/{frame}";
    public static string SoldierAttack(int frame) => $"soldier/attack/{frame}";
    public static string SoldierIdle(int frame) => $"soldier/idle/{frame}";
    public static string Pond(int frame) => $"skill/pond/{frame}";
    public static string Mine(int frame) => $"skill/mine/{frame}";

    /// <summary>Every picture the skills and soldiers ask for.</summary>
    public static IEnumerable<string> AllNames()
    {
        foreach (var skill in Kinds.SkillKinds.Ids)
        {
            yield return Icon(skill);
            yield return Cast(skill);
        }
        for (int i = 0; i < MoveFrames; i++) yield return SoldierMove(i);
        for (int i = 0; i < AttackFrames; i++) yield return SoldierAttack(i);
        for (int i = 0; i < IdleFrames; i++) yield return SoldierIdle(i);
        for (int i = 0; i < PondFrames; i++) yield return Pond(i);
        for (int i = 0; i < MineFrames; i++) yield return Mine(i);
        string[] fixedNames = [BoardButton, ArmedOverlay, Board, Cooldown, CountBadge, AimRing, FireShell, AllyBarFill];
        foreach (var n in fixedNames) yield return n;
    }
}
