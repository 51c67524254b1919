namespace Varnholt.Game.Towers.Barracks;

/// <summary>The names of the barracks' own pictures: its soldiers, the rally flag and the board's flag button.</summary>
public static class BarracksSprites
{
    public const string Flag = "barracks/flag";
    public const string FlagButton = "ui/button/rally";

    public static string SoldierMove(int frame) => $"barracks/soldier/move/{frame}";
    public static string SoldierAttack(int frame) => $"barracks/soldier/attack/{frame}";
    public static string SoldierIdle(int frame) => $"barracks/soldier/idle/{frame}";

    public static IEnumerable<string> AllNames()
    {
        yield return Flag;
        yield return FlagButton;
        // The barracks' soldiers walk, swing and stand in as many frames as the guardians do.
        for (int i = 0; i < SkillSprites.MoveFrames; i++) yield return SoldierMove(i);
        for (int i = 0; i < SkillSprites.AttackFrames; i++) yield return SoldierAttack(i);
        for (int i = 0; i < SkillSprites.IdleFrames; i++) yield return SoldierIdle(i);
    }
}
