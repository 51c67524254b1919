/*
 * Writes four songs as note lists: Compose picks a song method by name, and that method builds its
 * own Composer, lays down sections bar by bar and returns the Score that SoundBank passes to
 * MusicRenderer. Local functions put down the accompaniment, while motifs made from the shared
 * two-bar rhythms supply the tune. The variable bar is the write position: a section is written at
 * bar, then bar moves on by the section's length. Its final value must go into c.Bars before
 * ToScore is called. Chords are scale degrees counted from 0, one entry per bar.
 */
namespace Varnholt.Synth.Music;

/// <summary>
/// The soundtrack: a title theme, two battle themes and a homeward theme. Each is a few minutes long
/// before it repeats and ends on a turnaround that leads back into its own beginning.
/// </summary>
internal static class Songs
{
    // Two-bar rhythms (start, length in sixteenths) the melodies are built on.
    private static readonly (int, int)[] Lyric1 = [(0, 4), (4, 2), (6, 2), (8, 4), (12, 4), (16, 6), (22, 2), (24, 8)];
    /// <summary>
    /// As in each of these rhythms, a note starts where the one before it ends and the last one
    /// ends at 32, here 24 + 8. Keep to both when editing, or the tune gains rests or overlaps, or
    /// runs past its two bars.
    /// </summary>
    private static readonly (int, int)[] Lyric2 = [(0, 6), (6, 2), (8, 2), (10, 2), (12, 4), (16, 4), (20, 4), (24, 8)];
    private static readonly (int, int)[] Lyric3 = [(0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4), (16, 2), (18, 2), (20, 4), (24, 8)];
    private static readonly (int, int)[] Sparse = [(0, 8), (8, 4), (12, 4), (16, 12), (28, 4)];
    private static readonly (int, int)[] Pickup = [(0, 4), (4, 4), (8, 6), (14, 2), (16, 4), (20, 2), (22, 2), (24, 8)];
    private static readonly (int, int)[] March1 = [(0, 2), (2, 2), (4, 2), (6, 2), (8, 4), (12, 2), (14, 2), (16, 2), (18, 2), (20, 4), (24, 4), (28, 4)];
    private static readonly (int, int)[] March2 = [(0, 3), (3, 3), (6, 2), (8, 2), (10, 2), (12, 4), (16, 3), (19, 3), (22, 2), (24, 8)];
    private static readonly (int, int)[] March3 = [(0, 6), (6, 2), (8, 4), (12, 4), (16, 2), (18, 2), (20, 2), (22, 2), (24, 8)];

    /// <summary>
    /// The order matters: SoundBank.StartMusic synthesises in this order, so the title theme comes
    /// first. Each name needs a case in Compose; without one, Compose would throw inside
    /// SoundBank's worker task, and the error would show only as a failed loop through MusicFailed.
    /// The same text is repeated in each song's ToScore call.
    /// </summary>
    public static readonly string[] Names = ["Music/title", "Music/battle_1", "Music/battle_2", "Music/end"];

    /// <summary>
    /// Composes afresh on each call; the Lazy in SoundBank is what keeps it to one run per name.
    /// Matching is case-sensitive, and null or an unknown name throws. Calls can overlap on worker
    /// threads, so the songs must share nothing that they change: each has its own Composer, and
    /// the rhythm arrays must stay as they are.
    /// </summary>
    public static Score Compose(string name) => name switch
    {
        "Music/title" => Title(),
        "Music/battle_1" => BattleMarch(),
        "Music/battle_2" => BattleCharge(),
        "Music/end" => Homeward(),
        _ => throw new ArgumentException($"No song named {name}."),
    };

