namespace Vantorel.Engine.UI.Layouts;

/// <summary>Puts its children in equal cells, row by row from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    private const float Slack = 0.01f;

    /// <summary>A width of 0 divides the grid's width among the columns.</summary>
    public Vector2 cell = new(128);

    /// <summary>0 is as many as fit.</summary>
    public int columns;
    public Vector2 spacing = new(8);

    /// <summary>Centres a last row that is not full, as suits a handful of rewards.</summary>
    public bool centerLastRow;

    public Grid() => align = Alignment.Top;

    private protected override float WidthOf(List<Rect> items) =>
        Length(columns > 0 ? columns : items.Count, cell.X, spacing.X);

    private protected override float HeightOf(List<Rect> items, float width)
    {
        var across = ColumnsAt(width);
        return Length((items.Count + across - 1) / across, cell.Y, spacing.Y);
    }

    private protected override void Arrange(List<Rect> items, Bounds area)
    {
        var across = ColumnsAt(area.Size.X);
        var size = cell.X > 0 ? cell : cell.WithX((area.Size.X - Gaps(across, spacing.X)) / across);
        var block = new Vector2(Length(across, size.X, spacing.X), HeightOf(items, area.Size.X));
        var first = area.Min + (area.Size - block) * align.ToPoint() + new Vector2(0, block.Y - size.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, across);
            var emptyCells = centerLastRow ? Math.Max(0, (row + 1) * across - items.Count) : 0;
            var corner = first + new Vector2(column + emptyCells / 2f, -row) * (size + spacing);
            items[i].Occupy(new(corner, corner + size));
        }
    }

    private static float Length(int count, float each, float spacing) => count * each + Gaps(count, spacing);

    private int ColumnsAt(float width) =>
        columns > 0 ? columns : Math.Max(1, (int)Numbers.Ratio(width + spacing.X + Slack, cell.X + spacing.X));
}
