using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Tests.Battle;
using Varnholt.Game;
using static TheEnumManager;

namespace Game.Tests.Framework;

public sealed class StaticResetTests
{
    private static readonly Assembly[] GameAssemblies = [typeof(TheLevel).Assembly, typeof(Quorvane.Ads.AdsManager).Assembly];

    /// <summary>
    /// Every static field of the game and the service library, as a short picture of its state: values for
    /// plain data, the count for collections and handler lists, the type for other objects (a kept singleton
    /// reads as its type, an empty slot as null).
    /// </summary>
    private static SortedDictionary<string, string> Statics()
    {
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                all[type.FullName + "." + field.Name] = Picture(field.GetValue(null));
            }
            // The singleton slots live in the engine, one per component type.
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
            {
                var slot = typeof(Singleton<>).MakeGenericType(type).GetProperty("Instance")!;
                all["Singleton<" + type.FullName + ">"] = Picture(slot.GetValue(null));
            }
        }
        return all;
    }

    private static string Picture(object? value) => value switch
    {
        null => "null",
        string or ValueType => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
        Delegate d => "handlers " + d.GetInvocationList().Length,
        ICollection c => value.GetType().Name + " of " + c.Count,
        _ => value.GetType().Name,
    };

    private static void PlayABusyBattle()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 2, kinds: [ENEMY.enemy_bandit_with_knife, ENEMY.enemy_bug]), levelIndex: 0);
        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.First());
        b.Tap(new Vector2(0f, -2f)); // the buy board
        b.Seconds(3f);
        TheSkillManager.Instance?.PostPowerUpEvent(POWER_UP.freeze, Vector2.Zero);
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        TheDataManager.THE_PLAYER_DATA.GEM += 50;
        b.Seconds(2f);
    }

    [Fact]
    public void After_a_battle_the_reset_returns_every_static_of_the_game_to_its_start_state()
    {
        // Every type's statics as their initialisers left them (which also registers every reset).
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        GameStatics.ResetAll();
        var start = Statics();

        PlayABusyBattle();
        GameStatics.ResetAll();
        var after = Statics();

        var drifted = start.Where(kv => after[kv.Key] != kv.Value).Select(kv => $"{kv.Key}: {kv.Value} -> {after[kv.Key]}").ToList();
        Assert.True(drifted.Count == 0, "not reset:\n" + string.Join("\n", drifted));
        Assert.All(start.Where(kv => kv.Key.StartsWith("Singleton<", StringComparison.Ordinal)), kv => Assert.Equal("null", kv.Value));
    }

    [Fact]
    public void Every_static_field_of_the_game_is_fixed_or_lives_in_the_world()
    {
        // A plain static would be shared by two battles side by side; what changes belongs in a world's holder.
        var loose = GameAssemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(f => f.DeclaringType!.FullName + "." + f.Name)
            .ToList();
        Assert.True(loose.Count == 0, "mutable statics:\n" + string.Join("\n", loose));
    }
}
