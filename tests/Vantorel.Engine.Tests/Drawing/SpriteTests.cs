/*
 * Checks sprites and lines by the ink and area of the quads they end up as, and that malformed
 * drawings fail on loading. Show puts a sprite at the origin, so its quad is measured from its
 * pivot. A hundred SVG units make one world unit, and y points down in the drawing but up in the
 * world.
 */
namespace Vantorel.Engine.Tests.Drawing;

public class SpriteTests : DrawingTest
{
    /// <summary>
    /// The hull's y from -80 to 20 becomes -0.2 to 0.8; the mirrored left wing's x from -80 to -20,
    /// about a pivot at -20, becomes -0.6 to 0.
    /// </summary>
    [Theory]
    [InlineData("Craft/hull", "#0000ffff", -0.2f, -0.2f, 0.2f, 0.8f)] // inherits its fill from the root
    [InlineData("Craft/leftWing", "#ff0000ff", -0.6f, -0.1f, 0, 0.1f)]
    [InlineData("Craft/rightWing", "#00ff00ff", 0, -0.1f, 0.6f, 0.1f)]
    public void A_group_is_drawn_alone_around_its_pivot_and_trimmed(
        string path,
        string ink,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        StartWorld(Craft);
        Show(Assets.Load<Sprite>(path));

        var quad = Assert.Single(Draw());
        Assert.Equal(ink, quad.Ink);
        AssertCovers(new(left, bottom), new(right, top), quad);
    }

    [Fact]
    public void A_recolour_replaces_listed_colours_and_turns_the_rest_but_leaves_ids_alone()
    {
        StartWorld(Craft, ("Skin.yaml", "!Recolor { of: Craft, colors: { '#0000ff': '#123456' }, hue: 120 }"));
        foreach (var part in Assets.Load<Sprite>("Skin").Parts)
            Show(part);
        Show(Assets.Load<Sprite>("Craft/hull"));

        // Green turns to blue and is not then replaced, as the list goes by the colours in the
        // file. The gradient id "bad" also reads as a hex colour, yet the reference to it must
        // survive.
        Assert.Equal(["#00ff00ff", "#0000ffff", "#123456ff", "#0000ffff"], Draw().Select(quad => quad.Ink));
    }

    /// <summary>
    /// In turn: mismatched tags, no viewBox, an id used twice, and a pivot with one number instead
    /// of two.
    /// </summary>
    [Theory]
    [InlineData("<svg><g></svg>")]
    [InlineData("<svg/>")]
    [InlineData("<svg viewBox='0 0 8 8'><g id='a'/><g id='a'/></svg>")]
    [InlineData("<svg viewBox='0 0 8 8'><g id='a' data-pivot='4'/></svg>")]
    public void A_malformed_drawing_is_reported_with_its_file(string markup)
    {
        StartWorld(("Bad.svg", markup));
        Assert.StartsWith("content/Bad.svg", Assert.Throws<ContentException>(() => Assets.Load<Sprite>("Bad")).Message);
    }

    [Fact]
    public void A_sprite_survives_being_sent_as_a_png_and_other_bytes_give_none()
    {
        StartWorld(Craft);
        var received = Sprite.FromPng(Assets.Load<Sprite>("Craft/hull").ToPng())!;
        Show(received);

        var quad = Assert.Single(Draw());
        Assert.Equal("#0000ffff", quad.Ink);
        AssertCovers(new(-0.2f, -0.2f), new(0.2f, 0.8f), quad);
        Assert.Null(Sprite.FromPng([]));
        Assert.Null(Sprite.FromPng("no picture"u8));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_while_its_middle_stretches()
    {
        const string panel = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-slice="10 20 30 40"><path d="M0 0h100v100H0z"/></svg>
            """;
        StartWorld(("Panel.svg", panel));
        Show(Assets.Load<Sprite>("Panel")).size = new(4, 2);

        var quads = Draw();
        // The slice reads left, top, right, bottom: this bottom left corner is 10 by 40 units, the
        // top right one 30 by 20, and the middle takes the remaining 3.6 by 1.4.
        AssertCovers(new(-2, -1), new(-1.9f, -0.6f), quads[0]);
        AssertCovers(new(-1.9f, -0.6f), new(1.7f, 0.8f), quads[4]);
        AssertCovers(new(1.7f, 0.8f), new(2, 1), quads[8]);
    }

    [Fact]
    public void A_scrolled_line_is_cut_where_its_sprite_repeats_and_tapers()
    {
        var line = new SceneObject("beam").Add<LineRenderer>();
        line.SetPoints(new(0, 0), new(0, 4));
        (line.startWidth, line.endWidth, line.tileLength, line.offset) = (2, 0, 2, -0.25f);

        // An offset of -0.25 tiles of length 2 puts the cuts at 0.5 and 2.5, where the half width,
        // falling from 1 to 0 over 4 units, is 0.875 and 0.375.
        Assert.Collection(
            Draw(),
            quad => AssertCovers(new(-1, 0), new(1, 0.5f), quad),
            quad => AssertCovers(new(-0.875f, 0.5f), new(0.875f, 2.5f), quad),
            quad => AssertCovers(new(-0.375f, 2.5f), new(0.375f, 4), quad)
        );
    }

    private static SpriteRenderer Show(Sprite sprite) =>
        new SceneObject("shown").Add<SpriteRenderer>(renderer => renderer.sprite = sprite);
}