    /// <summary>"Varnholt": harp and strings, a flute tune, a distant drum. D minor, 84 bpm.</summary>
    private static Score Title()
    {
        // 62 is the MIDI number of a D, the song's key note. The tempo has to divide Sig.Rate * 15
        // evenly, because Score.SamplesPerStep is an integer division and would otherwise drop
        // part of a sample on each sixteenth.
        var c = new Composer(84, 62, Composer.Dorian, harmonicDominant: true, seed: 1001);
        int[] intro = [0, 5, 2, 6], a = [0, 5, 2, 6, 0, 5, 3, 4], b = [5, 6, 0, 0, 3, 4, 0, 4];
        int[] inter = [2, 6, 3, 0, 5, 2, 3, 4], coda = [5, 6, 0, 0, 3, 6, 0, 0], turn = [0, 5, 3, 4];
        var ma = c.NewMotif(Lyric1);
        var mb = c.NewMotif(Lyric2);
        var mc = c.NewMotif(Pickup);
        var md = c.NewMotif(Lyric3);
        var ms = c.NewMotif(Sparse);
        int bar = 0;

        // Writes one bar per chord and leaves bar alone, so the caller must move bar on by
        // chords.Length. Moving it less would lay the next section over this one; moving it more
        // would leave a silent gap.
        void Bed(int at, int[] chords, bool drums, bool choir, bool strings = true)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                int ch = chords[i];
                // Eight pattern characters at a stride of 2 sixteenths fill the 16 of a bar; the
                // bass and drum patterns below have sixteen characters, one for each sixteenth.
                c.Arp(at + i, ch, Inst.Harp, "01232101", 2, 0.28f, -1);
                if (strings) c.Pad(at + i, 1, ch, Inst.Strings, 0.16f);
                if (choir) c.Pad(at + i, 1, ch, Inst.Choir, 0.22f);
                c.Bass(at + i, ch, "r-------f-------", 0.45f);
                if (drums) c.Drum(at + i, Inst.FrameDrum, i % 4 == 3 ? "x.....o.x...o.o." : "x.......o...x...", 0.35f);
            }
        }

        Bed(bar, intro, drums: false, choir: false); bar += 4;
        Bed(bar, a, drums: true, choir: false); c.Melody8(bar, a, Inst.Flute, 0.42f, ma, mb); bar += 8;
        Bed(bar, b, drums: true, choir: true, strings: false);
        for (int i = 0; i < 8; i++) c.Arp(bar + i, b[i], Inst.Lute, "0.2.1.2.", 2, 0.16f, 0);
        c.Melody8(bar, b, Inst.Flute, 0.42f, mc, md); bar += 8;
        Bed(bar, a, drums: true, choir: false);
        c.Melody8(bar, a, Inst.Flute, 0.42f, c.Vary(ma), mb);
        // Bells on the first, third, fifth and seventh bars. Seven degrees up is one octave in a
        // seven-note scale: a[2] = 2 asks for degree 9 over chord 2.
        for (int i = 0; i < 8; i += 2) c.Add(bar + i, 0, Inst.Bell, c.Pitch(a[i] + 7, a[i]), 8, 0.18f);
        bar += 8;
        Bed(bar, inter, drums: false, choir: true, strings: false);
        c.Melody8(bar, inter, Inst.Bell, 0.3f, ms, c.Vary(ms), 4, 14); bar += 8;
        Bed(bar, b, drums: true, choir: true);
        c.Add(bar, 0, Inst.Crash, 60, 16, 0.12f);
        // Timpani on every second bar, 14 degrees or two octaves below the chord: b[1] = 6 gives 6
        // - 14 = -8, so negative degrees are normal input to Pitch.
        for (int i = 0; i < 8; i++) c.Drum(bar + i, Inst.Timpani, i % 2 == 1 ? "x.......x...x..." : "", 0.25f, c.Pitch(b[i] - 14, b[i]));
        c.Melody8(bar, b, Inst.Flute, 0.45f, c.Vary(mc), c.Vary(md)); bar += 8;
        Bed(bar, a, drums: true, choir: true);
        c.Melody8(bar, a, Inst.Flute, 0.45f, ma, c.Vary(mb)); bar += 8;
        Bed(bar, coda, drums: false, choir: false);
        c.Melody8(bar, coda, Inst.Flute, 0.36f, ms, c.Vary(ma)); bar += 8;
        Bed(bar, turn, drums: false, choir: true);
        // bar + 3 is the last bar before the loop starts over, and both 4s repeat the chord in
        // turn[3]; change them together.
        c.Drum(bar + 3, Inst.Timpani, "x...x...x.x.xxxx", 0.22f, c.Pitch(4 - 14, 4));
        bar += 4;
        // The sections add up to 64 bars: 64 * 4 beats at 84 a minute is about 183 seconds.
        c.Bars = bar;
        return c.ToScore("Music/title");
    }

    /// <summary>A march to battle: taiko and snare, a plucked ostinato, shawm and brass. E minor, 126 bpm.</summary>
    private static Score BattleMarch()
    {
        var c = new Composer(126, 64, Composer.Minor, harmonicDominant: true, seed: 2002);
        int[] a = [0, 0, 5, 5, 6, 6, 4, 4], b = [3, 3, 0, 0, 5, 6, 4, 4], brk = [0, 5, 0, 5, 3, 3, 4, 4];
        int[] lift = [5, 2, 6, 3, 5, 2, 4, 4], turn = [0, 6, 5, 4];
        var m1 = c.NewMotif(March1);
        var m2 = c.NewMotif(March2);
        var m3 = c.NewMotif(March3);
        var m4 = c.NewMotif(March2);
        int bar = 0;

        // Takes a bar count, where Band takes its length from the chords, so the two need matching
        // values: 8 with a, b and lift, 4 with turn.
        void Drums(int at, int bars, bool full)
        {
            for (int i = 0; i < bars; i++)
            {
                // The fill falls on the last bar of the call, whatever its length. One call per
                // section therefore puts it right before the next section; splitting a section
                // into two calls would put a fill in the middle.
                bool fill = i == bars - 1;
                c.Drum(at + i, Inst.Taiko, "X.......x.....x.", 0.55f);
                c.Drum(at + i, Inst.Snare, fill ? "....x...x.x.xxXX" : "....x.......x..o", full ? 0.32f : 0.22f);
                if (full) c.Drum(at + i, Inst.Hat, "x.x.x.x.x.x.x.x.", 0.12f);
                if (fill) c.Drum(at + i, Inst.Tom, "........x.x.x...", 0.3f, 45);
            }
        }

        void Band(int at, int[] chords, bool ostinato, bool pad, bool stabs)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                int ch = chords[i];
                c.Bass(at + i, ch, "r-r-r-rr-.r-f-r-", 0.5f);
                if (ostinato) c.Arp(at + i, ch, Inst.Lute, "0102010201020102", 1, 0.13f, -1);
                if (pad) c.Pad(at + i, 1, ch, Inst.Strings, 0.15f);
                if (stabs)
                {
                    // One pattern character names one chord note, so striking two notes together
                    // takes two calls. A length of 3 sixteenths lets the stab sound beyond the
                    // single step of its stride.
                    c.Arp(at + i, ch, Inst.Brass, "0", 1, 0.16f, -1, length: 3);
                    c.Arp(at + i, ch, Inst.Brass, "1", 1, 0.14f, -1, length: 3);
                }
            }
        }

        Drums(bar, 4, full: false);
        c.Drum(bar + 3, Inst.Timpani, "x.x.x.x.xxxxXXXX", 0.25f, c.Pitch(-14, 0));
        bar += 4;
        for (int r = 0; r < 2; r++)
        {
            Drums(bar, 8, full: r == 1);
            Band(bar, a, ostinato: true, pad: r == 1, stabs: false);
            c.Melody8(bar, a, Inst.Shawm, 0.36f, r == 0 ? m1 : c.Vary(m1), m2, 0, 10);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            Drums(bar, 8, full: true);
            Band(bar, b, ostinato: true, pad: true, stabs: true);
            c.Melody8(bar, b, Inst.Brass, 0.3f, r == 0 ? m3 : c.Vary(m3), m4, 2, 11);
            bar += 8;
        }
        for (int i = 0; i < 8; i++)
        {
            c.Drum(bar + i, Inst.Taiko, i % 2 == 0 ? "X.....x.X......." : "X.......X...x.x.", 0.6f);
            c.Bass(bar + i, brk[i], "r-------r---f---", 0.5f);
            c.Pad(bar + i, 1, brk[i], Inst.Choir, 0.22f);
        }
        bar += 8;
        for (int r = 0; r < 2; r++)
        {
            Drums(bar, 8, full: true);
            Band(bar, a, ostinato: true, pad: false, stabs: true);
            c.Melody8(bar, a, Inst.Shawm, 0.36f, c.Vary(m1), c.Vary(m2), 0, 10);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            Drums(bar, 8, full: r == 1);
            Band(bar, lift, ostinato: r == 1, pad: true, stabs: false);
            // NewMotif(Lyric1) runs in both rounds, so the second motif is made anew each time,
            // unlike m1 to m4, which are kept in variables so that they can return later.
            c.Melody8(bar, lift, Inst.Flute, 0.38f, r == 0 ? c.NewMotif(March3) : c.Vary(m3), c.NewMotif(Lyric1), 3, 12);
            for (int i = 0; i < 8; i += 2) c.Add(bar + i, 0, Inst.Bell, c.Pitch(lift[i] + 7, lift[i]), 8, 0.14f);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            c.Add(bar, 0, Inst.Crash, 60, 16, 0.12f);
            Drums(bar, 8, full: true);
            Band(bar, b, ostinato: true, pad: true, stabs: true);
            c.Melody8(bar, b, Inst.Brass, 0.3f, c.Vary(m3), c.Vary(m4), 2, 11);
            bar += 8;
        }
        Drums(bar, 4, full: true);
        Band(bar, turn, ostinato: true, pad: true, stabs: true);
        bar += 4;
        c.Bars = bar;
        return c.ToScore("Music/battle_1");
    }

    /// <summary>A charge: galloping drums, driving bass, harp runs, brass and choir. A minor, 140 bpm.</summary>
    private static Score BattleCharge()
    {
        var c = new Composer(140, 57, Composer.Minor, harmonicDominant: true, seed: 3003);
        int[] a = [0, 6, 5, 4, 0, 6, 5, 4], b = [5, 3, 0, 4, 5, 3, 4, 4], half = [3, 3, 0, 0, 5, 5, 4, 4];
        int[] d = [2, 6, 0, 5, 3, 0, 4, 4], turn = [0, 5, 3, 4, 0, 5, 3, 4];
        var m1 = c.NewMotif(March1);
        var m2 = c.NewMotif(March3);
        var m3 = c.NewMotif(March2);
        var m4 = c.NewMotif(Pickup);
        int bar = 0;

        void Groove(int at, int bars, bool hats)
        {
            for (int i = 0; i < bars; i++)
            {
                bool fill = i == bars - 1;
                c.Drum(at + i, Inst.Kick, "x..x..x...x..x..", 0.55f);
                c.Drum(at + i, Inst.Snare, fill ? "....X...x.xxXxXX" : "....X.......X...", 0.3f);
                if (hats) c.Drum(at + i, Inst.Hat, "..x...x...x...x.", 0.14f);
                if (fill) c.Drum(at + i, Inst.Tom, "x.x.x...........", 0.3f, 50);
            }
        }

        void Drive(int at, int[] chords, bool runs, bool pad)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                int ch = chords[i];
                c.Bass(at + i, ch, "r-r-r-r-f-f-o-r-", 0.45f);
                // Even bars climb from chord note 0, while odd bars start at 4 and fall, so the
                // harp does not play the same run in neighbouring bars. Both strings have sixteen
                // characters for a stride of 1.
                if (runs) c.Arp(at + i, ch, Inst.Harp, i % 2 == 0 ? "0123432101234321" : "4321012343210123", 1, 0.12f, 0);
                if (pad) c.Pad(at + i, 1, ch, Inst.Strings, 0.14f, 0);
            }
        }

        Groove(bar, 4, hats: false);
        for (int i = 0; i < 4; i++) c.Bass(bar + i, 0, "r-r-r-r-r-r-f-r-", 0.45f);
        bar += 4;
        for (int r = 0; r < 2; r++)
        {
            Groove(bar, 8, hats: true);
            Drive(bar, a, runs: r == 1, pad: true);
            c.Melody8(bar, a, Inst.Brass, 0.3f, r == 0 ? m1 : c.Vary(m1), m2, 5, 15);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            Groove(bar, 8, hats: true);
            Drive(bar, b, runs: true, pad: false);
            for (int i = 0; i < 8; i++) c.Pad(bar + i, 1, b[i], Inst.Choir, 0.2f, 0);
            c.Melody8(bar, b, Inst.Shawm, 0.34f, r == 0 ? m3 : c.Vary(m3), m4, 5, 15);
            bar += 8;
        }
        for (int i = 0; i < 8; i++)
        {
            c.Drum(bar + i, Inst.Taiko, "X.......X.......", 0.6f);
            // A single hit on step 8, where Groove has steps 4 and 12, makes the pace feel halved
            // while the tempo stays the same; the eighth bar is a roll back into the groove.
            c.Drum(bar + i, Inst.Snare, i == 7 ? "x.x.x.x.xxxxXXXX" : "........X.......", 0.26f);
            c.Bass(bar + i, half[i], "r-------f-------", 0.5f);
            c.Pad(bar + i, 1, half[i], Inst.Choir, 0.24f, 0);
            c.Pad(bar + i, 1, half[i], Inst.Strings, 0.12f, -1);
        }
        c.Melody8(bar, half, Inst.Flute, 0.38f, c.NewMotif(Sparse), c.NewMotif(Lyric2), 5, 14);
        bar += 8;
        for (int r = 0; r < 2; r++)
        {
            Groove(bar, 8, hats: true);
            Drive(bar, a, runs: true, pad: true);
            c.Melody8(bar, a, Inst.Brass, 0.3f, c.Vary(m1), c.Vary(m2), 5, 15);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            Groove(bar, 8, hats: r == 1);
            Drive(bar, d, runs: false, pad: true);
            for (int i = 0; i < 8; i++) c.Arp(bar + i, d[i], Inst.Lute, "0.1.2.1.0.1.2.1.", 1, 0.14f, 0);
            c.Melody8(bar, d, Inst.Shawm, 0.34f, c.NewMotif(Lyric1), c.Vary(m4), 5, 15);
            bar += 8;
        }
        for (int r = 0; r < 2; r++)
        {
            c.Add(bar, 0, Inst.Crash, 60, 16, 0.12f);
            Groove(bar, 8, hats: true);
            Drive(bar, b, runs: true, pad: true);
            c.Melody8(bar, b, Inst.Brass, 0.3f, c.Vary(m3), c.Vary(m4), 5, 15);
            bar += 8;
        }
        // This turn has eight chords, not four as in the other songs, so both the drum count and
        // the move of bar are 8.
        Groove(bar, 8, hats: true);
        Drive(bar, turn, runs: true, pad: true);
        bar += 8;
        c.Bars = bar;
        return c.ToScore("Music/battle_2");
    }

    /// <summary>"Homeward": lute picking, strings, a flute and bells over a soft shaker. C major, 105 bpm.</summary>
    private static Score Homeward()
    {
        // A major scale already has a major chord on degree 4, so the flag that the minor songs
        // turn on for their dominant stays off.
        var c = new Composer(105, 60, Composer.Major, harmonicDominant: false, seed: 4004);
        int[] intro = [0, 3, 0, 4], a = [0, 4, 5, 3, 0, 4, 3, 4], b = [5, 3, 0, 4, 5, 3, 1, 4];
        int[] lift = [3, 4, 2, 5, 3, 4, 0, 0], outro = [3, 4, 5, 3, 1, 4, 0, 0], turn = [0, 3, 1, 4];
        var m1 = c.NewMotif(Lyric2);
        var m2 = c.NewMotif(Lyric1);
        var m3 = c.NewMotif(Pickup);
        var m4 = c.NewMotif(Lyric3);
        int bar = 0;

        void Bed(int at, int[] chords, bool drums, bool choir)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                int ch = chords[i];
                c.Arp(at + i, ch, Inst.Lute, "01210121", 2, 0.2f, -1);
                c.Pad(at + i, 1, ch, choir ? Inst.Choir : Inst.Strings, choir ? 0.2f : 0.14f);
                c.Bass(at + i, ch, "r-------f---r---", 0.42f);
                if (drums)
                {
                    c.Drum(at + i, Inst.Shaker, "..x...x...x...x.", 0.16f);
                    c.Drum(at + i, Inst.FrameDrum, "x.......x.....o.", 0.3f);
                }
            }
        }

        Bed(bar, intro, drums: false, choir: false); bar += 4;
        Bed(bar, a, drums: true, choir: false); c.Melody8(bar, a, Inst.Flute, 0.4f, m1, m2, 0, 11); bar += 8;
        Bed(bar, a, drums: true, choir: false); c.Melody8(bar, a, Inst.Bell, 0.3f, c.Vary(m1), m2, 4, 14); bar += 8;
        Bed(bar, b, drums: true, choir: true); c.Melody8(bar, b, Inst.Flute, 0.4f, m3, m4, 0, 11); bar += 8;
        Bed(bar, a, drums: true, choir: false); c.Melody8(bar, a, Inst.Flute, 0.4f, c.Vary(m1), c.Vary(m2), 0, 11); bar += 8;
        Bed(bar, lift, drums: false, choir: true);
        c.Melody8(bar, lift, Inst.Harp, 0.36f, c.NewMotif(Sparse), c.NewMotif(Lyric2), 2, 12); bar += 8;
        Bed(bar, b, drums: true, choir: true);
        c.Add(bar, 0, Inst.Crash, 60, 16, 0.08f);
        c.Melody8(bar, b, Inst.Flute, 0.42f, c.Vary(m3), c.Vary(m4), 0, 11);
        for (int i = 0; i < 8; i += 2) c.Add(bar + i, 0, Inst.Bell, c.Pitch(b[i] + 7, b[i]), 8, 0.14f);
        bar += 8;
        Bed(bar, a, drums: true, choir: true); c.Melody8(bar, a, Inst.Flute, 0.42f, m1, c.Vary(m2), 0, 11); bar += 8;
        Bed(bar, outro, drums: false, choir: false); c.Melody8(bar, outro, Inst.Bell, 0.28f, c.Vary(m3), c.NewMotif(Sparse), 4, 14); bar += 8;
        // The turnaround carries no tune and ends on chord 4, which pulls back to chord 0 of the
        // intro when the loop restarts.
        Bed(bar, turn, drums: false, choir: false); bar += 4;
        c.Bars = bar;
        return c.ToScore("Music/end");
    }
}
