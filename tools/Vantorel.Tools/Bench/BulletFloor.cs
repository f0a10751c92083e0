namespace Vantorel.Tools.Bench;

/// <summary>
/// The bullet benchmark's work done the plain fast way, as the floor that the engine is measured against: positions and
/// velocities in flat arrays, and the still targets sorted once into a uniform grid, so that a bullet tests only the
/// targets of its own cell.
/// </summary>
internal sealed class BulletFloor
{
    private const float CellSize = 0.5f;

    private readonly float[] x;
    private readonly float[] y;
    private readonly float[] velocityX;
    private readonly float[] velocityY;
    private readonly float[] targetX;
    private readonly float[] targetY;
    private readonly float reach;
    private readonly float edge;
    private readonly float spread;

    // The targets whose circles, widened by a bullet's radius, reach into each cell: those of cell i are
    // cellTargets[cellStarts[i]..cellStarts[i + 1]].
    private readonly int[] cellStarts;
    private readonly int[] cellTargets;
    private readonly float gridLeft;
    private readonly float gridBottom;
    private readonly int columns;
    private readonly int rows;

    private uint random;

    /// <param name="targets">The centres of the still targets.</param>
    /// <param name="reach">The sum of the radii of a bullet and a target.</param>
    /// <param name="edge">A bullet past this height leaves the field, and one is fired anew from its negative.</param>
    /// <param name="spread">Bullets are fired between this x and its negative.</param>
    public BulletFloor(int bullets, ReadOnlySpan<Vector2> targets, float reach, float edge, float spread, int seed)
    {
        (this.reach, this.edge, this.spread) = (reach, edge, spread);
        random = (uint)seed | 1;

        (x, y, velocityX, velocityY) = (new float[bullets], new float[bullets], new float[bullets], new float[bullets]);
        for (var i = 0; i < bullets; i++)
            (x[i], y[i], velocityY[i]) = (Draw(-spread, spread), Draw(-edge, 0), BulletBenchmark.Speed);

        (targetX, targetY) = (new float[targets.Length], new float[targets.Length]);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < targets.Length; i++)
        {
            (targetX[i], targetY[i]) = (targets[i].X, targets[i].Y);
            (low, high) = (
                Vector2.Min(low, targets[i] - new Vector2(reach)),
                Vector2.Max(high, targets[i] + new Vector2(reach))
            );
        }

        (gridLeft, gridBottom) = (low.X, low.Y);
        columns = (int)MathF.Ceiling((high.X - low.X) / CellSize);
        rows = (int)MathF.Ceiling((high.Y - low.Y) / CellSize);
        var cells = new List<int>[columns * rows];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = [];
        for (var i = 0; i < targets.Length; i++)
        {
            var (from, to) = (CellOf(targets[i] - new Vector2(reach)), CellOf(targets[i] + new Vector2(reach)));
            for (var row = from.Row; row <= to.Row; row++)
            {
                for (var column = from.Column; column <= to.Column; column++)
                    cells[row * columns + column].Add(i);
            }
        }

        cellStarts = new int[cells.Length + 1];
        for (var i = 0; i < cells.Length; i++)
            cellStarts[i + 1] = cellStarts[i] + cells[i].Count;
        cellTargets = [.. cells.SelectMany(cell => cell)];
    }

    public long Hits { get; private set; }

    /// <summary>Moves every bullet, and fires anew from the bottom each one that hit a target or left the field.</summary>
    public void Step(float delta)
    {
        var (x, y, velocityX, velocityY) = (this.x, this.y, this.velocityX, this.velocityY);
        var reachSquared = reach * reach;
        for (var i = 0; i < x.Length; i++)
        {
            var (bulletX, bulletY) = (x[i] + velocityX[i] * delta, y[i] + velocityY[i] * delta);
            if (bulletY > edge || Hit(bulletX, bulletY, reachSquared))
                (bulletX, bulletY) = (Draw(-spread, spread), -edge);
            (x[i], y[i]) = (bulletX, bulletY);
        }
    }

    private bool Hit(float bulletX, float bulletY, float reachSquared)
    {
        var (column, row) = (
            (int)MathF.Floor((bulletX - gridLeft) / CellSize),
            (int)MathF.Floor((bulletY - gridBottom) / CellSize)
        );
        if ((uint)column >= (uint)columns || (uint)row >= (uint)rows)
            return false;

        var cell = row * columns + column;
        for (var i = cellStarts[cell]; i < cellStarts[cell + 1]; i++)
        {
            var target = cellTargets[i];
            var (dx, dy) = (targetX[target] - bulletX, targetY[target] - bulletY);
            if (dx * dx + dy * dy <= reachSquared)
            {
                Hits++;
                return true;
            }
        }

        return false;
    }

    private (int Column, int Row) CellOf(Vector2 point) =>
        (
            Math.Clamp((int)MathF.Floor((point.X - gridLeft) / CellSize), 0, columns - 1),
            Math.Clamp((int)MathF.Floor((point.Y - gridBottom) / CellSize), 0, rows - 1)
        );

    /// <summary>A xorshift draw between two bounds.</summary>
    private float Draw(float from, float to)
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return from + (to - from) * (random >> 8) / (1 << 24);
    }
}
