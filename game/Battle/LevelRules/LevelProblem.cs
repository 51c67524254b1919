namespace Varnholt.Game.Battle.LevelRules;

/// <summary>One breach of a level rule, as a sentence for the log ("road Road_0 has 1 way points (needs 2 or more)").</summary>
public sealed record LevelProblem(string Text)
{
    public override string ToString() => Text;
}
