/*
 * Plays a first battle far enough to finish both hints, then boots a second battle to see that
 * neither returns. The skull hint ends when the wave is called and the build hint when a tower
 * stands; after both, a done value is stored in the preferences.
 */
using Game.Tests.Battle;
using Game.Tests.Towers;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Game.Tests.Comforts;

/// <summary>The first battle's two hints, each gone once done, and never again after.</summary>
public sealed class FirstBattleHintTests
{
    [Fact]
    public void The_skull_and_build_hints_go_once_done_and_do_not_come_back()
    {
        // Held without using, because this battle must be disposed midway, before the second one
        // boots.
        var t = new TowerBattle();
        var world = t.World;
        t.Battle.UntilWavesBuilt();
        t.Frames(2);
        var call = world.FindRoot("CallHint")!;
        var build = world.FindRoot("BuildHint")!;
        Assert.True(call.ActiveSelf && build.ActiveSelf);
        var mark = t.Battle.ShownMarks.First().Transform.Position;
        // The arrow is the hint's first child, so its X is the root's plus its own offset.
        Assert.Equal(mark.X, call.Transform.Position.X + call.GetChild(0).Transform.LocalPosition.X, 0.01f); // the arrow is over the skull

        t.Battle.TapMark(t.Battle.ShownMarks.First());
        t.Seconds(0.7f);
        Assert.False(call.ActiveSelf);
        Assert.True(build.ActiveSelf);
        t.Coins = 5000;
        t.Build<Tower>(TOWER.tower_archer, TowerBattle.Spots[0]);
        t.Frames(2);
        Assert.False(build.ActiveSelf);
        Assert.Equal(FirstBattleHints.Done, world.Services.Preferences.GetString(FirstBattleHints.PreferenceKey));

        // The next battle on this machine shows none.
        t.Dispose();
        // The value is written before the scene loads, so the hints find it when they start.
        using var again = new TowerBattle(beforeScene: w => w.Services.Preferences.SetString(FirstBattleHints.PreferenceKey, FirstBattleHints.Done));
        again.Battle.UntilWavesBuilt();
        again.Frames(2);
        Assert.False(again.World.FindRoot("CallHint")!.ActiveSelf);
        Assert.False(again.World.FindRoot("BuildHint")!.ActiveSelf);
    }
}
