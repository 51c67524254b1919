using System.Numerics;
using Varnholt.Engine.Input;

namespace Game.Tests.Replays;

/// <summary>
/// A player's hand beside the build bot, through real input only: at set steps it sells a tower (a tap on
/// the tower, then on the sell button), arms a skill by its key and taps the map to cast it, switches the
/// speed, pauses and resumes by key, and calls a wave early with Space.
/// </summary>
public sealed class ScriptedHand(World world)
{
    private readonly List<Action> _release = new();

    /// <summary>Call before each step with the number of steps played so far.</summary>
    public void Before(long step)
    {
        foreach (var r in _release) r();
        _release.Clear();
        switch (step)
        {
            case 3600: Press(Key.F); break;                                     // double speed
            case 4200: TapTower(); break;                                       // open the first tower's board...
            case 4202: if (TheButtonTower.Instance?.buSellTower is { } sell) TapWidget(sell); break; // ...and sell it
            case 4800: Press(Key.D2); break;                                    // arm the freeze
            case 4802: TapMap(Enemies().FirstOrDefault()); break;              // and cast it on the first walker
            case 5400: Press(Key.P); break;                                     // pause...
            case 5460: Press(Key.P); break;                                     // ...and play on
            case 6000: Press(Key.D3); break;                                    // fire from the sky
            case 6002: TapMap(Enemies().LastOrDefault()); break;
            case 6600: Press(Key.F); break;                                     // back to x1
        }
        // An early call whenever a mark shows, before the bot's next look at the battle calls it.
        if (step > 2000 && TheLevel.Instance?.LIST_STARTING_MARK.Any(m => m.Object.ActiveSelf) == true) Press(Key.Space);
    }

    private static IEnumerable<Vector2> Enemies() =>
        TheEnemyPooling.Instance?.LIST_ENEMY_IN_GAMEPLAY.Where(e => e.isInGameplay()).Select(e => e.GetCurrentPos()) ?? [];

    private void Press(Key key)
    {
        world.Input.SetKey(key, true);
        _release.Add(() => world.Input.SetKey(key, false));
    }

    private void TapMap(Vector2? at)
    {
        if (at is not { } p || MainCode_Gameplay.Instance?.m_CameraMain is not { } camera) return;
        Tap(camera.WorldToViewport(p));
    }

    private void TapTower()
    {
        foreach (var root in world.Roots)
            // A built tower, not a barracks' soldier (soldiers are towers that walk, and roots of their own).
            if (root.GetComponent<Tower>() is { } t && root.GetComponent<TheItems>() is { m_items: TheEnumManager.ITEMS.Tower } && !root.IsDestroyed && root.ActiveInHierarchy)
            {
                var p = t.Transform.Position;
                TapMap(new Vector2(p.X, p.Y));
                return;
            }
    }

    private void TapWidget(Component widget)
    {
        var rect = widget.Object.GetComponent<RectWidget>()!.WorldRect;
        Tap(rect.Center / new Vector2(1920f, 1080f));
    }

    private void Tap(Vector2 normalized)
    {
        world.Input.SetPointer(normalized, true);
        _release.Add(() => world.Input.SetPointer(normalized, false));
    }
}
