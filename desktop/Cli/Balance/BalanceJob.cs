using Varnholt.Game.Battle;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// One battle of the balance matrix: a level in a mode on a seed, played by one bot; in a campaign run,
/// with the profile the bot's earlier battles left it; with a hero, the experience it brings.
/// </summary>
public sealed record BalanceJob(int Level, string Mode, int Seed, string Bot, CampaignProgress? Campaign = null, string? Hero = null, int HeroExperience = 0);
