using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing.Textures;

/// <summary>
/// Keeps the pixels of drawings in a folder, so that a later run reads them instead of drawing them again. A file is
/// named after the build that drew it, what the drawing is and the density, so a drawing that has changed is drawn
/// anew, and so is one whose file cannot be read. Other pictures are cheap enough to make each time.
/// </summary>
internal sealed class RasterCache
{
    private const int Format = 1;
    private const int HeaderBytes = 7 * sizeof(int);
    private const int MaxSide = 8192;

    /// <summary>Past this, what the last run did not use is let go.</summary>
    private const long MaxBytes = 256L << 20;

    /// <summary>Another build may draw differently.</summary>
    private static readonly string build = typeof(RasterCache).Module.ModuleVersionId.ToString("n")[..8];

    private readonly ConcurrentDictionary<string, bool> used = new();

    public RasterCache(string folder) => Folder = Directory.CreateDirectory(folder).FullName;

    public string Folder { get; }

    /// <summary>What <see cref="Raster.Of"/> gives. Safe on any thread.</summary>
    public Raster? Of(Picture picture, float density)
    {
        if (picture is not SvgPicture drawing)
            return Raster.Of(picture, density);

        var density32 = BitConverter.SingleToInt32Bits(density);
        var file = Path.Combine(Folder, $"{build}-{drawing.Identity}-{density32:x8}.raster");
        used[file] = true;
        if (TryRead(file, out var known))
            return known;

        var made = Raster.Of(picture, density);
        Write(file, made);
        return made;
    }

    /// <summary>Lets go of what other builds drew, and of what this run has not used once there is too much.</summary>
    public void Trim()
    {
        var files = new DirectoryInfo(Folder).GetFiles("*.raster");
        var ours = files.Where(file => file.Name.StartsWith($"{build}-", StringComparison.Ordinal)).ToList();
        var unused =
            ours.Sum(file => file.Length) > MaxBytes ? ours.Where(file => !used.ContainsKey(file.FullName)) : [];
        foreach (var file in files.Except(ours).Concat(unused))
            Attempt(file.Delete);
    }

    private static bool TryRead(string file, out Raster? raster)
    {
        raster = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<int> header = stackalloc int[HeaderBytes / sizeof(int)];
            if (stream.Length < HeaderBytes || stream.Read(MemoryMarshal.AsBytes(header)) != HeaderBytes)
                return false;

            var (width, height) = (header[1], header[2]);
            var empty = width == 0 && height == 0;
            if (
                header[0] != Format
                || (!empty && (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide))
                || stream.Length != HeaderBytes + 4L * width * height
            )
                return false;
            if (empty)
                return true;

            var pixels = GC.AllocateUninitializedArray<uint>(width * height);
            stream.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
            var ink = MemoryMarshal.Cast<int, float>(header[3..]);
            raster = new(width, height, pixels, new(new(ink[0], ink[1]), new(ink[2], ink[3])));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Write(string file, Raster? raster)
    {
        Span<int> header = stackalloc int[HeaderBytes / sizeof(int)];
        header[0] = Format;
        if (raster is not null)
        {
            (header[1], header[2]) = (raster.Width, raster.Height);
            var ink = MemoryMarshal.Cast<int, float>(header[3..]);
            (ink[0], ink[1], ink[2], ink[3]) = (raster.Ink.Min.X, raster.Ink.Min.Y, raster.Ink.Max.X, raster.Ink.Max.Y);
        }

        var draft = $"{file}.{Guid.NewGuid():n}.part";
        var bytes = MemoryMarshal.AsBytes(header).ToArray();
        Attempt(() =>
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(bytes);
                if (raster is not null)
                    stream.Write(MemoryMarshal.AsBytes(raster.Texels));
            }
            File.Move(draft, file, overwrite: true);
        });
        if (File.Exists(draft))
            Attempt(() => File.Delete(draft));
    }

    /// <summary>The picture has been drawn all the same, so a full or locked disk costs only the next run's time.</summary>
    private static void Attempt(Action onDisk)
    {
        try
        {
            onDisk();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info($"A drawing was not kept for the next run: {failure.Message}");
        }
    }
}
