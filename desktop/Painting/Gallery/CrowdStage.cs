using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>
/// What the crowd pictures stand on: a camera, the level's baked terrain (scene argument "level", default 1)
/// and its roads, with how many enemies to show (scene argument "count", default 300). A level that will not
/// load gives the plain ground and one straight road, so the picture still shows.
/// </summary>
internal sealed record CrowdStage(LevelData? Level, int Count, IReadOnlyList<Vector2[]> Roads)
{
    public static CrowdStage Build(World world, string cameraName)
    {
        var cam = world.CreateObject(cameraName).AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        int levelNumber = world.Scenes.IntArgument("level", 1);
        int count = Math.Clamp(world.Scenes.IntArgument("count", 300), 0, 20000);
        var level = LevelCatalog.Load(world.Services.ContentRoot).TryLoad(levelNumber);
        var ground = world.CreateObject("Terrain");
        ground.Transform.Position = new Vector3(0, 0, 100);
        ground.AddComponent<SpriteRenderer>().Sprite = level is null ? "map/GlassMap/ground" : $"level/{level.Number}/terrain";
        var roads = level?.Roads.Select(r => r.Points.ToArray()).Where(p => p.Length > 1).ToList() ?? [];
        if (roads.Count == 0) roads.Add([new Vector2(-10, 0), new Vector2(10, 0)]);
        return new CrowdStage(level, count, roads);
    }
}
