using System.Diagnostics;
using System.Globalization;
using Varnholt.Desktop.Audio;
using Varnholt.Synth;
using Varnholt.Synth.Effects;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// `sounds export DIR` writes every synthesised clip and loop as a WAV file, with a table of levels.
/// `sounds check [--seconds N]` plays them on the audio device: each loop, every effect, and bursts of
/// overlapping effects that the voice limits and the limiter have to tame; the log says what happened.
/// </summary>
public static class SoundsCommand
{
    public const string Usage = "sounds export DIR | sounds check [--seconds N]";

    public static int Run(CommandArgs args)
    {
        // The parser knows the words' shapes; which word goes with which action is checked here, before any work.
        var fault = args.Positionals[0] switch
        {
            "check" when args.Positionals.Count > 1 => $"check takes no folder: unexpected word '{args.Positionals[1]}'",
            "export" when args.Positionals.Count < 2 => "export needs the folder to write to (DIR)",
            "export" when args.Has("seconds") => "--seconds is for check only",
            _ => null,
        };
        if (fault is not null)
        {
            Console.Error.WriteLine($"varnholt sounds: {fault}");
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        if (args.Positionals[0] == "check") return Check(args.GetFloat("seconds", 30f));
        return Export(Path.GetFullPath(args.Positionals[1]));
    }

    private static int Check(float seconds)
    {
        Log.ClearSinks();
        Log.AddProcessSink(new ConsoleLogSink());
        using var audio = RaylibAudioOutput.Create(SoundBank.Create);
        if (!audio.IsAvailable) return 1;
        var effects = EffectNames();
        var rng = new GameRandom(7);
        var clock = Stopwatch.StartNew();
        int next = 0, loop = 0;
        double nextBurst = 1.0, nextLoop = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            double t = clock.Elapsed.TotalSeconds;
            if (t >= nextLoop)
            {
                var name = SoundBank.MusicNames[loop++ % SoundBank.MusicNames.Count];
                Log.Info($"check: music {name}");
                audio.PlayLoop(name, 0.6f);
                nextLoop = t + seconds / SoundBank.MusicNames.Count;
            }
            if (t >= nextBurst)
            {
                // Every effect once in turn, and every third second a pile-up of a dozen at once.
                audio.PlayOnce(effects[next++ % effects.Count]);
                if (next % 6 == 0)
                    for (int i = 0; i < 12; i++) audio.PlayOnce(effects[rng.Range(0, effects.Count)]);
                nextBurst = t + 0.5;
            }
            audio.Update();
            Thread.Sleep(16);
        }
        return 0;
    }

    private static List<string> EffectNames() =>
        EffectCatalog.EffectIds.Select(id => EffectCatalog.EffectPrefix + id)
            .Concat(EffectCatalog.DeathKinds.Select(kind => EffectCatalog.DeathPrefix + kind)).ToList();

    private static int Export(string dir)
    {
        var clock = Stopwatch.StartNew();
        var bank = SoundBank.Create();
        bank.StartMusic();
        var clips = bank.Effects.OrderBy(c => c.Name, StringComparer.Ordinal).ToList();
        foreach (var name in SoundBank.MusicNames) clips.Add(bank.GetMusic(name));
        // Taken before any file is written, so the reported time leaves out the disk.
        var total = clock.Elapsed;

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"{"clip",-30} {"seconds",8} {"peak dB",8} {"rms dB",8}");
        foreach (var clip in clips)
        {
            // A slash in a clip's name becomes a subfolder: "a/b" is written to a/b.wav under the
            // target.
            var path = Path.Combine(dir, clip.Name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, clip.WavFile.ToArray());
            Console.WriteLine(string.Create(inv, $"{clip.Name,-30} {clip.Seconds,8:0.000} {Db(clip.Peak()),8:0.0} {Db(clip.Rms()),8:0.0}"));
        }
        Console.WriteLine(string.Create(inv, $"effects synthesised in {bank.EffectsTime.TotalMilliseconds:0} ms; all clips ready after {total.TotalMilliseconds:0} ms"));
        foreach (var (name, t) in bank.MusicTimes.OrderBy(k => k.Key, StringComparer.Ordinal))
            Console.WriteLine(string.Create(inv, $"  {name}: {t.TotalMilliseconds:0} ms"));
        Console.WriteLine($"{clips.Count} files written to {dir}");
        return 0;
    }

    /// <summary>
    /// Full scale 1.0 gives 0 dB and 0.5 about -6.0; silence has no finite logarithm, so it prints
    /// as -120.
    /// </summary>
    private static double Db(float level) => level <= 0 ? -120 : 20 * Math.Log10(level);
}
