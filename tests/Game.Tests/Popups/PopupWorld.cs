using System.Numerics;
using Varnholt.Game;

namespace Game.Tests.Popups;

/// <summary>
/// A booted headless game outside any battle, with the popup manager's open and close events, the sounds
/// played and the log recorded. Buttons are pressed the way a player does: a tap at their centre.
/// </summary>
internal sealed class PopupWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public PopupWorld(int seed = 3, Action<World>? beforeFirstFrame = null)
    {
        GameStatics.ResetAll();
        Log.AddSink(Lines);
        Output = new HeadlessAudioOutput();
        World = new World(new PlatformServices { Audio = Output }, seed);
        GameBoot.Install(World);
        TheEventManager.OnOpenUIPopup += () => Events.Add("open " + Manager.TopShowing()?.ePOPUP);
        TheEventManager.OnCloseUIPopup += () => Events.Add("close");
        beforeFirstFrame?.Invoke(World);
        World.Step(Dt);
    }

    public World World { get; }
    public HeadlessAudioOutput Output { get; }
    public MemoryLogSink Lines { get; } = new();
    public List<string> Events { get; } = new();
    public ThePopupManager Manager => ThePopupManager.Instance!;

    /// <summary>Effect ids played so far, without their clip folder.</summary>
    public IEnumerable<string> Sounds => Output.Played.Select(c => c.StartsWith(TheSound.CLIP_PATH, StringComparison.Ordinal) ? c[TheSound.CLIP_PATH.Length..] : c);

    public T Popup<T>(ThePopupManager.POP_UP id) where T : PopUp => (T)Manager.Get(id)!;

    public void Frames(int n) => World.Run(n, Dt);

    public void Seconds(float s) => World.Run((int)MathF.Round(s / Dt), Dt);

    /// <summary>A press and release at the centre of a widget, a frame each.</summary>
    public void Tap(Component widget) => TapAt(World, widget);

    public static void TapAt(World world, Component widget)
    {
        var rect = widget.Object.GetComponent<RectWidget>()!.WorldRect;
        var at = rect.Center / new Vector2(1920f, 1080f);
        world.Input.SetPointer(at, true);
        world.Step(Dt);
        world.Input.SetPointer(at, false);
        world.Step(Dt);
    }

    /// <summary>A press and release of the back key.</summary>
    public void Back() => BackKey(World);

    public static void BackKey(World world)
    {
        world.Input.SetKey(Key.Back, true);
        world.Step(Dt);
        world.Input.SetKey(Key.Back, false);
        world.Step(Dt);
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        World.DestroyAll();
        GameStatics.ResetAll();
    }
}
