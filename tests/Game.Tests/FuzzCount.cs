namespace Game.Tests;

/// <summary>
/// How many cases a fuzz test runs: a modest number in the suite, any number on demand with
/// VARNHOLT_FUZZ_CASES (for example 6000 for the saves, 250 per data file).
/// </summary>
public static class FuzzCount
{
    public const string Setting = "VARNHOLT_FUZZ_CASES";

    public static int Or(int suiteCount) =>
        int.TryParse(Environment.GetEnvironmentVariable(Setting), out int asked) && asked > 0 ? asked : suiteCount;
}
