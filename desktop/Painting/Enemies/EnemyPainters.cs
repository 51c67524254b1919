using System.Numerics;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Registers the walk and attack frames of every enemy kind.</summary>
public static class EnemyPainters
{
    /// <summary>How much bigger a boss is than its ordinary kin.</summary>
    public const float BossScale = 1.8f;

    public static void Register(PainterCatalog c)
    {
        foreach (var name in Enum.GetNames<TheEnumManager.ENEMY>())
        {
            var arch = EnemyLooks.For(name);
            bool boss = name.Contains("boss", StringComparison.Ordinal);
            float scale = boss ? BossScale : 1f;
            var aura = boss ? EnemyLooks.AuraFor(name) : (Tone?)null;
            var canvas = arch.Canvas * scale + (boss ? new Vector2(0.2f, 0.3f) : Vector2.Zero);
            // keep the ground point where it was when the picture grows for the aura and crown
            var pivot = boss
                ? new Vector2((arch.Pivot.X * arch.Canvas.X * scale + 0.1f) / canvas.X, (arch.Pivot.Y * arch.Canvas.Y * scale + 0.3f) / canvas.Y)
                : arch.Pivot;
            for (int f = 0; f < Pose.MoveFrames; f++) Add(c, $"enemy/{name}/move/{f}", canvas, pivot, arch, new Pose(false, f), scale, aura);
            for (int f = 0; f < Pose.AttackFrames; f++) Add(c, $"enemy/{name}/attack/{f}", canvas, pivot, arch, new Pose(true, f), scale, aura);
        }
    }

    private static void Add(PainterCatalog c, string name, Vector2 canvas, Vector2 pivot, IEnemyArchetype arch, Pose pose, float scale, Tone? aura)
    {
        c.Add(new SpriteRecipe(name, canvas, pivot, ink =>
        {
            ink.Scale(scale);
            if (aura is { } a)
            {
                float pulse = 1 + 0.06f * MathF.Sin(pose.Frame * 1.7f);
                var centre = new Vector2((0.5f - arch.Pivot.X) * arch.Canvas.X, (0.45f - arch.Pivot.Y) * arch.Canvas.Y);
                ink.Glow(centre, arch.Canvas.X * 0.4f * pulse, arch.Canvas.Y * 0.42f * pulse, a, 0.55f);
            }
            // bosses keep the same outline width on screen as ordinary units, not a scaled-up one
            ink.OutlineWidth = 0.035f / MathF.Sqrt(scale);
            arch.Paint(ink, pose, aura is not null);
        }) { Coarse = scale > 1, Trim = true });
    }
}
