namespace Varnholt.Engine.Platform;

/// <summary>Records what would have played; the headless default and what tests inspect.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    private readonly HashSet<string>? _clips;
    public HeadlessAudioOutput(IEnumerable<string>? clips = null) => _clips = clips is null ? null : new(clips);
    public List<string> Played { get; } = new();
    public string? Looping { get; private set; }
    public bool IsAvailable => true;
    public bool Paused { get; set; }
    public bool HasClip(string name) => _clips is null || _clips.Contains(name);
    public void PlayOnce(string clip, float volume = 1f) => Played.Add(clip);
    public void PlayLoop(string clip, float volume = 1f) => Looping = clip;
    public void StopLoop() => Looping = null;
}
