using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>What the skills did in one battle: casts per skill, soldiers dropped, gone (killed or at the end of their watch) and killed.</summary>
public sealed record SkillSummary(int Guardian, int Freeze, int FireOfLord, int MineOnRoad, int Poison, int SoldiersDropped, int SoldiersDied, int SoldiersKilled)
{
    public int Casts(POWER_UP skill) => skill switch
    {
        POWER_UP.guardian => Guardian,
        POWER_UP.freeze => Freeze,
        POWER_UP.fire_of_lord => FireOfLord,
        POWER_UP.mine_on_road => MineOnRoad,
        POWER_UP.poison => Poison,
        _ => 0,
    };
}
