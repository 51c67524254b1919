using Varnholt.Engine;

namespace Varnholt.Desktop.Host;

/// <summary>The audio output of a windowed run. The sound bank replaces <see cref="Create"/> once it exists.</summary>
public static class AudioHost
{
    /// <summary>Made after the window opens; must never throw (no device means silence).</summary>
    public static Func<IAudioOutput> Create { get; set; } = () => new SilentAudioOutput();
    /// <summary>Called once per frame to feed music streams.</summary>
    public static Action<IAudioOutput> Update { get; set; } = _ => { };
    public static Action<IAudioOutput> Close { get; set; } = _ => { };
}

/// <summary>Plays nothing: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;
    public bool Paused { get; set; }
    public bool HasClip(string name) => false;
    public void PlayOnce(string clip, float volume = 1f) { }
    public void PlayLoop(string clip, float volume = 1f) { }
    public void StopLoop() { }
}
