using System.Diagnostics;
using System.Globalization;
using Varnholt.Game;
using Varnholt.Game.Battle;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// Plays the matrix in this process, a few battles at a time on threads of their own (each battle's
/// world keeps its own state), and reports progress on standard error. A battle reads the same words a
/// `sim` run would be given, so both play the same battle.
/// </summary>
public sealed class BalanceRunner
{
    private readonly int _parallel;
    private readonly IReadOnlyDictionary<int, (int Hearts, int Waves)> _levels;
    private readonly string _contentArg;

    public BalanceRunner(int parallel, IReadOnlyDictionary<int, (int Hearts, int Waves)> levels, string? content)
    {
        _parallel = Math.Max(1, parallel);
        _levels = levels;
        _contentArg = content ?? "";
    }

    /// <summary>The sim arguments of a bot: "novice", "casual" and "build" by their policies, "towers" the expert casting no skill,
    /// "plain" the expert without barracks and top-level abilities.</summary>
    public static IReadOnlyList<string> SimArguments(BalanceJob job)
    {
        var c = CultureInfo.InvariantCulture;
        var args = new List<string>
        {
            "sim", "--level", job.Level.ToString(c), "--mode", job.Mode, "--seed", job.Seed.ToString(c), "--bot", job.Bot is "towers" or "plain" ? "build" : job.Bot,
        };
        if (job.Bot == "towers") args.AddRange(["--skills", "off"]);
        if (job.Bot == "plain") args.AddRange(["--barracks", "off"]);
        if (job.Hero is { } hero) args.AddRange(["--hero", hero]);
        if (job.Hero is not null && job.HeroExperience > 0) args.AddRange(["--hero-xp", job.HeroExperience.ToString(c)]);
        if (job.Campaign is { } campaign)
            args.AddRange(["--campaign-stars", campaign.WhiteStars.ToString(c), "--campaign-gems", campaign.Gems.ToString(c),
                "--campaign-charges", string.Join(',', campaign.Charges.Select(n => n.ToString(c)))]);
        return args;
    }

    public List<BalanceRow> Run(IReadOnlyList<BalanceJob> jobs)
    {
        var rows = new BalanceRow?[jobs.Count];
        int done = 0, lost = 0;
        var watch = Stopwatch.StartNew();
        var progress = new ProgressLine(jobs.Count);
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = _parallel }, i =>
        {
            var row = Play(jobs[i]);
            rows[i] = row;
            int n = Interlocked.Increment(ref done);
            if (!row.Won) Interlocked.Increment(ref lost);
            progress.Report(n, Volatile.Read(ref lost), watch.Elapsed, row);
        });
        progress.Finish(watch.Elapsed);
        return rows.Select(r => r!).ToList();
    }

    /// <summary>One battle on the calling thread, in a world of its own; its game-time cap ends it.</summary>
    public BalanceRow Play(BalanceJob job)
    {
        var (hearts, waves) = _levels.TryGetValue(job.Level, out var l) ? l : (0, 0);
        var words = SimArguments(job).Skip(1).ToList();
        if (_contentArg.Length > 0) words.AddRange(["--content", _contentArg]);
        var parsed = CommandParser.Parse(SimDefinition, words);
        if (parsed.Args is not { } args)
        {
            Console.Error.WriteLine($"level {job.Level} {job.Mode} seed {job.Seed} {job.Bot}: {parsed.Error}");
            return BalanceRow.Failed(job, hearts, waves);
        }
        try
        {
            string? summary;
            using (var sim = new BattleSim(SimCommand.OptionsOf(args)))
                summary = sim.Playable ? sim.Run().ToJson() : null;
            var row = BalanceRow.FromSimOutput(job, summary, hearts, waves);
            if (row.Result == "Error")
                Console.Error.WriteLine($"level {job.Level} {job.Mode} seed {job.Seed} {job.Bot}: no summary line");
            return row;
        }
        catch (Exception ex)
        {
            // One broken battle is one row of the table, not the end of the run.
            Console.Error.WriteLine($"level {job.Level} {job.Mode} seed {job.Seed} {job.Bot}: {ex.GetType().Name}: {ex.Message}");
            return BalanceRow.Failed(job, hearts, waves);
        }
        finally
        {
            // The finished world goes with its state: a pooled thread holds on to nothing of it.
            GameStatics.ResetAll();
        }
    }

    private static CommandDefinition SimDefinition => CommandLine.Commands.First(c => c.Name == "sim");

    /// <summary>One line rewritten in place on a terminal; a line every tenth of the run when standard error is a file.</summary>
    private sealed class ProgressLine(int total)
    {
        private readonly object _gate = new();
        private readonly bool _terminal = !Console.IsErrorRedirected;
        private int _lastTenth = -1;

        public void Report(int done, int lost, TimeSpan elapsed, BalanceRow last)
        {
            lock (_gate)
            {
                double perBattle = elapsed.TotalSeconds / done;
                var eta = TimeSpan.FromSeconds(perBattle * (total - done));
                var text = $"[{done,4}/{total}] lost {lost,3}  last: level {last.Job.Level} {last.Job.Mode} seed {last.Job.Seed} {last.Job.Bot}: {last.Result}  eta {eta:mm\\:ss}";
                if (_terminal) Console.Error.Write("\r" + text.PadRight(96));
                else if (done * 10 / total is var tenth && tenth != _lastTenth)
                {
                    _lastTenth = tenth;
                    Console.Error.WriteLine(text);
                }
            }
        }

        public void Finish(TimeSpan elapsed)
        {
            if (_terminal) Console.Error.WriteLine();
            Console.Error.WriteLine($"{total} battles in {elapsed.TotalSeconds:0} s");
        }
    }
}
