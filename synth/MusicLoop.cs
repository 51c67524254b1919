namespace Varnholt.Synth;

/// <summary>
/// A finished music loop as a player takes it: a WAV file kept on disk (<see cref="FilePath"/>), or the
/// clip in memory (<see cref="Clip"/>) when there is no loop folder or it could not be written.
/// </summary>
public sealed record MusicLoop(string Name, string? FilePath, Clip? Clip);
