using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>
/// Every option of every command, given a bad value, no value or a misspelt name, is refused before
/// anything starts: exit code 2 and a line on stderr naming the option. The options come from the
/// executable's own help, so a new option without a row here fails the test.
/// </summary>
public sealed partial class CommandLineTests
{
    private const string NoBadValue = "";

    // A value each option refuses; NoBadValue where any non-empty text is accepted. Switches are given a
    // value with "=".
    private static readonly Dictionary<string, string> BadValues = new(StringComparer.Ordinal)
    {
        ["data-dir"] = "FILE", // replaced by the path of an existing file
        ["seed"] = "x",
        ["width"] = "abc",
        ["height"] = "100",
        ["fast-forward"] = "17",
        ["log"] = "loud",
        ["scene"] = "Bogus",
        ["level"] = "0",
        ["mode"] = "Foo",
        ["bot"] = "robot",
        ["hearts"] = "-5",
        ["tour"] = "always",
        ["popup"] = "Nope",
        ["skills"] = "maybe",
        ["barracks"] = "sometimes",
        ["cast"] = "lightning",
        ["hero"] = "dragon",
        ["hero-xp"] = "-1",
        ["language"] = "Klingon",
        ["page"] = "0",
        ["count"] = "-1",
        ["bosses"] = "2",
        ["bars"] = "2",
        ["labels"] = "2",
        ["ui-scale"] = "175",
        ["colour-blind"] = "maybe",
        ["frames"] = "-1",
        ["warmup"] = "x",
        ["out"] = "INSIDE-FILE", // replaced by a path inside an existing file
        ["record"] = NoBadValue,
        ["at"] = "-1",
        ["seconds"] = "0",
        ["ss"] = "3",
        ["only"] = "(",
        ["zoom"] = "0",
        ["content"] = "/nonexistent/varnholt-content",
        ["max-game-seconds"] = "-1",
        ["campaign-stars"] = "-3",
        ["campaign-gems"] = "lots",
        ["campaign-charges"] = "2,2,2",
        ["levels"] = "x-y",
        ["modes"] = "Easy",
        ["seeds"] = "a",
        ["bots"] = "robot",
        ["parallel"] = "0",
        ["skills"] = "maybe",
        ["cast"] = "lightning",
        ["info"] = "tower_nope",
        ["bars"] = "2",
        ["labels"] = "2",
        ["panel"] = "Nope",
        ["card"] = "2",
        ["board"] = "Catapult",
        ["info"] = "Catapult",
        ["skills"] = "maybe",
        ["cast"] = "lightning",
        ["bars"] = "2",
        ["labels"] = "2",
        ["tab"] = "3",
        ["tips"] = "0",
        ["select"] = "Nope",
        ["skills"] = "maybe",
        ["cast"] = "lightning",
        ["bars"] = "2",
        ["labels"] = "2",
    };

    private static readonly TimeSpan Timeout = GameProcess.Patience;

