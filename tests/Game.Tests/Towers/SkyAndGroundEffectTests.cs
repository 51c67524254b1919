/*
 * Checks three effect components in a running headless battle: a falling shell that does damage
 * where it lands, a glow whose sprite fades, and a group that sets the depth of its children. Each
 * test has its own TowerBattle, which has already run past the first second, so landings do
 * damage. The test then creates its object by hand, lets simulated time pass and reads the state
 * left behind.
 */
using System.Numerics;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>The fire shell of the sky skill and the small behaviours effect objects carry.</summary>
public sealed class SkyAndGroundEffectTests : IDisposable
{
    private readonly TowerBattle _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_fire_shell_falls_from_up_right_onto_its_point_and_strikes_the_enemies_there()
    {
        var target = new Vector2(1f, 0.5f);
        var hit = _t.Enemy(target);
        // Four units to the side, this enemy shows that the blast has a limited reach.
        var spared = _t.Enemy(target + new Vector2(4f, 0f));
        var shell = _t.World.CreateObject("Shell").AddComponent<FireMove>();
        shell.Play(target);
        Assert.Equal(target + new Vector2(5f, 8f), new Vector2(shell.Transform.Position.X, shell.Transform.Position.Y));
        Assert.Equal(-32.0f, shell.Transform.LocalEulerAngles.Z, 0.1f); // atan(8 / 5) - 90

        // With the offset (5, 8) asserted above, the path is about 9.43 units long. The checks
        // fall 0.05 s before and 0.05 s after the computed landing.
        float fall = Vector2.Distance(Vector2.Zero, FireMove.DropFrom) / shell.fSpeed;
        _t.Seconds(fall - 0.05f);
        Assert.True(shell.Object.ActiveSelf);
        Assert.Equal(0, hit.HEALTH.iOriginalHp - hit.HEALTH.iCurrentHp);
        _t.Seconds(0.1f);
        Assert.False(shell.Object.ActiveSelf);
        Assert.True(hit.HEALTH.iOriginalHp - hit.HEALTH.iCurrentHp > 0);
        Assert.Equal(spared.HEALTH.iOriginalHp, spared.HEALTH.iCurrentHp);
        Assert.Contains(TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.Explosion_of_mine)!.Array, o => o.ActiveSelf);
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.explosion));
    }

    [Fact]
    public void A_ground_glow_fades_out_in_four_seconds_and_stays_out()
    {
        var glow = _t.World.CreateObject("Glow");
        var sprite = glow.AddComponent<SpriteRenderer>();
        glow.AddComponent<CircleLight>();
        _t.Seconds(2f);
        Assert.Equal(0.5f, sprite.Color.A, 0.03f);
        _t.Seconds(2.5f);
        Assert.True(sprite.Color.A <= 0f);
        float settled = sprite.Color.A;
        _t.Seconds(1f);
        Assert.Equal(settled, sprite.Color.A);
    }

    [Fact]
    public void A_group_puts_each_member_at_the_depth_of_its_height()
    {
        // Created inactive, so that the children and the group's position are in place before
        // ObjPos first runs.
        var group = _t.World.CreateObject("Group", active: false);
        var low = _t.World.CreateObject("Low", group);
        low.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var high = _t.World.CreateObject("High", group);
        high.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        group.AddComponent<ObjPos>();
        group.Transform.Position = new Vector3(2f, 1f, 0f);
        group.SetActive(true);
        _t.Frames(1);
        // World heights are 1 - 1 = 0 and 1 + 1 = 2; each Z must equal the child's own height, not
        // the group's.
        Assert.Equal((0f, 2f), (low.Transform.Position.Z, high.Transform.Position.Z));
    }
}
