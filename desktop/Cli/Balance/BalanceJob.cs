namespace Varnholt.Desktop.Cli.Balance;

/// <summary>One battle of the balance matrix: a level in a mode on a seed, played by one bot.</summary>
public sealed record BalanceJob(int Level, string Mode, int Seed, string Bot);
