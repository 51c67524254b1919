using Varnholt.Game;
using static TheEnumManager;

namespace Game.Tests.Battle;

public sealed class PinnedBattleTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// A scripted battle: the bot calls every wave, and skills, rockets and poison strike at fixed frames.
    /// Its state after the steps is hashed; a change anywhere in the battle's rules or draws changes it.
    /// </summary>
    [Fact]
    public void A_scripted_battle_reaches_its_pinned_state()
    {
        using var b = ScriptedBattle();
        for (int frame = 0; frame < ScriptFrames; frame++)
        {
            ScriptFrame(b, frame);
            b.Frames(1);
        }
        // The script did touch the battle: enemies died to it, some are still out, some are still frozen or poisoned.
        Assert.True(b.Level.iCurrentWave >= 1, $"wave {b.Level.iCurrentWave}");
        Assert.True(b.Level.iOriginalCoin > 75 + 30 * (b.Level.iCurrentWave + 1), $"coins {b.Level.iOriginalCoin}");
        Assert.NotEmpty(b.Pools.LIST_ENEMY_IN_GAMEPLAY);
        Assert.Equal(PinnedHash, StateHash(b));
    }

    public const int ScriptFrames = 6000;

    internal static BattleWorld ScriptedBattle() => new(TestLevels.Make(waves: 3, roads: 2, hearts: 60,
        kinds: [ENEMY.enemy_bandit_with_knife, ENEMY.enemy_bug, ENEMY.enemy_wofl_gray, ENEMY.enemy_snail]), seed: 42);

    /// <summary>What the script does before step <paramref name="frame"/>: calls waves, casts, fires rockets, poisons.</summary>
    internal static void ScriptFrame(BattleWorld b, int frame)
    {
        b.World.Enter(); // the script reads this battle's statics, even stepped in turn with another
        if (b.ShownMarks.FirstOrDefault() is { } mark && frame % 2 == 0) mark.OnTapped();
        var live = b.Pools.LIST_ENEMY_IN_GAMEPLAY;
        if (live.Count == 0) return;
        var target = live[frame % live.Count].GetCurrentPos();
        if (frame % 600 == 300) TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, target);
        if (frame % 240 == 120) TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.fire_of_lord, target);
        if (frame % 90 == 45) TheEventManager.PostEvent_RocketHit(target, 25);
        if (frame % 900 == 450) live[0].HitPondOfPoison();
    }

    /// <summary>The scripted battle's state hash; re-pinned when the enemies' health was retuned for the campaign's climb.</summary>
    public const ulong PinnedHash = 0x483C6190AE15033CUL;

    internal static ulong StateHash(BattleWorld b)
    {
        b.World.Enter();
        ulong h = 14695981039346656037UL;
        void Mix(long v)
        {
            for (int i = 0; i < 8; i++) { h ^= (byte)(v >> (8 * i)); h *= 1099511628211UL; }
        }
        void MixF(float f) => Mix(BitConverter.SingleToInt32Bits(f));
        var level = b.Level;
        Mix(level.iOriginalCoin);
        Mix(level.iCurrentHeart);
        Mix(level.iCurrentWave);
        Mix(level.iTotalNumberEnemyOfWave);
        Mix((long)TheGameStatusManager.CURRENT_STATUS);
        foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY)
        {
            Mix((long)e.eEnemyID);
            Mix(e.HEALTH.iCurrentHp);
            Mix((long)e.eStatus);
            Mix(e.bIsFreeze ? 1 : 0);
            var p = e.Transform.Position;
            MixF(p.X);
            MixF(p.Y);
            MixF(p.Z);
        }
        return h;
    }
}
