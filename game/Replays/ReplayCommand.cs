namespace Varnholt.Game.Replays;

/// <summary>What the player (or a bot) did, as the battle understood it.</summary>
public enum ReplayCommandKind : byte
{
    /// <summary>A tower of kind <c>A</c> bought on the build spot at (X, Y).</summary>
    Build = 1,
    /// <summary>The tower at (X, Y) asked to go up a level (refused or not, as it was).</summary>
    Upgrade = 2,
    /// <summary>The tower at (X, Y) sold.</summary>
    Sell = 3,
    /// <summary>The wave call mark number <c>A</c> of the level tapped.</summary>
    CallWave = 4,
    /// <summary>The skill <c>A</c> cast at the map point (X, Y).</summary>
    CastSkill = 5,
    /// <summary><c>A</c> coins bought into the running battle.</summary>
    AddCoins = 6,
    /// <summary><c>B</c> charges of skill <c>A</c> bought or earned during the battle.</summary>
    AddCharges = 7,
    /// <summary>The barracks at (<c>A</c>, <c>B</c>) in hundredths of a unit sent its soldiers to the road point (X, Y).</summary>
    Rally = 8,
    /// <summary>A rank of ability slot <c>A</c> bought for the tower at (X, Y).</summary>
    Ability = 9,
    /// <summary>The hero chosen (<c>A</c> = 1) or let go (<c>A</c> = 0).</summary>
    HeroSelect = 10,
    /// <summary>The hero sent along the road to the map point (X, Y).</summary>
    HeroWalk = 11,
    /// <summary>The hero's ability of slot <c>A</c> (0 the first, 1 the second) used at the map point (X, Y).</summary>
    HeroAbility = 12,
}

/// <summary>
/// Where in a step a command was taken: the interface's taps come first, then the updates of the map's
/// controller, of a bot beside it and of the battle keys. Played again at the same point of the same step,
/// a command meets the battle exactly as it was.
/// </summary>
public enum ReplayPhase : byte
{
    Interface = 0,
    Map = 1,
    Bot = 2,
    Keys = 3,
}

/// <summary>One command and the step (counted from the battle's first) in which it took effect.</summary>
public readonly record struct ReplayCommand(int Step, ReplayPhase Phase, ReplayCommandKind Kind, int A, int B, float X, float Y);

/// <summary><see cref="Count"/> consecutive steps of the same real length and time scale.</summary>
public readonly record struct StepRun(int Count, float RealDelta, float TimeScale);
