using System.Numerics;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Bench;

internal static class BattleBenchWorld
{
    /// <summary>A battle on a level whose single road winds back and forth across the field, 40 legs long.</summary>
    public static World Create(out TheLevel level, IAudioOutput? audio = null, string? hero = null)
    {
        Log.ClearSinks();
        GameStatics.ResetAll();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var services = audio is null ? new PlatformServices { ContentRoot = content } : new PlatformServices { ContentRoot = content, Audio = audio };
        var world = new World(services, 1);
        // Not the player's first battle: the first-battle hints (which look the map over every frame) stay off.
        world.Services.Preferences.SetString(Varnholt.Game.Battle.FirstBattleHints.PreferenceKey, Varnholt.Game.Battle.FirstBattleHints.Done);
        GameBoot.Install(world);
        var points = new List<Vector2> { new(-8f, 4.2f) };
        for (int leg = 0; leg < 40; leg++)
        {
            float y = 4.2f - (leg % 20) * 0.42f;
            points.Add(new Vector2(leg % 2 == 0 ? 8f : -8f, y));
        }
        var data = new LevelData
        {
            Number = 6,
            FileName = "LEVEL_6.json",
            iOriginalHeart = 1_000_000,
            iMAX_WAVE_CONFIG = 30,
            LIST_CONFIG_ENEMY_FOR_LEVEL = [TheEnumManager.ENEMY.enemy_bandit_with_knife, TheEnumManager.ENEMY.enemy_bug, TheEnumManager.ENEMY.enemy_wofl_gray, TheEnumManager.ENEMY.enemy_snail],
            Roads = [new RoadData("Road_0", points)],
            Marks = [new Vector2(-7f, 4.2f)],
            // One spot below the road: a level without any is refused and the battle plays level 1 instead.
            TowerPos = [new Vector2(0f, -4.6f)],
        };
        world.Templates.Register(LevelAuthoring.PathOf(6), root => BattleLevelAuthoring.Build(root, data));
        // The level goes as the scene's argument: the battle plays a level the profile has not reached
        // only when asked so, and would otherwise fall back to level 1 (20 hearts, lost within seconds).
        world.Scenes.Arguments["level"] = "6";
        if (hero is not null)
        {
            world.Scenes.Arguments["hero"] = hero;
            world.Scenes.Arguments["bot"] = "build"; // the hero's bot walks it to the crowd and uses its ability
        }
        world.Scenes.LoadNow(BattleAuthoring.SceneName);
        level = TheLevel.Instance!;
        // Slow walkers, so the road lasts the whole measurement: 600 units at 0.1 per second.
        foreach (var record in TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST) record.fConfig_MoveSpeed = 0.1f;
        world.Step(1f / 60f); // the level starts: pools, status Playing
        return world;
    }
}
