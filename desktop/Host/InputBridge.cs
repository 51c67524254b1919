using System.Numerics;
using Raylib_cs;

namespace Varnholt.Desktop.Host;

/// <summary>Reads the mouse and keyboard into the world's input: the mouse is the touch, Escape the back key.</summary>
public static class InputBridge
{
    private static readonly (KeyboardKey From, Key To)[] Keys = BuildKeys();
    private static readonly HashSet<KeyboardKey> Tapped = [];

    public static void Read(InputState input, PixelRect picture, RawButtonWatch? raw = null)
    {
        var m = Raylib.GetMousePosition();
        var normalized = new Vector2((m.X - picture.X) / picture.Width, (m.Y - picture.Y) / picture.Height);
        // A click that came and went between two frames counts as down for this frame, as a quick key
        // does: the game sees its press now and its release on the next frame. Only over our own window.
        raw?.Drain();
        bool ours = raw is not null && Raylib.IsWindowFocused() && OverWindow(raw.PointerOnScreen);
        input.SetPointer(normalized, Raylib.IsMouseButtonDown(MouseButton.Left) || (ours && raw!.Clicked(RawButtonWatch.Left)));
        input.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right) || (ours && raw!.Clicked(RawButtonWatch.Right)));
        // A key pressed and let go inside one long frame (one that paints a picture, say) is only in the
        // press queue: it counts as down for this frame, so a quick tap is never lost.
        Tapped.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) Tapped.Add((KeyboardKey)code);
        foreach (var (from, to) in Keys) input.SetKey(to, Raylib.IsKeyDown(from) || Tapped.Contains(from));
        var wheel = Raylib.GetMouseWheelMoveV();
        float notches = MathF.Abs(wheel.Y) >= MathF.Abs(wheel.X) ? wheel.Y : wheel.X;
        if (notches != 0f) input.AddWheel(notches);
    }

    /// <summary>Whether a point of the screen lies in the window's drawing area: a click elsewhere is another program's.</summary>
    private static bool OverWindow((int X, int Y) p)
    {
        var at = Raylib.GetWindowPosition();
        return p.X >= at.X && p.Y >= at.Y && p.X < at.X + Raylib.GetScreenWidth() && p.Y < at.Y + Raylib.GetScreenHeight();
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Back), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        };
        for (int i = 0; i <= 9; i++) list.Add((KeyboardKey.Zero + i, Key.D0 + i));
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return list.ToArray();
    }
}
