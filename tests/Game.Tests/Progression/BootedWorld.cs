using Varnholt.Game;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

/// <summary>
/// The whole game booted headless over an in-memory data folder that keeps every saved profile, with a
/// local clock the test moves, the sounds played and the log. A profile given to the constructor is on
/// disk before the game starts, as if saved in an earlier run.
/// </summary>
public sealed class BootedWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public BootedWorld(ThePlayerData? saved = null, DateTime? today = null)
    {
        GameStatics.ResetAll();
        Log.AddSink(Lines);
        Folder = new SavingFolder();
        if (saved is not null) Folder.Inner.WriteAllBytes(PlayerSaveFile.FileName, PlayerSaveFile.Encode(saved));
        Clock = new FixedLocalClock(today ?? new DateTime(2026, 4, 10, 9, 0, 0));
        World = new World(new PlatformServices { DataFolder = Folder, LocalClock = Clock, Audio = Audio });
        GameBoot.Install(World);
    }

    public World World { get; }
    public FixedLocalClock Clock { get; }
    public HeadlessAudioOutput Audio { get; } = new();
    public SavingFolder Folder { get; }
    public MemoryLogSink Lines { get; } = new();

    public static ThePlayerData Profile => TheDataManager.THE_PLAYER_DATA;

    /// <summary>Effect ids played so far ("ui_coin", "ui_can_not").</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(c => c.StartsWith(TheSound.CLIP_PATH, StringComparison.Ordinal) ? c[TheSound.CLIP_PATH.Length..] : c);

    /// <summary>The profile in the save file now, decoded on its own.</summary>
    public ThePlayerData FileProfile() => PlayerSaveFile.Decode(Folder.Inner.ReadAllBytes(PlayerSaveFile.FileName));

    public void Seconds(float s) => World.Run((int)MathF.Ceiling(s / Dt), Dt);

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        World.DestroyAll();
        GameStatics.ResetAll();
    }

    /// <summary>A memory folder that decodes and keeps each profile written to the save file.</summary>
    public sealed class SavingFolder : IDataFolder
    {
        public MemoryDataFolder Inner { get; } = new();
        public List<ThePlayerData> Saves { get; } = new();

        public string? Root => Inner.Root;
        public bool Exists(string name) => Inner.Exists(name);
        public long Length(string name) => Inner.Length(name);
        public byte[] ReadAllBytes(string name) => Inner.ReadAllBytes(name);
        public void Delete(string name) => Inner.Delete(name);
        public void Move(string name, string newName) => Inner.Move(name, newName);

        public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
        {
            Inner.WriteAllBytes(name, bytes);
            if (name == PlayerSaveFile.FileName) Saves.Add(PlayerSaveFile.Decode(bytes.ToArray()));
        }
    }
}
