using System.Collections;
using Vantorel.Engine.Drawing.Pictures;
using Vantorel.Engine.Drawing.Textures;
using Vantorel.Engine.Particles;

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

    /// <summary>
    /// Prepares what a fight brings in as it starts: a sprite, the parts of a rig, or whatever a template and the
    /// templates that it names show. An emitter's sprite is prepared at the size of its largest particles, and a rig's
    /// parts, once the rig first shows, at each larger size that its clips give them, so that a burst of sparks, or a
    /// boss's heart that swells as it strikes, is not rasterised in the middle of the fight.
    /// </summary>
    public static Task Pictures(object? of) => Prepare(of, grown: true);

    /// <summary>
    /// Prepares what a scene shows as it opens, at its own sizes only: the larger ones take room that a screen which is
    /// only looked at never uses, and the pieces of a fight prepare theirs when it starts.
    /// </summary>
    public static Task Scene(object? template) => Prepare(template, grown: false);

    private static Task Prepare(object? of, bool grown)
    {
        if (Atlas is not { } atlas || of is null)
            return Task.CompletedTask;

        var bigPixels = (long)(MaxBigScreens * Screen.Width * Screen.Height * atlas.PixelScale * atlas.PixelScale);
        List<Task> work = [];
        foreach (var (sprite, smallest, largest, later) in SpritesOf(of).Take(MaxSprites))
        {
            var affordable = 0f;
            foreach (var areaScale in grown ? Atlas.AreaScalesBetween(smallest, largest) : [1f])
            {
                var own = atlas.OwnPagePixels(sprite, areaScale);
                if (own > bigPixels)
                    break;
                bigPixels -= own;
                affordable = areaScale;
                if (!later || areaScale == smallest)
                    work.Add(atlas.Prepare(sprite, areaScale));
            }

            if (later && affordable > smallest)
                atlas.PrepareGrowth(sprite, affordable);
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
            shown.UnionWith(SpritesOf(root).Select(each => each.Sprite.Picture));
        atlas.ReleaseAllBut(shown);
    }

    /// <summary>
    /// Each sprite, and the least and most that its area is scaled: by the clips that move it, if it is part of a
    /// rig, whose larger sizes wait until it shows, or to the size at which an emitter draws its particles.
    /// </summary>
    private static IEnumerable<(Sprite Sprite, float SmallestArea, float LargestArea, bool GrowsLater)> SpritesOf(
        object start
    )
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { start };
        var open = new Queue<object>(seen);
        while (open.TryDequeue(out var thing))
        {
            if (thing is Sprite sprite)
                yield return (sprite, 1, 1, false);
            if (thing is ParticleEmitter emitter && ZoomOf(emitter) is > 0 and var zoom)
                yield return (emitter.sprite, zoom * zoom, zoom * zoom, false);
            if (thing is RigData rig)
            {
                // A rig's parts grow as its clips play, as a boss's heart swells when it strikes: what a fight
                // needs is rasterised before it, not in the middle of it.
                foreach (var part in rig.Parts)
                {
                    if (seen.Add(part.Sprite))
                        yield return (part.Sprite, 1, LargestArea(rig, part), true);
                }
            }
            foreach (var next in Within(thing))
            {
                if (next is not (null or ValueType) && seen.Add(next))
                    open.Enqueue(next);
            }
        }
    }

    /// <summary>How much an emitter enlarges its sprite for its largest particles, as it draws them.</summary>
    private static float ZoomOf(ParticleEmitter emitter) =>
        MathF.Sqrt(MathF.Abs(emitter.Object.LocalToWorld.GetDeterminant()))
        * emitter.size.Max
        * (emitter.grow?.Max ?? 1)
        / emitter.sprite.Bounds.Size.X;

    /// <summary>
    /// A part is carried by its parents and the whole rig, so it is at its largest when each of those is at the
    /// largest that any clip makes it. What an idle sway adds on the other track stays within the atlas's slack.
    /// </summary>
    internal static float LargestArea(RigData rig, RigPart part)
    {
        var largest = Greatest(rig, RigData.All);
        for (var carrier = part; carrier is not null; carrier = carrier.Parent)
            largest *= Greatest(rig, carrier.Name, carrier.LeftTwin);
        return MathF.Max(1, largest * largest);
    }

    private static float Greatest(RigData rig, string name, string? leftTwin = null)
    {
        var greatest = 1f;
        foreach (var clip in rig.clips.Values)
        {
            if (clip?.parts.GetValueOrDefault(name) is not { } motion)
            {
                if (leftTwin is null || clip?.parts.GetValueOrDefault(leftTwin) is not { mirror: true } twin)
                    continue;
                motion = twin;
            }

            var scale =
                (motion.scale?.Max ?? 1)
                * MathF.Sqrt(MathF.Max(1, motion.scaleX?.Max ?? 1) * MathF.Max(1, motion.scaleY?.Max ?? 1));
            greatest = MathF.Max(greatest, scale);
        }

        return greatest;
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
