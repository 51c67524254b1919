using System.Globalization;

namespace Varnholt.Game.Battle;

/// <summary>
/// The names under which the battle's scene and templates are registered: the runtime asks for them by
/// these names and never reads the builders that register them.
/// </summary>
public static class BattleTemplates
{
    public const string SceneName = nameof(TheEnumManager.SCENE.Gameplay);
    public const string LevelPrefix = "Levels/LEVEL_";
    public const string EnemyPrefix = "ENEMY-PREFAB/";

    /// <summary>The template of level number <paramref name="number"/> (from 1).</summary>
    public static string Level(int number) => LevelPrefix + number.ToString(CultureInfo.InvariantCulture);

    public static string Enemy(TheEnumManager.ENEMY kind) => EnemyPrefix + kind;

    /// <summary>The bosses are the kinds whose names say so.</summary>
    public static bool IsBoss(TheEnumManager.ENEMY kind) => kind.ToString().Contains("boss", StringComparison.Ordinal);
}
