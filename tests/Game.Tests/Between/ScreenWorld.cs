using Game.Tests.Popups;
using Game.Tests.Progression;

namespace Game.Tests.Between;

/// <summary>A booted game (saving into memory) that opens one of the screens between battles, and taps like a player.</summary>
internal sealed class ScreenWorld : IDisposable
{
    public ScreenWorld(string scene, ThePlayerData? saved = null, Action<World>? beforeScene = null)
    {
        Game = new BootedWorld(saved);
        beforeScene?.Invoke(World);
        World.Scenes.LoadNow(scene);
        World.Run(12); // first frames: buttons bound, the first entry shown
    }

    public BootedWorld Game { get; }
    public World World => Game.World;
    public IEnumerable<string> Sounds => Game.Sounds;

    public void Tap(Component widget) => PopupWorld.TapAt(World, widget);

    public void Frames(int n) => World.Run(n, BootedWorld.Dt);

    public void Dispose() => Game.Dispose();

    /// <summary>A profile with stars won per mode: each entry is one level's best stars.</summary>
    public static ThePlayerData WithStars(int[] normal, int[]? hard = null, int[]? nightmate = null)
    {
        var p = new ThePlayerData();
        p.LIST_STAR_NORMAL.AddRange(normal);
        p.LIST_STAR_HARD.AddRange(hard ?? new int[normal.Length]);
        p.LIST_STAR_NIGHTMATE.AddRange(nightmate ?? new int[normal.Length]);
        return p;
    }
}
