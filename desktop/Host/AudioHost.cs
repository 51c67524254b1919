using Varnholt.Desktop.Audio;
using Varnholt.Synth;

namespace Varnholt.Desktop.Host;

/// <summary>The audio output of a windowed run: the synthesised sound bank played through Raylib.</summary>
public static class AudioHost
{
    /// <summary>Made after the window opens; must never throw (no device means silence).</summary>
    public static Func<IAudioOutput> Create { get; set; } = () => RaylibAudioOutput.Create(SoundBank.Create);
    /// <summary>Called once per frame to feed music streams.</summary>
    public static Action<IAudioOutput> Update { get; set; } = audio => (audio as RaylibAudioOutput)?.Update();
    public static Action<IAudioOutput> Close { get; set; } = audio => (audio as IDisposable)?.Dispose();
}
