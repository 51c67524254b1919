/*
 * Places a fully transparent graphic on a canvas and checks that the UI hit test still reports the
 * pointer as over it.
 */
using System.Numerics;
using Quorvane.Tests.Fixtures;
using Quorvane.Ui;
using Quorvane.Utils;

namespace Quorvane.Tests.Ui;

public sealed class EmptyGraphicTests
{
    [Fact]
    public void An_empty_graphic_is_invisible_yet_catches_the_pointer()
    {
        using var w = new ServiceWorld();
        var canvas = w.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var patch = w.World.CreateObject("Patch", canvas, active: false);
        patch.AddComponent<RectWidget>().Stretch();
        patch.AddComponent<EmptyGraphic>();
        patch.SetActive(true);

        Assert.False(UiUtils.IsPointerOverUi()); // no pointer yet
        w.World.Input.MovePointer(new Vector2(0.5f, 0.5f));
        Assert.True(UiUtils.IsPointerOverUi());
        // The test adds no UiImage itself, so the lookup also shows that EmptyGraphic brings one.
        Assert.Equal(0f, patch.GetComponent<UiImage>()!.Color.A);
    }
}
