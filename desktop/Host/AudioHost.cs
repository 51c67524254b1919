using Varnholt.Desktop.Audio;

namespace Varnholt.Desktop.Host;

/// <summary>The audio output of a windowed run: the synthesised sound bank played through Raylib.</summary>
public static class AudioHost
{
    /// <summary>Made after the window opens, given the data folder the music files are kept in; must never
    /// throw (no device means silence).</summary>
    public static IAudioOutput Create(string dataDir) => RaylibAudioOutput.ForDataFolder(dataDir);

    /// <summary>Called once per frame to feed music streams.</summary>
    public static void Update(IAudioOutput audio) => (audio as RaylibAudioOutput)?.Update();

    public static void Close(IAudioOutput audio) => (audio as IDisposable)?.Dispose();
}
