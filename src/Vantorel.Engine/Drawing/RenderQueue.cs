/*
 * Both entry points run the same three steps: Begin empties the lists and sets the filters,
 * Collect walks the tree depth first and enqueues what passes them, and Flush sorts the keys and
 * draws. A key ends in its renderer's index, so the two lists must grow and shrink together. They
 * are reused from call to call, so one drawing has to end before the next begins.
 */
using System.Runtime.InteropServices;

namespace Vantorel.Engine.Drawing;

/// <summary>Finds the renderers that a camera sees and puts them in order. Nothing is tracked between frames.</summary>
internal sealed class RenderQueue
{
    private readonly List<Renderer> renderers = [];

    // Layer, order and place in the tree, packed so that comparing numbers sorts by all three.
    private readonly List<long> keys = [];
    private LayerMask seen;
    private SortingLayer nearest;

    /// <summary>Draws the objects of some layers, up to a sorting layer.</summary>
    public void Draw(DrawList list, LayerMask layers, SortingLayer upTo)
    {
        Begin(layers, upTo);
        Collect(Scenes.Root, SortingLayer.Default, 0);
        Collect(Scenes.KeptRoot, SortingLayer.Default, 0);
        Flush(list);
    }

    /// <summary>Draws one tree, in the order that a camera would.</summary>
    public void DrawTree(DrawList list, SceneObject root)
    {
        // The root itself is collected even if inactive; only its descendants are tested for that.
        Begin(LayerMask.All, SortingLayer.Overlay);
        Collect(root, SortingLayer.Default, 0);
        Flush(list);
    }

    private void Begin(LayerMask layers, SortingLayer upTo)
    {
        (seen, nearest) = (layers, upTo);
        renderers.Clear();
        keys.Clear();
    }

    private void Flush(DrawList list)
    {
        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (var key in keys)
        {
            try
            {
                // The cast keeps the low 32 bits of the key, which are the index.
                renderers[(int)key].Draw(list);
            }
            catch (Exception exception) when (Log.Survive(exception)) { }
        }
    }

    /// <summary>
    /// Renderers on one object each count from the outer order, not from one another; children
    /// count from the last of them. Below a renderer of order 2, an inheriting child of order 1
    /// gets 3.
    /// </summary>
    private void Collect(SceneObject sceneObject, SortingLayer layer, int order)
    {
        var (outerLayer, outerOrder) = (layer, order);
        var firstOwn = renderers.Count;
        foreach (var component in sceneObject.Components)
        {
            if (component is not Renderer renderer)
                continue;

            (layer, order) =
                renderer.sortingLayer == SortingLayer.Inherit
                    ? (outerLayer, outerOrder + renderer.order)
                    : (renderer.sortingLayer, renderer.order);
            if (renderer is SortingGroup)
            {
                (outerLayer, outerOrder) = (layer, order);
                continue;
            }

            var drawsItsTree = renderer.DrawsItsTree;
            if (drawsItsTree)
            {
                // Takes back what earlier components of this object enqueued, which would
                // otherwise be drawn twice. No child has been collected yet, so nothing else is
                // lost.
                CollectionsMarshal.SetCount(renderers, firstOwn);
                CollectionsMarshal.SetCount(keys, firstOwn);
            }

            if (renderer.Enabled && layer <= nearest && seen.Contains(sceneObject.Layer))
                Enqueue(renderer, layer, order);
            if (drawsItsTree)
            {
                // Reached even if the renderer is disabled or filtered out, so its tree stays
                // hidden with it, except for those that draw apart.
                CollectApart(sceneObject);
                return;
            }
        }

        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child.ActiveInHierarchy)
                Collect(child, layer, order);
        }
    }

    private void CollectApart(SceneObject parent)
    {
        for (var child = parent.FirstChild; child is not null; child = child.NextSibling)
        {
            if (!child.ActiveInHierarchy)
                continue;
            foreach (var component in child.Components)
            {
                if (
                    component is Renderer { DrawsApart: true, Enabled: true } apart
                    && apart.sortingLayer <= nearest
                    && seen.Contains(child.Layer)
                )
                    Enqueue(apart, apart.sortingLayer, apart.order);
            }

            CollectApart(child);
        }
    }

    private void Enqueue(Renderer renderer, SortingLayer layer, int order)
    {
        // Shifts the order to 0 to 65535, so that negative ones sort first and none spills into
        // the layer's bits: -1 becomes 32767, 0 becomes 32768.
        long rank = Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue;
        keys.Add((long)layer << 48 | rank << 32 | (uint)renderers.Count);
        renderers.Add(renderer);
    }
}
