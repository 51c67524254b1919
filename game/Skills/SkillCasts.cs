using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>What each skill does where it is cast; the rows of the skill table name these.</summary>
public static class SkillCasts
{
    public static void Guardian(TheSkillManager manager, Vector2 point)
    {
        bool three = TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(UPGRADE.Reinforcement_2To3Man) is { bActived: true };
        var pools = TheObjPoolingManager.Instance;
        var group = three ? pools?.objSkill_Reinforcements_3Mans : pools?.objSkill_Reinforcements_2Mans;
        if (group is not null && manager.World.Templates.Create(group, null, At(point)) is { } soldiers)
        {
            var members = new List<Soldier>();
            soldiers.GetComponentsInChildren(members);
            manager.Tally.Dropped(members.Count);
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_soldier);
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.soldier_no_fair);
    }

    public static void Freeze(TheSkillManager manager, Vector2 point)
    {
        manager.PostPowerUpEvent(POWER_UP.freeze, point);
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_freeze);
    }

    public static void FireFromSky(TheSkillManager manager, Vector2 point)
    {
        manager.StartRoutine(manager.IEFireFromSky(TheSkillManager.FireShells, point));
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_lord_fire);
    }

    public static void Mine(TheSkillManager manager, Vector2 point)
    {
        if (TheObjPoolingManager.Instance?.objSkill_MineOfRoad is { } mine) manager.World.Templates.Create(mine, null, At(point));
    }

    public static void Pond(TheSkillManager manager, Vector2 point)
    {
        if (TheObjPoolingManager.Instance?.objSkill_PondOfPoison is { } pond) manager.World.Templates.Create(pond, null, At(point));
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_poison);
    }

    private static Vector3 At(Vector2 point) => new(point.X, point.Y, 0f);
}
