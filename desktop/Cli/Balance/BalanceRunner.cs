using System.Diagnostics;
using System.Globalization;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// Plays the matrix with one child process of this executable per battle (the battle's state is
/// process-wide), a few at a time, and reports progress on standard error.
/// </summary>
public sealed class BalanceRunner
{
    /// <summary>The sim's own game-time cap ends any battle long before this; it only guards a hung child.</summary>
    private static readonly TimeSpan WallLimit = TimeSpan.FromMinutes(10);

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
        if (job.Campaign is { } campaign)
            args.AddRange(["--campaign-stars", campaign.WhiteStars.ToString(c), "--campaign-gems", campaign.Gems.ToString(c),
                "--campaign-charges", string.Join(',', campaign.Charges.Select(n => n.ToString(c)))]);
        return args;
    }

    public async Task<List<BalanceRow>> RunAsync(IReadOnlyList<BalanceJob> jobs)
    {
        var rows = new BalanceRow?[jobs.Count];
        int done = 0, lost = 0;
        var watch = Stopwatch.StartNew();
        var progress = new ProgressLine(jobs.Count);
        var options = new ParallelOptions { MaxDegreeOfParallelism = _parallel };
        await Parallel.ForEachAsync(Enumerable.Range(0, jobs.Count), options, async (i, token) =>
        {
            var row = await PlayAsync(jobs[i], token).ConfigureAwait(false);
            rows[i] = row;
            int n = Interlocked.Increment(ref done);
            if (!row.Won) Interlocked.Increment(ref lost);
            progress.Report(n, Volatile.Read(ref lost), watch.Elapsed, row);
        }).ConfigureAwait(false);
        progress.Finish(watch.Elapsed);
        return rows.Select(r => r!).ToList();
    }

    /// <summary>One battle in a child process of its own.</summary>
    public async Task<BalanceRow> PlayAsync(BalanceJob job, CancellationToken token)
    {
        var (hearts, waves) = _levels.TryGetValue(job.Level, out var l) ? l : (0, 0);
        var info = ChildProcess();
        foreach (var a in SimArguments(job)) info.ArgumentList.Add(a);
        if (_contentArg.Length > 0) { info.ArgumentList.Add("--content"); info.ArgumentList.Add(_contentArg); }
        try
        {
            using var p = Process.Start(info);
            if (p is null) return BalanceRow.Failed(job, hearts, waves);
            var stdout = p.StandardOutput.ReadToEndAsync(token);
            var stderr = p.StandardError.ReadToEndAsync(token);
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
            limit.CancelAfter(WallLimit);
            try
            {
                await p.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                p.Kill(entireProcessTree: true);
                return BalanceRow.Failed(job, hearts, waves) with { Result = "Timeout" };
            }
            var errors = await stderr.ConfigureAwait(false);
            var row = BalanceRow.FromSimOutput(job, await stdout.ConfigureAwait(false), hearts, waves);
            if (row.Result == "Error")
                Console.Error.WriteLine($"level {job.Level} {job.Mode} seed {job.Seed} {job.Bot}: {errors.Split('\n').FirstOrDefault(l => l.Length > 0) ?? "no summary line"}");
            return row;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return BalanceRow.Failed(job, hearts, waves);
        }
    }

    /// <summary>This executable again: the app host itself, or "dotnet varnholt.dll" when started that way.</summary>
    private static ProcessStartInfo ChildProcess()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "varnholt.dll"));
        return info;
    }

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
