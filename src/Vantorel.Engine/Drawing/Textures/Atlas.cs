using System.Runtime.InteropServices;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing.Textures;

/// <summary>
/// Keeps pictures as pixels, at about the size at which they are drawn. Small ones share a few pages, of which the
/// oldest makes way when all are full; a big one has a texture to itself for as long as it is in use.
/// </summary>
public sealed class Atlas(ITextureDevice device) : IDisposable
{
    public const int MaxSharedPages = 4;

    /// <summary>How long a big picture is kept without being drawn.</summary>
    public const int IdleFrames = 600;

    private const int MaxTextureSide = 4096;

    // A step is a factor of √2 in size, so it doubles the pixels.
    private const int MinStep = -6;
    private const int MaxStep = 5;

    /// <summary>Up to this size on screen a picture is kept a step finer, to stay crisp between pixels and when turned.</summary>
    private const float SmallSide = 200;

    /// <summary>A picture is not rasterised anew to be enlarged beyond this many design pixels.</summary>
    private const float MaxEnlargedSide = 1100;

    /// <summary>So much more area than was rasterised passes unnoticed, as when something pulses.</summary>
    private const float Slack = 1.3f;

    /// <summary>
    /// A big picture drawn at one size within the slack of its own for so many frames, as a backdrop is, is rasterised
    /// at exactly that size: one texel to a pixel is read without filtering, which on the processor costs far less.
    /// </summary>
    public const int SteadyFrames = 30;

    private static readonly float[] stepScales =
    [
        .. Enumerable.Range(MinStep, MaxStep - MinStep + 1).Select(step => MathF.Pow(2, step / 2f)),
    ];

    private readonly Dictionary<Picture, List<Region>> regions = [];
    private readonly List<(Region Region, Task<Raster?> Work)> pending = [];
    private readonly HashSet<Region> awaited = [];
    private readonly List<Page> sharedPages = [];
    private readonly List<Page> ownPages = [];
    private readonly Dictionary<Picture, (float AreaScale, long Since)> steadySizes = [];
    private readonly Dictionary<Picture, float> growth = [];
    private RasterCache? cache;
    private long frame;

    /// <summary>Real pixels to the design pixel. What was rasterised for another scale serves until it is replaced.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Stand-ins of another size are not good enough, as for a screenshot.</summary>
    public bool Exact { get; set; }

    /// <summary>Where drawings are kept as pixels from one run to the next, if anywhere.</summary>
    public string? CacheFolder
    {
        get => cache?.Folder;
        set => cache = value is null ? null : new(value);
    }

    /// <summary>Just off a power of two, at which a software renderer's cache would hold only a few rows at a time.</summary>
    private int PageSide => (PixelScale > 1.1f ? MaxTextureSide : MaxTextureSide / 2) - 16;

    /// <summary>
    /// Rasterises a sprite on a worker thread, ahead of its first use at its natural size or with its area scaled so.
    /// </summary>
    public Task Prepare(Sprite sprite, float areaScale = 1)
    {
        var region = Request(sprite.Picture, DensityFor(sprite.Picture, areaScale));
        return pending.Find(each => each.Region == region).Work ?? Task.CompletedTask;
    }

    /// <summary>
    /// Notes that a sprite may be drawn with its area scaled up to so much, as a rig's part that swells when it strikes.
    /// Those larger sizes are rasterised on worker threads once it is first drawn, not now: a rig is prepared long
    /// before its fight, as a boss's is when the game opens, and until it shows they would only take room.
    /// </summary>
    internal void PrepareGrowth(Sprite sprite, float largestArea)
    {
        ref var noted = ref CollectionsMarshal.GetValueRefOrAddDefault(growth, sprite.Picture, out _);
        noted = MathF.Max(noted, largestArea);
    }

    /// <summary>
    /// The areas at which a sprite drawn anywhere from so much of its natural area up to so much is rasterised, one for
    /// each size that it takes on the way.
    /// </summary>
    internal static IEnumerable<float> AreaScalesBetween(float smallest, float largest)
    {
        for (var areaScale = smallest; areaScale < largest; areaScale *= 2)
            yield return areaScale;
        yield return largest;
    }