    [Fact]
    public void Every_option_refuses_a_bad_value_a_missing_value_and_a_misspelling()
    {
        var file = Path.GetTempFileName();
        try
        {
            var cases = new List<(string Why, string[] Args, string Named)>();
            foreach (var command in CommandNames())
            {
                var options = OptionsOf(command);
                Assert.True(options.Count > 0, $"help of {command} lists no options");
                foreach (var (option, takesValue) in options)
                {
                    Assert.True(BadValues.ContainsKey(option) || !takesValue, $"no bad value for --{option} of {command}: add a row");
                    var prefix = command == "sounds" ? new[] { command, "check" } : [command];
                    if (!takesValue) cases.Add(("switch with a value", [.. prefix, $"--{option}=yes"], $"--{option}"));
                    else
                    {
                        var bad = BadValues[option] switch { "FILE" => file, "INSIDE-FILE" => Path.Combine(file, "x.png"), var v => v };
                        if (bad != NoBadValue) cases.Add(("bad value", [.. prefix, $"--{option}", bad], $"--{option}"));
                        cases.Add(("missing value", [.. prefix, $"--{option}"], $"--{option}"));
                    }
                    var misspelt = Misspell(option);
                    cases.Add(("misspelt", [.. prefix, $"--{misspelt}", "1"], $"--{misspelt}"));
                }
            }
            // the cases measured before the parser existed
            cases.Add(("level not a number", ["play", "--level", "x"], "--level"));
            cases.Add(("level past the campaign", ["sim", "--level", "999"], "--level"));
            cases.Add(("stray word", ["play", "foo"], "'foo'"));
            cases.Add(("stray word after a switch", ["sim", "--log", "foo"], "'foo'"));
            cases.Add(("options without a command", ["--levle", "2"], "--levle"));
            // stray words, unknown topics, words of another tool, out of range with the real limit, bad places
            cases.Add(("unknown help topic", ["help", "bogus"], "'bogus'"));
            cases.Add(("a word after the help topic", ["help", "play", "x"], "'x'"));
            cases.Add(("a command after the options", ["--level", "3", "sim"], "varnholt sim"));
            cases.Add(("a number too long for any count", ["play", "--level", "99999999999999999999"], "out of range"));
            cases.Add(("a span past the cap", ["balance", "--seeds", "1-20000"], "10000"));
            cases.Add(("write on another tool", ["levels", "check", "--write"], "--write"));
            cases.Add(("seconds on export", ["sounds", "export", Path.GetTempPath(), "--seconds", "5"], "--seconds"));
            cases.Add(("export without a folder", ["sounds", "export"], "needs the folder"));
            cases.Add(("export into a file", ["sounds", "export", file], "is a file"));
            cases.Add(("export to nothing", ["sounds", "export", ""], "is empty"));
            cases.Add(("check with a folder", ["sounds", "check", "x"], "'x'"));
            cases.Add(("pictures into a file", ["paint-test", "--out", file], "is a file"));
            cases.Add(("balance into a file", ["balance", "--out", file], "is a file"));

            var failures = new ConcurrentBag<string>();
            Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, c =>
            {
                var (code, _, stderr) = GameProcess.RunPlain(Timeout, c.Args);
                var firstLine = stderr.Split('\n')[0];
                if (code != 2 || !firstLine.Contains(c.Named, StringComparison.Ordinal) || !stderr.Contains("usage:", StringComparison.Ordinal))
                    failures.Add($"{c.Why}: varnholt {string.Join(' ', c.Args)} -> exit {code}, stderr: {firstLine}");
            });
            Assert.True(failures.IsEmpty, string.Join('\n', failures));
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    [InlineData("play", "--help")]
    [InlineData("sim", "--level", "2", "-h")]
    [InlineData("levels", "check", "--help")]
    [InlineData("help", "screenshot")]
    public void Help_prints_usage_and_starts_nothing(params string[] args)
    {
        var (code, stdout, stderr) = GameProcess.RunPlain(Timeout, args);
        Assert.True(code == 0, stderr);
        Assert.StartsWith("usage: varnholt", stdout);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        var file = Path.GetTempFileName();
        try
        {
            var (code, _, stderr) = GameProcess.RunPlain(Timeout, "play", "--data-dir", Path.Combine(file, "inside"));
            Assert.Equal(2, code);
            Assert.Contains("--data-dir", stderr.Split('\n')[0]);
            Assert.Contains("cannot be made", stderr);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Seeded command lines that each hold at least one fault (a bad value, a stray word, a misspelt
    /// option, a place that cannot be written) among good words, in any order: every one is refused with
    /// exit 2 and a line, none crashes, none makes its data folder. VARNHOLT_FUZZ_CASES runs more.
    /// </summary>
    [Fact]
    public void Random_faulty_command_lines_are_all_refused_and_leave_nothing()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLT_FUZZ_CASES"), out int asked) && asked > 0 ? asked : 40;
        var file = Path.GetTempFileName();
        var scratch = Directory.CreateTempSubdirectory("varnholt-clifuzz-");
        try
        {
            var rng = new Random(2027_0105);
            var commands = CommandNames();
            var optionsOf = commands.ToDictionary(c => c, OptionsOf);
            var cases = new List<(string[] Args, string DataDir)>();
            for (int i = 0; i < count; i++)
            {
                var command = commands[rng.Next(commands.Count)];
                var options = optionsOf[command];
                var words = new List<string[]>();
                // one to three good words the command takes
                if (options.Any(o => o.Name == "seed")) words.Add(["--seed", rng.Next(-5, 5).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                if (options.Any(o => o.Name == "mode")) words.Add(["--mode", "Hard"]);
                var dataDir = Path.Combine(scratch.FullName, $"data-{i}");
                if (options.Any(o => o.Name == "data-dir")) words.Add(["--data-dir", dataDir]);
                // then one fault or more
                int faults = 1 + rng.Next(2);
                for (int f = 0; f < faults; f++)
                {
                    var (option, takesValue) = options[rng.Next(options.Count)];
                    words.Add(rng.Next(5) switch
                    {
                        0 => [$"--{Misspell(option)}", "1"],
                        1 => ["stray-" + rng.Next(100)],
                        2 when takesValue && BadValues.TryGetValue(option, out var bad) && bad != NoBadValue =>
                            [$"--{option}", bad switch { "FILE" => file, "INSIDE-FILE" => Path.Combine(file, "x"), var v => v }],
                        3 when !takesValue => [$"--{option}=yes"],
                        _ => [$"--{option}", "--", "\n" + new string('9', 30)],
                    });
                }
                var shuffled = words.OrderBy(_ => rng.Next()).SelectMany(w => w);
                var prefix = command == "sounds" ? new[] { command, "check" } : [command];
                cases.Add(([.. prefix, .. shuffled], dataDir));
            }
            var failures = new ConcurrentBag<string>();
            Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, c =>
            {
                var (code, _, stderr) = GameProcess.RunPlain(Timeout, c.Args);
                if (code != 2 || stderr.Split('\n')[0].Length == 0 || stderr.Contains("Unhandled exception", StringComparison.Ordinal))
                    failures.Add($"varnholt {string.Join(' ', c.Args)} -> exit {code}, stderr: {stderr.Split('\n')[0]}");
                if (Directory.Exists(c.DataDir)) failures.Add($"varnholt {string.Join(' ', c.Args)} made {c.DataDir}");
            });
            Assert.True(failures.IsEmpty, string.Join('\n', failures));
        }
        finally
        {
            File.Delete(file);
            scratch.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_refused_command_leaves_no_folder_behind()
    {
        var place = Path.Combine(Path.GetTempPath(), $"varnholt-refused-{Guid.NewGuid():N}", "data");
        var (code, _, _) = GameProcess.RunPlain(Timeout, "play", "--data-dir", place, "--level", "0");
        Assert.Equal(2, code);
        Assert.False(Directory.Exists(Path.GetDirectoryName(place)), $"{place} was made by a refused command");
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_with_a_message_not_a_crash()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-nodisplay-");
        try
        {
            var log = Path.Combine(dir.FullName, "varnholt.log");
            File.WriteAllText(log, "the last real run\n");
            for (int start = 0; start < 2; start++)
            {
                var (code, _, stderr) = GameProcess.RunPlain(Timeout, ["play", "--data-dir", dir.FullName], noDisplay: true);
                Assert.True(code == 1, $"exit {code}: {stderr}");
                Assert.Contains("window could not open", stderr);
            }
            // The last real run's log is kept, and each start that went nowhere is told at its end.
            var lines = File.ReadAllLines(log);
            Assert.Equal("the last real run", lines[0]);
            Assert.Equal(2, lines.Count(l => l.Contains("window could not open", StringComparison.Ordinal)));
            Assert.False(File.Exists(log + ".1"));
            Assert.False(Directory.Exists(Path.Combine(dir.FullName, ".window-capture")));
        }
        finally { dir.Delete(recursive: true); }
    }

    private static List<string> CommandNames()
    {
        var (code, stdout, _) = GameProcess.RunPlain(Timeout, "help");
        Assert.Equal(0, code);
        return stdout.Split('\n').Skip(1).Select(l => CommandLine().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
    }

    private static List<(string Name, bool TakesValue)> OptionsOf(string command)
    {
        var (code, stdout, _) = GameProcess.RunPlain(Timeout, "help", command);
        Assert.Equal(0, code);
        return stdout.Split('\n').Select(l => OptionLine().Match(l)).Where(m => m.Success)
            .Select(m => (m.Groups[1].Value, m.Groups[2].Success)).ToList();
    }

    /// <summary>The name with two neighbouring letters swapped ("level" -> "levle"), or one doubled when that gives the same.</summary>
    private static string Misspell(string name)
    {
        int i = name.Length - 2;
        var swapped = name[..i] + name[i + 1] + name[i] + name[(i + 2)..];
        return swapped != name ? swapped : name + name[^1];
    }

    [GeneratedRegex(@"^  ([a-z][a-z-]*)\s{2,}")]
    private static partial Regex CommandLine();

    [GeneratedRegex(@"^  --([a-z][a-z-]*)( \S+)?\s")]
    private static partial Regex OptionLine();
}
