namespace Varnholt.Engine.Platform;

/// <summary>
/// Records what would have played; the headless default and what tests inspect. The record keeps the
/// most recent <see cref="RecordLimit"/> names, so a long headless battle does not grow it without end.
/// </summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    public const int RecordLimit = 4096;
    private readonly HashSet<string>? _clips;
    public HeadlessAudioOutput(IEnumerable<string>? clips = null) => _clips = clips is null ? null : new(clips);
    /// <summary>The latest clips played, oldest first (at most <see cref="RecordLimit"/>).</summary>
    public List<string> Played { get; } = new();
    /// <summary>Every clip played since the start, the ones dropped from the record included.</summary>
    public long PlayedCount { get; private set; }
    public string? Looping { get; private set; }
    public bool IsAvailable => true;
    public bool Paused { get; set; }
    public bool HasClip(string name) => _clips is null || _clips.Contains(name);
    public void PlayOnce(string clip, float volume = 1f)
    {
        // Drop the older half at once: the list keeps its capacity and the cost per clip stays constant.
        if (Played.Count >= RecordLimit) Played.RemoveRange(0, RecordLimit / 2);
        Played.Add(clip);
        PlayedCount++;
    }
    public void PlayLoop(string clip, float volume = 1f) => Looping = clip;
    public void StopLoop() => Looping = null;
}
