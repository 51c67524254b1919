namespace Varnholt.Synth.Music;

/// <summary>The band: tuned instruments take a MIDI note, drums ignore it (or use it for a drum's pitch).</summary>
internal enum Inst
{
    Harp, Lute, Strings, Choir, Flute, Shawm, Brass, Bass, Bell,
    Kick, Snare, Hat, Taiko, Tom, Shaker, Crash, FrameDrum, Timpani,
}
