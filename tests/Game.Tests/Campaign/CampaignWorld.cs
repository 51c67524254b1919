using Varnholt.Game;
using Varnholt.Game.Progression;

namespace Game.Tests.Campaign;

/// <summary>
/// The whole game booted headless with the shipped content, over a memory data folder, a local clock the test moves, the links opened, the sounds and the log. Screens are opened and
/// pressed as a player does: a scene by name at start, then taps at the centre of buttons and keys.
/// </summary>
internal sealed class CampaignWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public CampaignWorld(ThePlayerData? saved = null, DateTime? today = null, string? startScene = "Menu", int seed = 5)
    {
        GameStatics.ResetAll();
        Log.AddSink(Lines);
        if (saved is not null) Folder.WriteAllBytes(PlayerSaveFile.FileName, PlayerSaveFile.Encode(saved));
        Clock = new FixedLocalClock(today ?? new DateTime(2026, 4, 10, 9, 0, 0));
        World = new World(new PlatformServices { DataFolder = Folder, LocalClock = Clock, Audio = Audio, Links = Links, AppVersion = "1.2" }, seed);
        GameBoot.Install(World);
        if (startScene is not null) World.Scenes.LoadNow(startScene);
        World.Step(Dt);
    }

    public World World { get; }
    public FixedLocalClock Clock { get; }
    public HeadlessAudioOutput Audio { get; } = new();
    public HeadlessLinkOpener Links { get; } = new();
    public MemoryDataFolder Folder { get; } = new();
    public MemoryLogSink Lines { get; } = new();

    public static ThePlayerData Profile => TheDataManager.THE_PLAYER_DATA;
    public ThePopupManager Popups => ThePopupManager.Instance!;
    public string? Scene => World.Scenes.Current;

    /// <summary>Effect ids played so far, without their clip folder.</summary>
    public List<string> Sounds => Audio.Played.Select(c => c.StartsWith(TheSound.CLIP_PATH, StringComparison.Ordinal) ? c[TheSound.CLIP_PATH.Length..] : c).ToList();

    public T Popup<T>(ThePopupManager.POP_UP id) where T : PopUp => (T)Popups.Get(id)!;
    public bool Showing(ThePopupManager.POP_UP id) => Popups.Get(id)?.IS_SHOWING == true;

    public T Find<T>() where T : Component
    {
        foreach (var root in World.Roots)
            if (root.GetComponentInChildren<T>() is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in scene {Scene}.");
    }

    /// <summary>The profile in the save file now, decoded on its own.</summary>
    public ThePlayerData FileProfile() => PlayerSaveFile.Decode(Folder.ReadAllBytes(PlayerSaveFile.FileName));

    public void Frames(int n) => World.Run(n, Dt);

    public void Seconds(float s) => World.Run((int)MathF.Ceiling(s / Dt), Dt);

    /// <summary>Steps until <paramref name="done"/> holds; false after <paramref name="maxSeconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        int steps = (int)(maxSeconds / Dt);
        for (int i = 0; i < steps; i++)
        {
            if (done()) return true;
            World.Step(Dt);
        }
        return done();
    }

    /// <summary>A press and release at the centre of a widget, held a few frames as a hand does.</summary>
    public void Tap(Component widget)
    {
        var rect = widget.Object.GetComponent<RectWidget>()!.WorldRect;
        var canvas = widget.Object.GetComponentInParent<Canvas>()!;
        var at = rect.Center / canvas.ReferenceSize;
        World.Input.SetPointer(at, true);
        Frames(3);
        World.Input.SetPointer(at, false);
        Frames(2);
    }

    public void Key(Key key)
    {
        World.Input.SetKey(key, true);
        Frames(2);
        World.Input.SetKey(key, false);
        Frames(2);
    }

    /// <summary>A scene change runs its course: curtain down, the switch, curtain up.</summary>
    public void AwaitScene() => Seconds(0.9f);

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        World.DestroyAll();
        GameStatics.ResetAll();
    }
}
