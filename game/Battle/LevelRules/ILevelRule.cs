namespace Varnholt.Game.Battle.LevelRules;

/// <summary>
/// One rule a level's data must keep, written once and run by <c>levels check</c> (every rule) and by the
/// battle when a level loads (the fatal ones). A new rule is one class added to <see cref="LevelRuleBook.All"/>.
/// </summary>
public interface ILevelRule
{
    /// <summary>Whether a breach keeps the level from making a battle; the battle refuses such a level.</summary>
    bool Fatal { get; }

    /// <summary>True when <c>levels check</c> already reports the breach in the designer tool's own words,
    /// so the rule runs only where a level loads.</summary>
    bool ToolSaysIt => false;

    /// <summary>What this rule finds wrong with the level, in the order a designer would fix it; nothing when it holds.</summary>
    IEnumerable<LevelProblem> Check(LevelRuleContext level);
}
