using System.Numerics;

namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// Tells the pad cursor, each frame a pad is connected, what it may settle on: every button a press
/// could reach, and in a battle with nothing in front of the map the build spots, the towers and the
/// wave call marks. Lives for the whole run beside the popups.
/// </summary>
public sealed class PadNavigation : Component
{
    /// <summary>Half the size of a map target, in picture units: about a build spot's pad.</summary>
    private static readonly Vector2 MapTargetHalf = new(0.03f, 0.05f);

    private PopUp? _front;
    private bool _followMain;

    protected override void Update()
    {
        var input = World.Input;
        var cursor = input.PadCursor;
        cursor.ClearTargets();
        if (!input.Pad.Connected) return;
        World.Ui.AddPadTargets(cursor);
        var front = ThePopupManager.Instance?.TopShowing();
        if (front != _front)
        {
            // A popup coming to the front takes the focus to its main button, as a pad player expects, and
            // keeps it there while the popup slides in, until the player moves the cursor.
            _front = front;
            _followMain = front?.MainButton is not null;
        }
        var pad = input.Pad;
        if (pad.LeftStick.Length() > PadCursor.DeadZone || pad.RightStick.Length() > PadCursor.DeadZone || pad.Held != 0) _followMain = false;
        if (_followMain && input.PadInUse && front?.MainButton is { } main && Center(main) is { } mainAt) cursor.Place(mainAt);
        if (front is not null) return;
        if (MainCode_Gameplay.Instance?.m_CameraMain is not { IsActiveAndEnabled: true } camera) return;
        var physics = World.Physics;
        for (int i = 0; i < physics.Count; i++)
        {
            var collider = physics[i];
            if (collider.Object.GetComponent<TheItems>() is not { IsActiveAndEnabled: true } items) continue;
            if (items.m_items is not (TheEnumManager.ITEMS.PointBuilding or TheEnumManager.ITEMS.Tower or TheEnumManager.ITEMS.StartingWaveMark)) continue;
            var at = camera.WorldToViewport(collider.Center);
            if (at.X is < 0f or > 1f || at.Y is < 0f or > 1f || World.Ui.HitTest(at) is not null) continue;
            cursor.AddTarget(new PadTarget(at, MapTargetHalf));
        }
    }

    private static Vector2? Center(UiButton button) =>
        button.Object.ActiveInHierarchy && button.GetComponent<RectWidget>() is { } rect
            ? button.Object.GetComponentInParent<Canvas>()?.ToNormalized(rect.WorldRect.Center)
            : null;
}
