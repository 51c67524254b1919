namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// Plays the campaign in order in Normal, one chain of battles per bot and seed, with the profile growing
/// as a player's does: a level's first win adds its stars (by the hearts kept, as the victory popup counts
/// them) and its gems (the middle of the victory's range for those stars), and the next battle starts from
/// the charges and gems the last one left, spent by <see cref="Varnholt.Game.Battle.CampaignProgress"/>'s
/// plan. A lost level gives nothing and the chain goes on to the next, so the whole curve shows. With a
/// hero, the hero's experience carries from battle to battle as well.
/// </summary>
public sealed class CampaignRunner(BalanceRunner runner, int parallel)
{
    /// <summary>Gems of a first win by its stars: the middle of each of the victory's ranges (Normal).</summary>
    public static int VictoryGems(int stars) => stars switch { 3 => 64, 2 => 44, 1 => 34, _ => 0 };

    /// <summary>Stars of a win by the hearts kept: above 80% three, below half one, otherwise two.</summary>
    public static int Stars(int left, int start)
    {
        if (start <= 0) return 1;
        float r = (float)left / start;
        return r > 0.8f ? 3 : r < 0.5f ? 1 : 2;
    }

    public List<BalanceRow> Run(IReadOnlyList<string> bots, IReadOnlyList<int> seeds, IReadOnlyList<int> levels, string? hero = null)
    {
        var chains = (from bot in bots from seed in seeds select (bot, seed)).ToList();
        var results = new List<BalanceRow>[chains.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) };
        Parallel.For(0, chains.Count, options, i =>
        {
            var (bot, seed) = chains[i];
            var rows = new List<BalanceRow>();
            var progress = Varnholt.Game.Battle.CampaignProgress.Fresh;
            int heroXp = 0, heroLevel = 0;
            foreach (var level in levels)
            {
                var row = runner.Play(new BalanceJob(level, "Normal", seed, bot, progress, hero, heroXp));
                rows.Add(row);
                // The hero keeps what it earned, won or lost, as the heroes' file does.
                if (hero is not null && row.HeroExperience > heroXp) (heroXp, heroLevel) = (row.HeroExperience, row.HeroLevel);
                int stars = row.Won ? Stars(row.HeartsLeft, row.HeartsAtStart) : 0;
                progress = progress with
                {
                    WhiteStars = progress.WhiteStars + stars,
                    Gems = (row.ChargesLeft.Count > 0 ? row.GemsLeft : progress.Gems) + VictoryGems(stars),
                    Charges = row.ChargesLeft.Count > 0 ? row.ChargesLeft : progress.Charges,
                };
            }
            results[i] = rows;
            var with = hero is null ? "" : $", {hero} at level {heroLevel} ({heroXp} experience)";
            Console.Error.WriteLine($"campaign {bot} seed {seed}: won {rows.Count(r => r.Won)}/{rows.Count}, {progress.WhiteStars} stars, {progress.Gems} gems left{with}");
        });
        return results.SelectMany(r => r).ToList();
    }
}
