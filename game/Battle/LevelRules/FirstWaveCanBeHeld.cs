using System.Globalization;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>
/// A level must not be a wall at its first wave: the toughest kind it may open with, twenty strong, has to
/// fall to what a new player can bring (the starting purse in towers and the starting skill charges).
/// </summary>
public sealed class FirstWaveCanBeHeld : ILevelRule
{
    /// <summary>
    /// How far the estimate must clear what holding the wave takes. The estimate is generous (every tower
    /// busy the whole wave, the best kind only, every shell on a target) but also grim (the toughest kind,
    /// twenty strong, where a level's real opening is one drawn wave of its list). Measured against the
    /// campaign bots after the retune that made the campaign climb, the expert and the casual player held
    /// every opening at 0.7 or more; under that, openings fall to any player.
    /// </summary>
    public const float MinimumRatio = 0.7f;

    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var data = TheDataManager.Instance;
        if (data?.ENEMY_DATA_MANAGER is not { } enemies || data.TOWER_DATA_MANAGER is not { } towers) yield break;
        var estimate = FirstWaveEstimate.Worst(level.Data, enemies, towers, data.UPGRADE_DATA_MANAGER, new ThePlayerData());
        if (estimate is null || estimate.Ratio >= MinimumRatio) yield break;
        yield return new(string.Create(CultureInfo.InvariantCulture,
            $"wave 1 cannot be held: {estimate.Enemies} {estimate.Kind} of {estimate.HitPoints} hit points, {estimate.HitPointsToDeal:0} to deal " +
            $"for it to cost at most half the {estimate.Hearts} hearts, against about {estimate.TowerDamage + estimate.SkillDamage:0} " +
            $"from the starting {estimate.Coins} coins ({estimate.Towers} {estimate.Tower}) and skills in the wave's {estimate.Seconds:0} s " +
            $"({estimate.Ratio * 100:0}%, needs {MinimumRatio * 100:0}%): raise iBasePriceForTowerPos or open with lighter enemies"));
    }
}
