namespace Varnholt.Engine.Rendering;

/// <summary>
/// Puts one sorting layer's draws into an order where draws from the same texture follow each other, so
/// the GL renderer binds each atlas page as few times as it can, without changing the picture: two draws
/// that may touch a common pixel keep their order, and only draws that cannot move past each other.
/// "May touch" is judged on a grid of <see cref="CellSize"/>-pixel cells over the area drawn to, so a
/// near miss counts as an overlap and keeps the order. Greedy: each draw joins the latest run of its
/// texture when nothing drawn since that run shares a cell with it, else it opens a new run at the end.
/// A barrier (a draw whose extent is not known) keeps its place against everything. Allocates nothing
/// once its buffers have grown to the largest layer seen.
/// </summary>
public sealed class DrawBatcher
{
    public const int CellSize = 32;

    /// <summary>One draw: its texture and the pixel box it can touch.</summary>
    public readonly record struct Draw(uint Texture, float MinX, float MinY, float MaxX, float MaxY, bool Barrier = false)
    {
        /// <summary>A draw that nothing may move past, in either direction.</summary>
        public static Draw BarrierDraw => new(0, 0, 0, 0, 0, Barrier: true);
    }

    private float _x, _y;
    private int _cols = 1, _rows = 1;
    private int[] _stamps = new int[1];
    private int[] _next = new int[256];
    private uint[] _runTexture = new uint[64];
    private int[] _runHead = new int[64], _runTail = new int[64];
    private readonly Dictionary<uint, int> _latestRun = new();

    /// <summary>The area drawn to, in pixels; draws outside it are clipped away, so only it needs a grid.</summary>
    public void SetArea(float x, float y, float width, float height)
    {
        _x = x;
        _y = y;
        _cols = Math.Max(1, (int)MathF.Ceiling(width / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(height / CellSize));
        if (_stamps.Length < _cols * _rows) _stamps = new int[_cols * _rows];
    }

    /// <summary>
    /// Writes into <paramref name="order"/> the indices of <paramref name="draws"/> (given in the order the
    /// layer defines) in the order to draw them; gives how many runs of one texture that order has.
    /// </summary>
    public int Order(ReadOnlySpan<Draw> draws, Span<int> order)
    {
        int n = draws.Length;
        if (order.Length < n) throw new ArgumentException("The order buffer is shorter than the draws.", nameof(order));
        if (_next.Length < n) _next = new int[Math.Max(n, _next.Length * 2)];
        var stamps = _stamps.AsSpan(0, _cols * _rows);
        stamps.Fill(-1);
        _latestRun.Clear();
        int runs = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var d = ref draws[i];
            int c0 = 0, c1 = _cols - 1, r0 = 0, r1 = _rows - 1;
            // A box that is not a box (NaN, or its corners swapped) covers everything, like a barrier.
            bool box = d.MinX <= d.MaxX && d.MinY <= d.MaxY;
            if (!d.Barrier && box)
            {
                c0 = Cell(d.MinX - _x, _cols);
                c1 = Cell(d.MaxX - _x, _cols);
                r0 = Cell(d.MinY - _y, _rows);
                r1 = Cell(d.MaxY - _y, _rows);
            }
            // The latest run that drew into any cell this draw covers: it must come after that run.
            int after = -1;
            for (int r = r0; r <= r1; r++)
            {
                var row = stamps.Slice(r * _cols + c0, c1 - c0 + 1);
                for (int c = 0; c < row.Length; c++) after = Math.Max(after, row[c]);
            }
            int run;
            if (!d.Barrier && _latestRun.TryGetValue(d.Texture, out int latest) && latest >= after)
            {
                run = latest;
                _next[_runTail[run]] = i;
                _runTail[run] = i;
            }
            else
            {
                run = runs++;
                if (_runHead.Length < runs) Grow();
                _runTexture[run] = d.Texture;
                _runHead[run] = _runTail[run] = i;
                if (!d.Barrier) _latestRun[d.Texture] = run;
            }
            _next[i] = -1;
            for (int r = r0; r <= r1; r++) stamps.Slice(r * _cols + c0, c1 - c0 + 1).Fill(run);
        }
        int k = 0, changes = 0;
        for (int run = 0; run < runs; run++)
        {
            if (run == 0 || _runTexture[run] != _runTexture[run - 1]) changes++;
            for (int i = _runHead[run]; i >= 0; i = _next[i]) order[k++] = i;
        }
        return changes;
    }

    /// <summary>The cell a pixel offset falls in, clamped to the grid (what lies outside is clipped anyway).</summary>
    private static int Cell(float offset, int count)
    {
        if (offset <= 0) return 0;
        return offset >= (float)count * CellSize ? count - 1 : (int)(offset / CellSize);
    }

    private void Grow()
    {
        int size = _runHead.Length * 2;
        Array.Resize(ref _runHead, size);
        Array.Resize(ref _runTail, size);
        Array.Resize(ref _runTexture, size);
    }
}
