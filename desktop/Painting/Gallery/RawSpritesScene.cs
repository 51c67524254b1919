using System.Numerics;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>
/// The baseline for the crowd: the same level terrain and the same number of enemy pictures from the
/// atlas (scene argument "count", default 300), standing still along the roads, with nothing else: no
/// animation, bars, labels or game. What the crowd costs beyond this is the cost of the game's picture.
/// </summary>
public static class RawSpritesScene
{
    public const string Name = "RawSprites";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        var (_, count, roads) = CrowdStage.Build(world, "Baseline Camera");
        var kinds = Enum.GetNames<TheEnumManager.ENEMY>().Where(k => !k.StartsWith("boss", StringComparison.Ordinal)).ToArray();
        var rnd = new Random(7);
        for (int i = 0; i < count; i++)
        {
            var road = roads[i % roads.Count];
            int leg = rnd.Next(road.Length - 1);
            var p = Vector2.Lerp(road[leg], road[leg + 1], (float)rnd.NextDouble());
            var o = world.CreateObject("Sprite");
            o.Transform.Position = new Vector3(p, p.Y);
            o.AddComponent<SpriteRenderer>().Sprite = $"enemy/{kinds[i % kinds.Length]}/move/{i % 4}";
        }
    }
}
