using System.Globalization;
using ENEMY = TheEnumManager.ENEMY;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The level designer's tools. Each walks the level templates "Levels/LEVEL_1", "Levels/LEVEL_2", ... as long
/// as the next one exists (never reaching 1000) and writes its findings to the log. The game never runs them.
/// </summary>
public static class LevelTools
{
    public const string EnemyTemplatePrefix = "ENEMY-PREFAB/";

    public static bool IsBoss(ENEMY e) => Battle.BattleTemplates.IsBoss(e);

    /// <summary>
    /// Builds a copy of every level template in turn, under an inactive holder so no behaviour wakes up,
    /// hands it to <paramref name="visit"/>, and returns the first level number that does not exist.
    /// </summary>
    public static int WalkLevels(World world, Action<int, SceneObject> visit)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(visit);
        var holder = world.CreateObject("LevelToolsHolder", active: false);
        int n = 1;
        try
        {
            for (; n < ThePlatformManager.LevelNumberLimit; n++)
            {
                var path = LevelAuthoring.PathOf(n);
                if (!world.Templates.Exists(path)) break;
                var level = world.Templates.Create(path, holder);
                if (level is null) break; // its builder failed: the game could not load it either
                visit(n, level);
            }
        }
        finally
        {
            holder.Destroy();
        }
        return n;
    }

    /// <summary>The enemy template list by kind: one entry per kind that is not a boss, in kind order.</summary>
    public static List<EnemyPrefabEntry> UpdateListEnemy(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var list = new List<EnemyPrefabEntry>();
        foreach (var e in Enum.GetValues<ENEMY>())
        {
            if (IsBoss(e)) continue;
            var path = EnemyTemplatePrefix + e;
            list.Add(new EnemyPrefabEntry(e.ToString(), e, path, world.Templates.Exists(path)));
        }
        Log.Info("====UPDATE ENEMY: DONE=====");
        return list;
    }

    /// <summary>Reports every level whose roads and wave call marks differ in number; returns how many do.</summary>
    public static int CheckErrorOfPrefabLevel(World world)
    {
        Log.Info("CHECKING...");
        int errors = 0;
        int missing = WalkLevels(world, (n, level) =>
        {
            if (ChildCount(level, LevelTemplateBuilder.RoadsName) != ChildCount(level, LevelTemplateBuilder.MarksName))
            {
                Log.Info("ERROR: Road != MarkRoak: LEVEL" + Num(n));
                errors++;
            }
        });
        Log.Info("CHECK " + Num(missing) + ": DONE");
        return errors;
    }

    /// <summary>Draws five enemy kinds for every level, starting over whenever a boss comes up.</summary>
    public static SortedDictionary<int, List<ENEMY>> SetEnemyForAllLevel(World world, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Log.Info("SET LEVEL...");
        var kinds = Enum.GetValues<ENEMY>();
        var result = new SortedDictionary<int, List<ENEMY>>();
        WalkLevels(world, (n, _) =>
        {
            var list = new List<ENEMY>(5);
            while (list.Count < 5)
            {
                var e = kinds[random.Range(0, kinds.Length)];
                if (IsBoss(e)) list.Clear();
                else list.Add(e);
            }
            result[n] = list;
        });
        Log.Info(" DONE");
        return result;
    }

    /// <summary>Reports every level without a build-spot group; returns how many lack one.</summary>
    public static int CheckTowerPosGroup(World world)
    {
        int errors = 0;
        WalkLevels(world, (n, level) =>
        {
            if (level.FindChild(LevelTemplateBuilder.TowerPosName) is null)
            {
                Log.Info("NOT TOWERPOS AT LEVEL: " + Num(n));
                errors++;
            }
        });
        Log.Info(" DONE");
        return errors;
    }

    /// <summary>Lists every enemy kind (bosses included) that no level's enemy list uses.</summary>
    public static List<ENEMY> CheckAllEnemyToUse(World world)
    {
        var used = new HashSet<ENEMY>();
        WalkLevels(world, (_, level) =>
        {
            if (level.GetComponent<LevelSource>()?.Data is { } data) used.UnionWith(data.LIST_CONFIG_ENEMY_FOR_LEVEL);
        });
        var unused = new List<ENEMY>();
        foreach (var e in Enum.GetValues<ENEMY>())
        {
            if (used.Contains(e)) continue;
            unused.Add(e);
            Log.Info(" LIST_ENEMY_WAS_DESIGN: " + e);
        }
        return unused;
    }

    private static int ChildCount(SceneObject level, string name) => level.FindChild(name)?.ChildCount ?? 0;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
