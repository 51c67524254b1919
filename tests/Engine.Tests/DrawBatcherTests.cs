namespace Engine.Tests;

/// <summary>
/// The batcher may reorder a layer's draws only where the picture cannot tell: every pair of draws whose
/// boxes touch must keep its order, and draws that touch nothing should end up grouped by texture.
/// </summary>
public sealed class DrawBatcherTests
{
    private static int[] Order(DrawBatcher batcher, DrawBatcher.Draw[] draws, out int runs)
    {
        var order = new int[draws.Length];
        runs = batcher.Order(draws, order);
        return order;
    }

    private static bool Touch(in DrawBatcher.Draw a, in DrawBatcher.Draw b) =>
        a.Barrier || b.Barrier || (a.MinX <= b.MaxX && b.MinX <= a.MaxX && a.MinY <= b.MaxY && b.MinY <= a.MaxY);

    private static int Changes(DrawBatcher.Draw[] draws, IEnumerable<int> order)
    {
        int changes = 0;
        uint? last = null;
        foreach (int i in order)
        {
            if (draws[i].Texture != last) changes++;
            last = draws[i].Texture;
        }
        return changes;
    }

    [Theory]
    // seed, draws, largest box side: sparse layers regroup a lot, crowded ones must keep most of their order
    [InlineData(1, 300, 40f)]
    [InlineData(2, 1000, 60f)]
    [InlineData(3, 2000, 120f)]
    [InlineData(4, 200, 400f)]
    public void Every_pair_of_touching_draws_keeps_its_order_and_texture_changes_never_grow(int seed, int count, float size)
    {
        var rng = new Random(seed);
        var draws = new DrawBatcher.Draw[count];
        for (int i = 0; i < count; i++)
        {
            if (rng.Next(100) == 0)
            {
                draws[i] = DrawBatcher.Draw.BarrierDraw;
                continue;
            }
            // boxes partly outside the area too, where the grid clamps them
            float x = rng.NextSingle() * 1400f - 60f, y = rng.NextSingle() * 800f - 40f;
            draws[i] = new DrawBatcher.Draw((uint)rng.Next(1, 5), x, y, x + 1f + rng.NextSingle() * size, y + 1f + rng.NextSingle() * size);
        }
        var batcher = new DrawBatcher();
        batcher.SetArea(0, 0, 1280, 720);
        var order = Order(batcher, draws, out int runs);

        Assert.Equal(Enumerable.Range(0, count), order.Order());
        var position = new int[count];
        for (int k = 0; k < count; k++) position[order[k]] = k;
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
                if (Touch(draws[i], draws[j]))
                    Assert.True(position[i] < position[j], $"draws {i} and {j} touch but were swapped");
        Assert.Equal(Changes(draws, order), runs);
        Assert.True(runs <= Changes(draws, Enumerable.Range(0, count)), $"{runs} texture changes, more than the layer's own order");
    }

    [Fact]
    public void Draws_that_touch_nothing_are_grouped_one_run_per_texture_in_their_own_order()
    {
        // a row of boxes two grid cells apart (nearer ones may share a cell and count as touching),
        // textures alternating 7, 8, 9
        float step = 2 * DrawBatcher.CellSize;
        var draws = Enumerable.Range(0, 18).Select(i => new DrawBatcher.Draw((uint)(7 + i % 3), i * step, 100f, i * step + 20f, 120f)).ToArray();
        var batcher = new DrawBatcher();
        batcher.SetArea(0, 0, 1280, 720);
        var order = Order(batcher, draws, out int runs);
        Assert.Equal(3, runs);
        Assert.Equal(Enumerable.Range(0, 18).OrderBy(i => i % 3).ThenBy(i => i), order);
    }

    [Fact]
    public void A_barrier_and_a_box_that_is_not_one_keep_their_place_against_everything()
    {
        var batcher = new DrawBatcher();
        batcher.SetArea(0, 0, 640, 360);
        DrawBatcher.Draw At(uint texture, float x) => new(texture, x, 10f, x + 10f, 20f);
        var draws = new[]
        {
            At(1, 0), At(2, 100), At(1, 200),      // 2 moves after the second 1
            DrawBatcher.Draw.BarrierDraw,          // nothing crosses this
            At(2, 300), At(1, 400),
            new DrawBatcher.Draw(2, float.NaN, 0, 5, 5), // a broken box stays after everything before it
            At(1, 500),
        };
        var order = Order(batcher, draws, out _);
        Assert.Equal(new[] { 0, 2, 1, 3, 4, 5, 6, 7 }, order);
    }
}
