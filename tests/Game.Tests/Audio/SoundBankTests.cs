/*
 * Checks the synthesised sound bank by measurement: names and formats, clip lengths, levels,
 * pitch, repeatability, loop seams and the WAV encoding. The tests share one BankFixture, whose
 * effects and music are synthesised once for the class, so they only read from it; the determinism
 * test makes a second bank to compare. Frequencies come from SignalMeasure, levels from there or
 * from the clips' own Rms and Peak.
 */
using Varnholt.Synth;

namespace Game.Tests.Audio;

[Collection(nameof(SoundBankTests))]
public sealed class SoundBankTests(BankFixture fixture) : IClassFixture<BankFixture>
{
    private static readonly string[] DeathKinds =
        ["humanoid", "wolf", "spider", "bug", "snail", "bull", "bat", "wood", "airship", "bone", "boss", "soldier"];

    [Fact]
    public void Every_effect_id_and_every_death_has_its_own_mono_clip()
    {
        var expected = Enum.GetValues<TheSound.SOUND_IN_GAME>().Select(id => "Audio/" + id)
            .Concat(DeathKinds.Select(k => "Death/" + k)).ToList();

        // 39 effect ids and 12 death kinds make 51, so adding to either means changing this
        // number.
        Assert.Equal(51, expected.Count);
        Assert.Equal(expected.Order(), fixture.Bank.EffectNames.Order());
        Assert.All(fixture.Bank.Effects, c => Assert.Equal((1, 44100, false), (c.Channels, c.SampleRate, c.Loop)));
        // Distinct: no two clips are the same sound.
        var fingerprints = fixture.Bank.Effects.Select(c => (c.Pcm.Length, c.Rms())).ToList();
        // Sample count and level together stand in for the samples, so two clips fail only when
        // both values coincide.
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    /// <summary>
    /// Clip name, then the shortest and longest allowed length in seconds, both inclusive.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        // Clicks click; shots and hits are short; stings and booms may ring longer.
        { "Audio/ui_click_next", 0.03, 0.12 },
        { "Audio/ui_click_back", 0.03, 0.12 },
        { "Audio/touch_tower_pos", 0.03, 0.15 },
        { "Audio/attack_archer", 0.15, 0.5 },
        { "Audio/attack_gunmen", 0.2, 0.8 },
        { "Audio/attack_soldier", 0.15, 0.5 },
        { "Audio/ui_coin", 0.2, 0.8 },
        { "Audio/explosion", 0.6, 1.8 },
        { "Audio/ui_winning", 1.5, 3.5 },
        { "Audio/ui_defeat", 1.5, 3.5 },
        { "Death/bat", 0.1, 0.5 },
        { "Death/boss", 1.0, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clips_last_as_long_as_their_kind_of_sound(string name, double min, double max) =>
        Assert.InRange(fixture.Effect(name).Seconds, min, max);

    [Fact]
    public void Every_effect_is_short_audible_below_full_scale_and_starts_and_ends_without_a_click()
    {
        foreach (var clip in fixture.Bank.Effects)
        {
            Assert.InRange(clip.Seconds, 0.03, 3.5);
            Assert.InRange(clip.Peak(), 0.3f, 0.9f);
            Assert.True(clip.Rms() > 0.01f, $"{clip.Name} is nearly silent");
            // 300 is under 1% of the 16-bit full scale of 32768, so playback begins and ends close
            // to silence.
            Assert.True(Math.Abs(clip.Pcm[0]) < 300 && Math.Abs(clip.Pcm[^1]) < 300, $"{clip.Name} starts or stops on a step");
        }
    }

    [Fact]
    public void Sounds_sit_where_they_should_in_pitch()
    {
        // The default end of 10 seconds lies beyond the 3.5 allowed for an effect, and Centroid
        // clamps it to the clip's length, so leaving it out sets no time limit.
        double Centroid(string name, double from = 0, double to = 10)
        {
            return SignalMeasure.Centroid(fixture.Effect(name).Pcm, from, to);
        }

        // Coins ring high, booms sit low, lightning cracks bright, stones thud.
        Assert.True(Centroid("Audio/ui_coin") > 1500, "coin rings");
        Assert.True(Centroid("Audio/explosion") < 700, "explosion booms");
        Assert.True(Centroid("Audio/explosion_mine_on_road") < 700, "mine booms");
        Assert.True(Centroid("Audio/stone_crack") < 1000, "stone thuds");
        // 50 ms is shorter than one analysis frame, so this measures a single frame of about 93 ms
        // from the start.
        Assert.True(Centroid("Audio/attack_thunder", 0, 0.05) > 3000, "lightning cracks");
        Assert.True(Centroid("Audio/ui_coin") > 3 * Centroid("Audio/explosion"));
        // Victory climbs, defeat falls.
        Assert.True(Centroid("Audio/ui_winning", 0.5, 1.2) > Centroid("Audio/ui_winning", 0, 0.15), "victory rises");
        // Comparing a late stretch with the opening of the same clip tests the direction of the
        // pitch without fixing any notes.
        Assert.True(Centroid("Audio/ui_defeat", 1.6, 2.4) < Centroid("Audio/ui_defeat", 0, 0.35), "defeat falls");
        Assert.True(Centroid("Audio/ui_upgrade_reset", 0.25, 0.4) < Centroid("Audio/ui_upgrade_reset", 0, 0.1), "reset falls");
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // A second bank from the same process also shows up state carried over from the first
        // synthesis.
        var again = SoundBank.Create();
        foreach (var clip in fixture.Bank.Effects)
            Assert.True(clip.Pcm.SequenceEqual(again.GetEffect(clip.Name)!.Pcm), clip.Name);
    }

    [Fact]
    public void Four_stereo_loops_of_a_few_minutes_with_the_title_theme_first()
    {
        Assert.Equal(["Music/title", "Music/battle_1", "Music/battle_2", "Music/end"], SoundBank.MusicNames);
        foreach (var loop in fixture.Music)
        {
            Assert.Equal((2, true), (loop.Channels, loop.Loop));
            Assert.InRange(loop.Seconds, 150, 240);
            Assert.InRange(loop.Peak(), 0.2f, 0.9f);
            Assert.True(loop.Rms() > 0.03f, $"{loop.Name} is too quiet");
        }
    }

    [Fact]
    public void Music_is_mastered_below_the_effects()
    {
        var effectPeaks = fixture.Bank.Effects.Select(c => c.Peak()).Order().ToList();
        // With 51 effects this is index 25, the exact middle; an even count would give the upper
        // of the two middle peaks.
        float median = effectPeaks[effectPeaks.Count / 2];
        Assert.All(fixture.Music, loop => Assert.True(loop.Peak() < median, $"{loop.Name} peaks at {loop.Peak()}, effects' median {median}"));
    }

    [Fact]
    public void Each_loop_runs_on_from_its_end_into_its_start_without_a_click()
    {
        foreach (var loop in fixture.Music)
        {
            for (int ch = 0; ch < 2; ch++)
            {
                var pcm = loop.Pcm.ToArray();
                // Wraps any frame into the loop. The second modulo is needed because % keeps the
                // sign in C#: frame -1 becomes Frames - 1. Left and right samples alternate, hence
                // 2 * frame + ch.
                short At(int frame) => pcm[2 * ((frame % loop.Frames + loop.Frames) % loop.Frames) + ch];
                // The step across the seam is no bigger than the steps the music takes around it.
                var steps = new List<int>();
                // Looks at 2205 frames, 50 ms, on each side. The step from -1 to 0 is skipped
                // because it is the seam itself, and including it would make the check below pass
                // whatever its size.
                for (int f = -2205; f < 2205; f++) if (f != -1) steps.Add(Math.Abs(At(f + 1) - At(f)));
                int seam = Math.Abs(At(0) - At(-1));
                Assert.True(seam <= steps.Max(), $"{loop.Name} ch{ch}: seam step {seam}, largest nearby {steps.Max()}");
                // And the music does not drop out or jump in level there.
                var before = Enumerable.Range(-4410, 4410).Select(At).ToArray();
                var after = Enumerable.Range(0, 4410).Select(At).ToArray();
                // Compares 100 ms on each side. The floor avoids dividing by zero when the end is
                // silent, and a silent start gives 0 and fails.
                double ratio = SignalMeasure.Rms(after) / Math.Max(1e-6, SignalMeasure.Rms(before));
                Assert.InRange(ratio, 0.33, 3.0);
            }
        }
    }

    [Fact]
    public void Wav_files_carry_the_samples_and_format()
    {
        var clip = fixture.Effect("Audio/ui_coin");
        var (pcm, channels, rate) = Wav.Decode(clip.WavFile.Span);
        Assert.Equal((1, 44100), (channels, rate));
        Assert.Equal(clip.Pcm.ToArray(), pcm);
        // A 44-byte header, then two bytes for each sample.
        Assert.Equal(44 + 2 * clip.Pcm.Length, clip.WavFile.Length);
    }
}
