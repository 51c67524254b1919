/*
 * Boots the game headless for the audio tests and exposes what it played and stored; the statics
 * are reset before boot and again on Dispose, because the players are reached through static
 * instances.
 */
using Varnholt.Game;

namespace Game.Tests.Audio;

/// <summary>A booted headless game with an audio output and preferences the tests can read.</summary>
internal sealed class AudioWorld : IDisposable
{
    public AudioWorld(Action<MemoryPreferenceStore>? storedBefore = null, IEnumerable<string>? clips = null, int seed = 5)
    {
        GameStatics.ResetAll();
        // Must run before boot, since the players read their stored switches at start.
        storedBefore?.Invoke(Prefs);
        Output = new HeadlessAudioOutput(clips);
        World = new World(new PlatformServices { Audio = Output, Preferences = Prefs }, seed);
        GameBoot.Install(World);
        World.Step(1f / 60f);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessAudioOutput Output { get; }
    public World World { get; }
    public TheSound Sound => TheSound.Instance!;
    public TheMusic Music => TheMusic.Instance!;

    public void Dispose() => GameStatics.ResetAll();
}
