using System.Numerics;

namespace Varnholt.Game.Battle;

/// <summary>
/// Stand-in for the skill manager until it is built: the battle's taps that arm or aim a skill or pick a
/// soldier, and the skill event the enemies hear. The skill manager replaces these calls and this file goes.
/// </summary>
public static class SkillHooks
{
    /// <summary>A soldier was tapped: record it as the selected one.</summary>
    public static Action<SceneObject> SelectHero = _ => { };

    /// <summary>Casts the armed skill at the tapped point.</summary>
    public static Action<Vector2> CastArmedSkill = _ => { };

    public static Action<UsedSkill> SubscribeUsedPower = h => StandInUsedPower += h;
    public static Action<UsedSkill> UnsubscribeUsedPower = h => StandInUsedPower -= h;

    /// <summary>What a fire shell raises when it lands; the skill manager points it at its own skill event.</summary>
    public static Action<TheEnumManager.POWER_UP, Vector2> RaiseUsedPower = PostStandInUsedPower;

    /// <summary>The skill event enemies hear while no skill manager has taken it over.</summary>
    public static event UsedSkill? StandInUsedPower;

    public static void PostStandInUsedPower(TheEnumManager.POWER_UP power, Vector2 pos) => StandInUsedPower?.Invoke(power, pos);

    public static void ResetAll()
    {
        SelectHero = _ => { };
        CastArmedSkill = _ => { };
        StandInUsedPower = null;
        SubscribeUsedPower = h => StandInUsedPower += h;
        UnsubscribeUsedPower = h => StandInUsedPower -= h;
        RaiseUsedPower = PostStandInUsedPower;
    }
}
