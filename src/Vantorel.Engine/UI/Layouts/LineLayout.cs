namespace Vantorel.Engine.UI.Layouts;

/// <summary>
/// What rows and columns share. Children that grow divide the room that the others leave; when there is too little,
/// those that are sized by their content give way.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    public float spacing = 8;

    /// <summary>Each child's length along the line: what it wants, and after <see cref="Share"/> what it gets.</summary>
    private protected List<float> Lengths { get; } = [];

    /// <returns>The room that is still left over.</returns>
    private protected float Share(List<Rect> items, int axis, float room)
    {
        float weights = 0,
            yielding = 0;
        var left = room - Gaps(items.Count, spacing);
        for (var i = 0; i < items.Count; i++)
        {
            weights += items[i].grow;
            if (items[i].grow > 0)
                continue;
            left -= Lengths[i];
            if (items[i].size[axis] == 0)
                yielding += Lengths[i];
        }

        var shortage = Numbers.Clamp01(Numbers.Ratio(-left, yielding));
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].grow > 0)
                Lengths[i] = MathF.Max(0, left) * items[i].grow / weights;
            else if (items[i].size[axis] == 0)
                Lengths[i] *= 1 - shortage;
        }

        return weights > 0 && left > 0 ? 0 : left + yielding * shortage;
    }
}
