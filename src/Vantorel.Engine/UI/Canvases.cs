/*
 * Keeps the enabled canvases in one list, which Arrange sorts back to front before placing each
 * root and laying out its children. Canvases add themselves at the end, so the order holds only
 * from one Arrange to the next change.
 */
namespace Vantorel.Engine.UI;

/// <summary>The enabled canvases.</summary>
public static class Canvases
{
    private static readonly List<Canvas> canvases = [];

    /// <summary>Back to front, as they were drawn after the last frame.</summary>
    public static IReadOnlyList<Canvas> InOrder => canvases;

    /// <summary>Lays all UI out. This ends every frame; call it only to draw or hit-test changes made since.</summary>
    public static void Arrange()
    {
        canvases.Sort(Compare);
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRoot)
                Arranger.ArrangeChildren(canvases[i].Object, canvases[i].Place());
        }
    }

    internal static void Add(Canvas canvas) => canvases.Add(canvas);

    internal static void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal static void Reset() => canvases.Clear();

    private static int Compare(Canvas one, Canvas other)
    {
        var byOrder = ((int)one.sortingLayer, one.order).CompareTo(((int)other.sortingLayer, other.order));
        // Sorting may compare a canvas with itself, which has to give zero.
        return byOrder != 0 || one == other ? byOrder
            : ComesFirst(one.Object, other.Object) ? -1
            : 1;
    }

    private static bool ComesFirst(SceneObject one, SceneObject other)
    {
        // An outer canvas comes before those nested in it, so they draw over it.
        if (other.IsWithin(one) || one.IsWithin(other))
            return other.IsWithin(one);
        // Objects under the kept root come after the others.
        if (one.IsWithin(Scenes.KeptRoot) != other.IsWithin(Scenes.KeptRoot))
            return other.IsWithin(Scenes.KeptRoot);

        // Climbs to the branch just below the closest shared ancestor, or to the top; one is first
        // if a later sibling holds other.
        while (one.Parent is { } parent && !other.IsWithin(parent))
            one = parent;
        for (var later = one.NextSibling; later is not null; later = later.NextSibling)
        {
            if (other.IsWithin(later))
                return true;
        }

        return false;
    }
}
