using System.Collections;
using Vantorel.Engine.Drawing.Pictures;
using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Drawing;

/// <summary>Gets pictures ready on worker threads before they are first drawn. Without a window it does nothing.</summary>
public static class Preload
{
    /// <summary>A template can lead to half the game; what lies furthest from it is left for its first use.</summary>
    private const int MaxSprites = 200;

    /// <summary>Set by the window.</summary>
    public static Atlas? Atlas { get; set; }

    /// <summary>
    /// A big picture takes a texture of its own, and a template may name many of which a scene shows few, as a match
    /// shows one of a dozen backdrops: of those, no more than so many screens' worth are prepared, the nearest first.
    /// </summary>
    private const float MaxBigScreens = 6;

    /// <summary>Prepares a sprite, the parts of a rig, or whatever a template and the templates that it names show.</summary>
    public static Task Pictures(object? of)
    {
        if (Atlas is not { } atlas || of is null)
            return Task.CompletedTask;

        var bigPixels = (long)(MaxBigScreens * Screen.Width * Screen.Height * atlas.PixelScale * atlas.PixelScale);
        List<Task> work = [];
        foreach (var sprite in SpritesOf(of).Take(MaxSprites))
        {
            var own = atlas.OwnPagePixels(sprite);
            if (own > bigPixels)
                continue;
            bigPixels -= own;
            work.Add(atlas.Prepare(sprite));
        }

        return Task.WhenAll(work);
    }

    /// <summary>Lets go of the pixels of the pictures that nothing in the scene, or kept across scenes, leads to.</summary>
    public static void ReleaseUnused()
    {
        if (Atlas is not { } atlas)
            return;

        var shown = new HashSet<Picture>();
        foreach (var root in Scenes.Roots)
            shown.UnionWith(SpritesOf(root).Select(sprite => sprite.Picture));
        atlas.ReleaseAllBut(shown);
    }

    private static IEnumerable<Sprite> SpritesOf(object start)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { start };
        var open = new Queue<object>(seen);
        while (open.TryDequeue(out var thing))
        {
            if (thing is Sprite sprite)
                yield return sprite;
            foreach (var next in Within(thing))
            {
                if (next is not (null or ValueType) && seen.Add(next))
                    open.Enqueue(next);
            }
        }
    }

    private static IEnumerable<object?> Within(object thing) =>
        thing switch
        {
            RigData rig => rig.Parts.Select(part => part.Sprite),
            Asset or string => [],
            SceneObject sceneObject => [.. sceneObject.Components, .. sceneObject.Children],
            IList items => items.Cast<object?>(),
            _ => ContentFields
                .Of(thing.GetType())
                .Select(field => field.GetValue(thing))
                .Append((thing as Component)?.Object),
        };
}
