using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>Counts of what the skills did in one battle: casts per skill, soldiers dropped and fallen.</summary>
public sealed class SkillTally
{
    private readonly int[] _casts = new int[TheSkillManager.SkillCount];

    public int SoldiersDropped { get; private set; }
    /// <summary>Soldiers gone, by hit points or at the end of their watch.</summary>
    public int SoldiersDied { get; private set; }
    /// <summary>Of those, the ones the enemies cut down.</summary>
    public int SoldiersKilled { get; private set; }

    public int Casts(POWER_UP skill) => (uint)skill < (uint)_casts.Length ? _casts[(int)skill] : 0;

    internal void Cast(POWER_UP skill)
    {
        if ((uint)skill < (uint)_casts.Length) _casts[(int)skill]++;
    }

    internal void Dropped(int soldiers) => SoldiersDropped += soldiers;

    internal void Died(bool killed)
    {
        SoldiersDied++;
        if (killed) SoldiersKilled++;
    }

    /// <summary>The counts as they stand, as a value (two battles that did the same compare equal).</summary>
    public SkillSummary Snapshot() => new(_casts.ToArray(), SoldiersDropped, SoldiersDied, SoldiersKilled);
}
