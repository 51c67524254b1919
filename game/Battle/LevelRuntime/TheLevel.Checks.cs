using System.Globalization;
using System.Numerics;

public sealed partial class TheLevel
{
    /// <summary>
    /// What keeps this level's data from making a battle, or none. A battle needs waves, at least one
    /// enemy kind with a catalog record, roads with way points, and a wave call mark within reach of
    /// every road's start; without them it would hang or fail halfway, so the level is refused up front.
    /// </summary>
    private string? FindProblem()
    {
        if (iMAX_WAVE_CONFIG <= 0) return "it has no waves";
        if (LIST_CONFIG_ENEMY_FOR_LEVEL.Count == 0) return "its enemy list is empty";
        var catalog = TheDataManager.Instance?.ENEMY_DATA_MANAGER;
        foreach (var kind in LIST_CONFIG_ENEMY_FOR_LEVEL)
            if (catalog?.Get(kind) is null) return $"enemy kind '{kind}' has no catalog record";
        if (OBJ_BOSS is not null && !World.Templates.Exists(OBJ_BOSS)) return $"boss template '{OBJ_BOSS}' does not exist";
        var roads = Object.FindChild("ROADS");
        if (roads is null || roads.ChildCount == 0) return "it has no roads";
        var marks = Object.FindChild("MARK_GROUP");
        for (int r = 0; r < roads.ChildCount; r++)
        {
            var road = roads.GetChild(r);
            if (road.ChildCount == 0) return $"road '{road.Name}' has no way points";
            var start = road.GetChild(0).Transform.Position;
            if (!HasMarkNear(marks, new Vector2(start.X, start.Y)))
                return $"road '{road.Name}' has no wave call mark within {MarkReach.ToString(CultureInfo.InvariantCulture)} units of its start";
        }
        return null;
    }

    private static bool HasMarkNear(SceneObject? marks, Vector2 point)
    {
        if (marks is null) return false;
        for (int i = 0; i < marks.ChildCount; i++)
        {
            var p = marks.GetChild(i).Transform.Position;
            if (Vector2.Distance(point, new Vector2(p.X, p.Y)) < MarkReach) return true;
        }
        return false;
    }
}