    /// <summary>
    /// The pixels of the texture of its own that a sprite at its natural size, or with its area scaled so, takes; 0 if
    /// it shares a page.
    /// </summary>
    internal long OwnPagePixels(Sprite sprite, float areaScale = 1)
    {
        var density = DensityFor(sprite.Picture, areaScale);
        var width = Numbers.RoundToInt(sprite.Size.X * density) + 2 * Raster.Gutter;
        var height = Numbers.RoundToInt(sprite.Size.Y * density) + 2 * Raster.Gutter;
        return IsBig(width, height) ? (long)width * height : 0;
    }

    /// <summary>What the workers are rasterising now, finished once all of it is.</summary>
    public Task Rasterising => Task.WhenAll(pending.Select(each => (Task)each.Work));

    /// <summary>Takes in what the workers have finished, and lets go of big pictures that are no longer drawn.</summary>
    public void BeginFrame()
    {
        frame++;
        TakeFinished();
        for (var i = ownPages.Count - 1; i >= 0; i--)
        {
            if (frame - ownPages[i].LastDrawnFrame > IdleFrames)
                Drop(ownPages, i);
        }
    }

    /// <summary>Lets go of every page that holds none of these pictures. What is dropped is rasterised again if drawn.</summary>
    internal void ReleaseAllBut(IReadOnlySet<Picture> kept)
    {
        foreach (var pages in (List<Page>[])[ownPages, sharedPages])
        {
            for (var i = pages.Count - 1; i >= 0; i--)
            {
                if (!pages[i].Regions.Exists(region => kept.Contains(region.Picture)))
                    Drop(pages, i);
            }
        }
    }

    /// <summary>Waits for the pictures that the last drawing had to leave out. True if it is worth drawing again.</summary>
    public bool AwaitMissing(TimeSpan patience)
    {
        if (awaited.Count == 0)
            return false;

        var all = Task.WhenAll(pending.Where(each => awaited.Contains(each.Region)).Select(each => (Task)each.Work));
        Task.WaitAny([all], patience);
        awaited.Clear();
        TakeFinished();
        return true;
    }

    public void Dispose()
    {
        cache?.Trim();
        foreach (var page in sharedPages.Concat(ownPages))
            device.Release(page.Texture);
        sharedPages.Clear();
        ownPages.Clear();
        regions.Clear();
    }

    /// <summary>The best pixels at hand for a picture whose area is scaled so; null when there are none.</summary>
    internal Region? Find(Picture picture, float areaScale)
    {
        if (growth.Count > 0 && growth.Remove(picture, out var largest))
        {
            foreach (var grown in AreaScalesBetween(1, largest))
                Request(picture, DensityFor(picture, grown));
        }

        var steady = SteadyDensityFor(picture, areaScale);
        var wanted = Request(picture, steady ?? DensityFor(picture, areaScale), steady.HasValue);
        var region = wanted.IsPending ? StandInFor(wanted) : wanted;
        if (region?.Page is null)
            return null;

        // The other sizes of a picture in use stay with it, as those prepared for a part that grows when it strikes.
        foreach (var each in regions[picture])
        {
            if (each.Page is { } page)
                page.LastDrawnFrame = frame;
        }

        return region;
    }

    private float DensityFor(Picture picture, float areaScale)
    {
        var side = MathF.Max(picture.Size.X, picture.Size.Y);
        var step = Math.Clamp(MathF.ILogB(areaScale / Slack), MinStep - 1, MaxStep - 1) + 1;
        if (step < MaxStep && side * stepScales[step - MinStep] <= SmallSide)
            step++;
        while (step > 0 && side * stepScales[step - MinStep] > MaxEnlargedSide)
            step--;
        return MathF.Min(PixelScale * stepScales[step - MinStep], (MaxTextureSide - 2 * Raster.Gutter) / side);
    }

