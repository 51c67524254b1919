namespace Varnholt.Synth.Music;

/// <summary>One note of a score, on the sixteenth-note grid.</summary>
internal readonly record struct Note(int Step, Inst Inst, int Midi, int Steps, float Gain);
