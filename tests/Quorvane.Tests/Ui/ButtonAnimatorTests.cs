/*
 * Steps a pulsing button frame by frame and checks that its scale swings between 0.8 and 1.2,
 * equally on all axes, then returns to exactly one when stopped.
 */
using System.Numerics;
using Quorvane.Tests.Fixtures;
using Quorvane.Ui;

namespace Quorvane.Tests.Ui;

public sealed class ButtonAnimatorTests
{
    [Fact]
    public void A_pulsing_button_swings_its_scale_around_one_and_rests_at_one_when_stopped()
    {
        using var w = new ServiceWorld();
        var obj = w.World.CreateObject("Play");
        obj.AddComponent<RectWidget>();
        var animator = obj.AddComponent<ButtonAnimator>();
        float min = float.MaxValue, max = float.MinValue;

        for (int i = 0; i < 200; i++)
        {
            w.Frames(1);
            float s = obj.Transform.LocalScale.X;
            Assert.Equal(new Vector3(s, s, s), obj.Transform.LocalScale);
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
        }
        // 200 frames cover two periods of 1.618 s: both ends of the swing are reached.
        Assert.InRange(max, 1.19f, 1.2f);
        // Each range has two jobs: the outer bound catches overshoot, the inner one a swing that
        // falls short of its end.
        Assert.InRange(min, 0.8f, 0.81f);

        animator.SetIsPlaying(false);
        w.Frames(10);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
