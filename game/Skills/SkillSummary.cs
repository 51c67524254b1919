using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>What the skills did in one battle: casts per skill (by the skill's value), soldiers dropped, gone (killed or at
/// the end of their watch) and killed. Two battles that did the same compare equal.</summary>
public sealed record SkillSummary(IReadOnlyList<int> CastCounts, int SoldiersDropped, int SoldiersDied, int SoldiersKilled)
{
    public int Casts(POWER_UP skill) => (uint)skill < (uint)CastCounts.Count ? CastCounts[(int)skill] : 0;

    public bool Equals(SkillSummary? other) =>
        other is not null && CastCounts.SequenceEqual(other.CastCounts)
        && SoldiersDropped == other.SoldiersDropped && SoldiersDied == other.SoldiersDied && SoldiersKilled == other.SoldiersKilled;

    public override int GetHashCode() => HashCode.Combine(CastCounts.Count, SoldiersDropped, SoldiersDied, SoldiersKilled);
}
