namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The one list of level rules, in the order their findings are reported.</summary>
public static class LevelRuleBook
{
    public static readonly IReadOnlyList<ILevelRule> All =
    [
        // fatal: without these a battle would hang, fail halfway or could not be won
        new HasWaves(),
        new HasEnemyKinds(),
        new EnemyKindsHaveRecords(),
        new BossTemplateExists(),
        new HasRoads(),
        new RoadsHaveWayPoints(),
        new RoadStartsReachAMark(),
        new MarksHaveRoads(),
        new HasBuildSpots(),
        new HasTowers(),
        // the designer's: a level that breaks these still plays, but not as meant
        new TitleIsUnique(),
        new EnemyListHoldsNoBoss(),
        new BossIsABossKind(),
        new FirstWaveCanBeHeld(),
        new RoadNamesAreUnique(),
        new RoadsAreWalked(),
        new RoadsStayOnThePlayfield(),
        new RoadStartsAtItsOwnMark(),
        new MarksAreOnScreen(),
        new SpotsStayOffRoads(),
        new SpotsAreOnThePlayfield(),
        new NothingUnderTheTopBar(),
        new SceneryStaysOffRoads(),
    ];

    /// <summary>Every finding of every rule, but those the designer's tool reports in its own words.</summary>
    public static IEnumerable<LevelProblem> CheckAll(LevelRuleContext level) => All.Where(r => !r.ToolSaysIt).SelectMany(r => r.Check(level));

    /// <summary>The first breach that keeps the level from making a battle, or none.</summary>
    public static LevelProblem? FirstFatal(LevelRuleContext level) =>
        All.Where(r => r.Fatal).SelectMany(r => r.Check(level)).FirstOrDefault();
}
