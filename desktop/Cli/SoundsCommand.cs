using System.Diagnostics;
using System.Globalization;
using Varnholt.Synth;

namespace Varnholt.Desktop.Cli;

/// <summary>`sounds export DIR`: writes every synthesised clip and loop as a WAV file, with a table of levels.</summary>
public static class SoundsCommand
{
    public static int Run(CommandArgs args)
    {
        if (args.Positionals.Count != 2 || args.Positionals[0] != "export")
        {
            Console.Error.WriteLine("usage: sounds export DIR");
            return 2;
        }
        var dir = Path.GetFullPath(args.Positionals[1]);
        var clock = Stopwatch.StartNew();
        var bank = SoundBank.Create();
        bank.StartMusic();
        var clips = bank.Effects.OrderBy(c => c.Name, StringComparer.Ordinal).ToList();
        foreach (var name in SoundBank.MusicNames) clips.Add(bank.GetMusic(name));
        var total = clock.Elapsed;

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"{"clip",-30} {"seconds",8} {"peak dB",8} {"rms dB",8}");
        foreach (var clip in clips)
        {
            var path = Path.Combine(dir, clip.Name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, clip.ToWav());
            Console.WriteLine(string.Create(inv, $"{clip.Name,-30} {clip.Seconds,8:0.000} {Db(clip.Peak()),8:0.0} {Db(clip.Rms()),8:0.0}"));
        }
        Console.WriteLine(string.Create(inv, $"effects synthesised in {bank.EffectsTime.TotalMilliseconds:0} ms; all clips ready after {total.TotalMilliseconds:0} ms"));
        foreach (var (name, t) in bank.MusicTimes.OrderBy(k => k.Key, StringComparer.Ordinal))
            Console.WriteLine(string.Create(inv, $"  {name}: {t.TotalMilliseconds:0} ms"));
        Console.WriteLine($"{clips.Count} files written to {dir}");
        return 0;
    }

    private static double Db(float level) => level <= 0 ? -120 : 20 * Math.Log10(level);
}
