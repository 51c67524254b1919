namespace Varnholt.Game.Achievements;

/// <summary>
/// One achievement: its id in the profile's achievement lists, what the player reads, whether it hides
/// until earned, its badge, and the rule that says it is earned from what the game has seen so far.
/// </summary>
public sealed record AchievementKind
{
    public required string Id { get; init; }
    public string NameKey => "achievements." + Id + ".name";
    /// <summary>The condition as the player reads it on the page.</summary>
    public string ConditionKey => "achievements." + Id + ".condition";
    /// <summary>The name in the player's language.</summary>
    public string Name => Words.Of(NameKey);
    public string Condition => Words.Of(ConditionKey);
    /// <summary>A secret one shows as a question mark until it is earned.</summary>
    public bool Secret { get; init; }
    public required BadgeSymbol Symbol { get; init; }
    public required BadgeMetal Metal { get; init; }
    public required Func<AchievementFacts, bool> Rule { get; init; }

    /// <summary>The badge's sprite name.</summary>
    public string Badge => BadgePrefix + Id;

    public const string BadgePrefix = "Achievements/";
    /// <summary>What a locked secret shows in place of its badge.</summary>
    public const string SecretBadge = BadgePrefix + "secret";
}

/// <summary>The picture in a badge's middle.</summary>
public enum BadgeSymbol { Star, Heart, Skull, Crown, Tower, Hammer, Coin, Bolt, Gift, Gem, Flag, Hourglass, Moon, Shield }

/// <summary>The badge's rim: how hard it is to earn.</summary>
public enum BadgeMetal { Bronze, Silver, Gold }
