namespace Varnholt.Game.Battle;

/// <summary>How a headless battle is played.</summary>
public sealed record BattleSimOptions
{
    public int Level { get; init; } = 1;
    public TheEnumManager.DIFFICUFT Mode { get; init; } = TheEnumManager.DIFFICUFT.Normal;
    public int Seed { get; init; } = 1;
    /// <summary>Hearts at the start instead of the level's own.</summary>
    public int? Hearts { get; init; }
    public float MaxGameSeconds { get; init; } = 4 * 3600f;
    /// <summary>"none": wave marks are tapped as soon as they show and nothing is built; "build": the tower bot plays.</summary>
    public string Bot { get; init; } = "none";
    /// <summary>Whether the build bot casts skills.</summary>
    public bool Skills { get; init; } = true;
    /// <summary>Whether the build bot builds barracks and buys top-level abilities.</summary>
    public bool Barracks { get; init; } = true;
    /// <summary>The one skill the build bot casts, on the first crowd it sees (for pictures); none for the usual play.</summary>
    public string? OnlySkill { get; init; }
    /// <summary>The hero who joins the battle; none keeps the battle as it was before heroes.</summary>
    public string? Hero { get; init; }
    /// <summary>The experience the hero brings, as a campaign in order would have given it; the battle's heroes' file starts from it.</summary>
    public int HeroExperience { get; init; }
    /// <summary>The profile a player of the campaign in order brings to this level; none for a fresh one.</summary>
    public CampaignProgress? Campaign { get; init; }
    public string ContentRoot { get; init; } = DefaultContentRoot;
    /// <summary>A folder to use as the data folder, the battle's replay kept in its "replays" folder; none records nothing.</summary>
    public string? RecordFolder { get; init; }
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");
    public const float StepSeconds = 1f / 60f;
}
