using System.Numerics;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>
/// A stress picture for the painters and the renderer: a level's baked terrain with a crowd of enemies
/// (scene argument "count", default 300) walking its roads with their walk animation and hit-point bars,
/// and a label over every sixth one. Scene arguments: "level" (default 1), "count", "bosses" (1 to
/// mix the seventeen bosses in; by default the crowd is ordinary kinds, as in a battle), and "bars" and
/// "labels" (0 leaves them out, to see what each costs).
/// </summary>
public static class CrowdScene
{
    public const string Name = "PainterCrowd";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        var (level, count, roads) = CrowdStage.Build(world, "Crowd Camera");
        if (level is not null)
        {
            // the level's build spots and wave call marks, so the picture reads like a battle
            string spot = level.eKindOfMap == TheEnumManager.KIND_OF_MAPS.SnowLand ? "spot/snow" : "spot/grass";
            foreach (var p in level.TowerPos ?? [])
            {
                var s = world.CreateObject("Spot");
                s.Transform.Position = new Vector3(p, 50);
                s.AddComponent<SpriteRenderer>().Sprite = spot;
            }
            foreach (var p in level.Marks)
            {
                var m = world.CreateObject("Mark");
                m.Transform.Position = new Vector3(p, 0);
                var r = m.AddComponent<SpriteRenderer>();
                r.Sprite = "mark/skull";
                r.SortingOrder = 100;
            }
        }
        bool bosses = world.Scenes.IntArgument("bosses", 0) == 1;
        bool bars = world.Scenes.IntArgument("bars", 1) == 1, labels = world.Scenes.IntArgument("labels", 1) == 1;
        var kinds = Enum.GetNames<TheEnumManager.ENEMY>().Where(k => bosses || !k.StartsWith("boss", StringComparison.Ordinal)).ToArray();
        var rnd = new Random(7);
        for (int i = 0; i < count; i++)
        {
            var kind = kinds[i % kinds.Length];
            var o = world.CreateObject($"Walker {i}");
            var sprite = o.AddComponent<SpriteRenderer>();
            var anim = o.AddComponent<SpriteAnimator>();
            anim.AddClip(new SpriteClip("move", Enumerable.Range(0, 4).Select(f => $"enemy/{kind}/move/{f}").ToArray(), 8f));
            anim.Play("move");
            var walker = o.AddComponent<CrowdWalker>();
            walker.Path = roads[i % roads.Count];
            walker.Distance = (float)rnd.NextDouble() * 40f;
            walker.Speed = 0.6f + (float)rnd.NextDouble() * 0.6f;
            walker.Offset = new Vector2((float)rnd.NextDouble() - 0.5f, (float)rnd.NextDouble() - 0.5f) * 0.5f;
            float top = kind.StartsWith("boss", StringComparison.Ordinal) ? 2.0f : 1.15f;
            if (!bars) continue;
            var back = world.CreateObject("Bar", o);
            back.Transform.LocalPosition = new Vector3(-0.4f, top, 0);
            back.Transform.LocalScale = new Vector3(0.8f, 1, 1);
            back.AddComponent<SpriteRenderer>().Sprite = "bar/back";
            var fill = world.CreateObject("Fill", back);
            fill.Transform.LocalScale = new Vector3(0.3f + (float)rnd.NextDouble() * 0.7f, 1, 1);
            var f = fill.AddComponent<SpriteRenderer>();
            f.Sprite = "bar/fill";
            f.SortingOrder = 1;
            back.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
            if (labels && i % 6 == 0)
            {
                var label = world.CreateObject("Name", o);
                label.Transform.LocalPosition = new Vector3(0, top + 0.25f, 0);
                var l = label.AddComponent<TextLabel>();
                l.Text = kind.Replace("enemy_", "", StringComparison.Ordinal);
                l.Size = 0.22f;
                l.SortingOrder = 2;
            }
        }
    }
}
