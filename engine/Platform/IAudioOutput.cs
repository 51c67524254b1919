namespace Varnholt.Engine.Platform;

/// <summary>Plays named clips. Clips are served by the host's sound bank; unknown names are ignored.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device: the game runs silent.</summary>
    bool IsAvailable { get; }
    bool HasClip(string name);
    void PlayOnce(string clip, float volume = 1f);
    void PlayLoop(string clip, float volume = 1f);
    void StopLoop();
    /// <summary>Silences everything (the app in the background); the game's own mute switches are its own.</summary>
    bool Paused { get; set; }
}
