using System.Numerics;
using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Battle.LevelRuntime;
using Game.Tests.Levels;

namespace Game.Tests.Comforts;

/// <summary>Enemies walk on the painted road: every position of a crowd, on every shipped level, lies inside the band.</summary>
public sealed class RoadBandTests : IDisposable
{
    private static readonly string ContentRoot = ShippedLevels.ContentRoot;

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void No_enemy_of_a_crowded_battle_leaves_the_painted_road(int number)
    {
        var level = LevelCatalog.Load(ContentRoot).TryLoad(number)!;
        var lines = level.Roads.Select(r => RoadBand.Centreline(r.Points)).ToList();
        // The narrowest the painter's wobbling edge ever gets.
        float edge = RoadBand.PaintedHalfWidth - RoadBand.EdgeWobble;
        // Hard: the first level's tutorial popup (Normal only) would stop the battle.
        using var sim = new BattleSim(new BattleSimOptions { Level = number, Mode = TheEnumManager.DIFFICUFT.Hard, Seed = 100 + number, Hearts = 100000, ContentRoot = ContentRoot });
        var enemies = new List<Enemy>();
        int samples = 0;
        float worst = 0f;
        for (int step = 0; step < 60 * 70 && !sim.IsOver; step++)
        {
            sim.Step();
            if (step % 3 != 0) continue;
            enemies.Clear();
            foreach (var pool in TheEnemyPooling.Instance!.LIST_ENEMY_POOL)
                enemies.AddRange(pool.LIST_ENEMY.Where(e => e.Object.ActiveInHierarchy && e.ALIVE));
            foreach (var e in enemies)
            {
                var p = new Vector2(e.Transform.Position.X, e.Transform.Position.Y);
                if (MathF.Abs(p.X) > Enemy.FieldHalfWidth + 1f || MathF.Abs(p.Y) > Enemy.FieldHalfHeight + 1f) continue;
                float d = lines.Min(l => RoadBand.Distance(p, l));
                worst = MathF.Max(worst, d);
                samples++;
                Assert.True(d <= edge, $"level {number}: {e.eEnemyID} at {p} is {d:0.00} from the road's line (painted {edge:0.00})");
            }
        }
        Assert.True(samples > 200, $"level {number}: only {samples} positions seen");
    }
}
