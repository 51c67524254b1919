namespace Varnholt.Desktop.Host;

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
