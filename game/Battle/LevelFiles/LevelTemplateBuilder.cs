using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>
/// Builds the object tree of a level template from its data:
/// <code>
/// LEVEL_n            LevelSource (the data)
///   ROADS            one child per road, named as authored; each road's children are its way points
///   MARK_GROUP       one wave call mark per road, in road order
///   TowerPos         the build spots (left out when the file has none)
/// </code>
/// Objects are plain; the battle adds its behaviours on top.
/// </summary>
public static class LevelTemplateBuilder
{
    public const string RoadsName = "ROADS";
    public const string MarksName = "MARK_GROUP";
    public const string TowerPosName = "TowerPos";

    public static void Build(SceneObject root, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(data);
        var world = root.World;
        root.AddComponent<LevelSource>().Data = data;

        var roads = world.CreateObject(RoadsName, root);
        foreach (var road in data.Roads)
        {
            var roadObject = world.CreateObject(road.Name, roads);
            for (int i = 0; i < road.Points.Count; i++)
                Place(world.CreateObject(Indexed("Pos_", i), roadObject), road.Points[i]);
        }

        var marks = world.CreateObject(MarksName, root);
        for (int i = 0; i < data.Marks.Count; i++)
            Place(world.CreateObject(Indexed("Mark_", i), marks), data.Marks[i]);

        if (data.TowerPos is { } spots)
        {
            var group = world.CreateObject(TowerPosName, root);
            for (int i = 0; i < spots.Count; i++)
                Place(world.CreateObject(Indexed("TowerPos_", i), group), spots[i]);
        }
    }

    private static void Place(SceneObject o, Vector2 p) => o.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);

    private static string Indexed(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture);
}
