/*
 * Picks the waveform in Osc.Value; only Pulse heeds the caller's width.
 */
namespace Varnholt.Synth.Dsp;

public enum Shape { Sine, Triangle, Saw, Square, Pulse }
