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

    // A value each option refuses; NoBadValue where any non-empty text is accepted (a file to write, a scene
    // name checked when it loads). Switches are given a value with "=".
    private static readonly Dictionary<string, string> BadValues = new(StringComparer.Ordinal)
    {
        ["data-dir"] = "FILE", // replaced by the path of an existing file
        ["seed"] = "x",
        ["width"] = "abc",
        ["height"] = "100",
        ["fast-forward"] = "17",
        ["log"] = "loud",
        ["scene"] = NoBadValue,
        ["level"] = "0",
        ["mode"] = "Foo",
        ["bot"] = "robot",
        ["hearts"] = "-5",
        ["popup"] = "Nope",
        ["skills"] = "maybe",
        ["cast"] = "lightning",
        ["page"] = "0",
        ["count"] = "-1",
        ["bosses"] = "2",
        ["bars"] = "2",
        ["labels"] = "2",
        ["frames"] = "-1",
        ["warmup"] = "x",
        ["out"] = NoBadValue,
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
                        var bad = BadValues[option] == "FILE" ? file : BadValues[option];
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
            Assert.Contains("cannot be created", stderr);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_with_a_message_not_a_crash()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-nodisplay-");
        try
        {
            var (code, _, stderr) = GameProcess.RunPlain(Timeout, ["play", "--data-dir", dir.FullName], noDisplay: true);
            Assert.True(code == 1, $"exit {code}: {stderr}");
            Assert.Contains("window could not open", stderr);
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
