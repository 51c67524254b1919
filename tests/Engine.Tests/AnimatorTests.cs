/*
 * Checks SpriteAnimator by stepping a World and reading the sprite name left on the renderer. Make
 * builds a unit with one clip and Seconds moves the clock. The checks fall inside a frame and not
 * on its edge, so small rounding errors cannot change the expected sprite.
 */
namespace Engine.Tests;

/// <summary>The animator works its frame out from the clock, so its answers must follow game time and speed.</summary>
public sealed class AnimatorTests
{
    private readonly World _world = Worlds.New();

    private (SpriteAnimator Animator, SpriteRenderer Renderer) Make(SpriteClip clip)
    {
        var o = _world.CreateObject("unit");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = "still";
        var animator = o.AddComponent<SpriteAnimator>();
        animator.AddClip(clip);
        return (animator, renderer);
    }

    private void Seconds(float s)
    {
        // Rounding keeps a product that lands just under a whole number from losing a step.
        for (int i = 0; i < (int)MathF.Round(s * 60f); i++) _world.Step(Worlds.Dt);
    }

    [Fact]
    public void A_looping_clip_follows_game_time_stops_at_speed_zero_and_resumes_where_it_stood()
    {
        var (animator, renderer) = Make(new SpriteClip("walk", ["w0", "w1", "w2", "w3"], 4f));
        Assert.Equal("still", renderer.Sprite); // nothing plays yet
        animator.Play("walk");
        Seconds(0.6f);
        // 0.6 s at 4 frames a second is 2.4 frames, so frame 2 shows.
        Assert.Equal("w2", renderer.Sprite);
        animator.Speed = 0f;
        Seconds(2f);
        Assert.Equal("w2", renderer.Sprite);
        animator.Speed = 2f;
        Seconds(0.25f); // two frames at double speed
        // 2.4 + 0.25 * 2 * 4 = 4.4, which wraps after four frames to 0.4, so frame 0 shows.
        Assert.Equal("w0", renderer.Sprite);
        _world.Clock.TimeScale = 0f;
        Seconds(1f);
        Assert.Equal("w0", renderer.Sprite);
        animator.Play("walk", restart: false); // already playing: carries on
        Assert.Equal(0, animator.CurrentFrame);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_frame_and_says_it_finished()
    {
        var (animator, renderer) = Make(new SpriteClip("hit", ["h0", "h1", "h2"], 10f, Loop: false));
        animator.Play("hit");
        Seconds(0.15f);
        Assert.False(animator.Finished);
        // 0.15 s at 10 frames a second is 1.5 frames.
        Assert.Equal("h1", renderer.Sprite);
        Seconds(1f);
        Assert.True(animator.Finished);
        Assert.Equal("h2", renderer.Sprite);
        animator.Play("hit"); // a restart begins again from the first frame
        Assert.Equal("h0", renderer.Sprite);
        animator.Play("unknown");
        // An unknown name must neither throw nor replace the current clip.
        Assert.Equal("hit", animator.CurrentState);
    }
}