    /// <summary>The density at which a big picture shows one texel to a pixel, once it has been drawn so for a while.</summary>
    private float? SteadyDensityFor(Picture picture, float areaScale)
    {
        if (areaScale is > Slack or < 1 / Slack)
            return null;
        var density = PixelScale * MathF.Sqrt(areaScale);
        var side = MathF.Max(picture.Size.X, picture.Size.Y) * density + 2 * Raster.Gutter;
        if (side > MaxTextureSide || !IsBig((int)(picture.Size.X * density), (int)(picture.Size.Y * density)))
            return null;

        // A picture that nothing has prepared, as a backdrop shown a little larger than the view, most likely stays at
        // the size at which it first comes: it is rasterised at that size at once, not at the nearest step first.
        ref var steady = ref CollectionsMarshal.GetValueRefOrAddDefault(steadySizes, picture, out var known);
        if (!known && !regions.ContainsKey(picture))
            steady = (areaScale, frame - SteadyFrames);
        else if (!known || MathF.Abs(steady.AreaScale - areaScale) > 1e-4f * areaScale)
            steady = (areaScale, frame);
        return frame - steady.Since >= SteadyFrames ? PixelScale * MathF.Sqrt(steady.AreaScale) : null;
    }

    private Region Request(Picture picture, float density, bool steady = false)
    {
        var known = CollectionsMarshal.GetValueRefOrAddDefault(regions, picture, out _) ??= [];
        var size = Raster.SizeAt(picture, density);
        foreach (var region in known)
        {
            if (Raster.SizeAt(picture, region.Density) == size)
                return region;
        }

        known.Add(new(picture, density) { Steady = steady });
        Rasterise(known[^1]);
        return known[^1];
    }

    private void Rasterise(Region region) =>
        pending.Add(
            (
                region,
                cache is { } kept
                    ? Task.Run(() => kept.Of(region.Picture, region.Density))
                    : Task.Run(() => Raster.Of(region.Picture, region.Density))
            )
        );

    private Region? StandInFor(Region wanted)
    {
        Region? finest = null;
        foreach (var region in regions[wanted.Picture])
        {
            if (!region.IsPending && region.Density > (finest?.Density ?? 0))
                finest = region;
        }

        if (finest is null || Exact)
            awaited.Add(wanted);
        return finest;
    }

    private void TakeFinished()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var (region, work) = pending[i];
            if (!work.IsCompleted)
                continue;

            pending.RemoveAt(i--);
            region.IsPending = false;
            try
            {
                if (work.GetAwaiter().GetResult() is { } raster)
                    Store(region, raster);
            }
            catch (Exception exception) when (Log.Survive(exception)) { }
        }
    }

    private void Store(Region region, Raster raster)
    {
        // Once a big picture has its pixels for the size at which it stays, it needs no others.
        if (region.Steady)
        {
            for (var i = ownPages.Count - 1; i >= 0; i--)
            {
                if (ownPages[i].Regions is [var other] && other.Picture == region.Picture)
                    Drop(ownPages, i);
            }
        }

        var (page, x, y) = FindRoom(raster.Width, raster.Height);
        device.Upload(page.Texture, x, y, raster.Width, raster.Height, raster.Texels);
        region.Place(page, x, y, raster);
    }

    private (Page Page, int X, int Y) FindRoom(int width, int height)
    {
        if (IsBig(width, height))
            return (AddPage(ownPages, width, height), 0, 0);

        foreach (var page in sharedPages)
        {
            if (page.Reserve(width, height) is var (x, y))
                return (page, x, y);
        }

        if (sharedPages.Count == MaxSharedPages)
            Drop(sharedPages, 0);
        AddPage(sharedPages, PageSide, PageSide);
        return FindRoom(width, height);
    }

    private bool IsBig(int width, int height) => width > PageSide / 2 || height > PageSide / 4;

    private Page AddPage(List<Page> pages, int width, int height)
    {
        pages.Add(new(device.Create(width, height), width, height) { LastDrawnFrame = frame });
        return pages[^1];
    }

    private void Drop(List<Page> pages, int index)
    {
        foreach (var region in pages[index].Regions)
        {
            var known = regions[region.Picture];
            known.Remove(region);
            if (known.Count == 0)
            {
                regions.Remove(region.Picture);
                steadySizes.Remove(region.Picture);
            }
        }

        device.Release(pages[index].Texture);
        pages.RemoveAt(index);
    }
}
