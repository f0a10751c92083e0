/*
 * Checks that drawings rasterised in one run are kept in a folder and reused by the next. Rerun
 * gives the atlas the temporary folder, Show puts the box in the world and Draw fills the cache;
 * the tests then alter the files or the drawing and run again. The ink of the later frame tells
 * whether its pixels came from a kept file or from the SVG.
 */
namespace Vantorel.Engine.Tests.Drawing;

public sealed class RasterCacheTests : DrawingTest, IDisposable
{
    /// <summary>The file's header: its format, the size and the share of the drawing that holds ink.</summary>
    private const int HeaderBytes = 28;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public RasterCacheTests() => StartWorld(Square("#fff"));

    /// <summary>
    /// Looks the folder up afresh, so a length read through it is current, and fails unless there
    /// is exactly one file.
    /// </summary>
    private FileInfo Kept => Assert.Single(folder.GetFiles("*.raster"));

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_drawing_kept_by_one_run_is_read_by_the_next_instead_of_being_drawn_again()
    {
        Rerun(folder.FullName);
        Show();
        Assert.Equal("#ffffffff", Assert.Single(Draw()).Ink);

        Repaint(Kept, 0xff0000ff);
        Rerun(folder.FullName);
        // The SVG is still white, so red can only have come from the repainted file.
        Assert.Equal("#ff0000ff", Assert.Single(Draw()).Ink);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("of another format")]
    [InlineData("too big to be true")]
    public void A_kept_file_that_cannot_be_read_is_drawn_anew_and_replaced(string damage)
    {
        Rerun(folder.FullName);
        Show();
        Draw();
        var whole = Kept.Length;

        // Opening leaves the position at the start, so the writes replace header bytes in place;
        // the block closes the file before the next run reads it.
        using (var file = Kept.Open(FileMode.Open))
        {
            Action harm = damage switch
            {
                "cut short" => () => file.SetLength(whole - 1),
                "of another format" => () => file.Write(BitConverter.GetBytes(99)),
                _ => () => file.Write([1, 0, 0, 0, 0xff, 0xff, 0xff, 0x7f]),
            };
            harm();
        }

        Rerun(folder.FullName);
        Assert.Equal("#ffffffff", Assert.Single(Draw()).Ink);
        Assert.Equal(whole, Kept.Length);
    }

    [Fact]
    public void A_drawing_that_has_changed_is_drawn_anew_and_what_another_build_drew_is_let_go()
    {
        Rerun(folder.FullName);
        Show();
        Draw();
        var stranger = Path.Combine(folder.FullName, "00000000-feed-3f800000.raster");
        File.Copy(Kept.FullName, stranger);

        StartWorld(Square("#00ff00"));
        Rerun(folder.FullName);
        Show();
        Assert.Equal("#00ff00ff", Assert.Single(Draw()).Ink);

        Rerun(folder.FullName);
        Assert.False(File.Exists(stranger));
        // These are the white and the green drawing: a changed source gets a new file and the old
        // one stays.
        Assert.Equal(2, folder.GetFiles("*.raster").Length);
    }

    private static (string, string) Square(string fill) =>
        (
            "Box.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><rect width="40" height="40" fill="{fill}"/></svg>"""
        );

    private static void Show() =>
        new SceneObject("Box").Add<SpriteRenderer>(renderer => renderer.sprite = Assets.Load<Sprite>("Box"));

    /// <summary>Fills every pixel of a kept file with one colour, given as it reads from the texture.</summary>
    private static void Repaint(FileInfo kept, uint rgba)
    {
        var bytes = File.ReadAllBytes(kept.FullName);
        // Reversed first, the bytes on a little-endian machine lie in reading order: 0x11223344
        // becomes 11 22 33 44, as ColorAt prints them.
        var pixel = BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(rgba));
        for (var at = HeaderBytes; at < bytes.Length; at += 4)
            pixel.CopyTo(bytes, at);
        File.WriteAllBytes(kept.FullName, bytes);
    }
}
