using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Tests.Drawing;

public class AtlasTests : DrawingTest
{
    [Fact]
    public void Many_small_sprites_keep_their_own_pixels_and_make_one_batch_whatever_their_blend()
    {
        var shades = Enumerable.Range(1, 120).ToList();
        StartWorld([.. shades.Select(shade => Square($"S{shade}", 10 + shade, $"#{shade:x6}"))]);
        foreach (var shade in shades)
            Show($"S{shade}").blend = shade % 2 == 0 ? Blend.Additive : Blend.Normal;

        Assert.Equal(shades.Select(shade => $"#{shade:x6}ff"), Draw().Select(quad => quad.Ink));
        Assert.Equal(1, Batches);
    }

    [Theory]
    [InlineData(1.5f, 1, 450)]
    [InlineData(0.75f, 1, 225)]
    [InlineData(1, 2, 600)]
    public void A_sprite_is_rasterised_anew_for_the_pixels_that_it_covers(float pixelScale, float zoom, float texels)
    {
        StartWorld(Square("Boss", 300));
        var boss = Show("Boss");
        Draw();

        Atlas.PixelScale = pixelScale;
        boss.Object.LocalScale = new(zoom);
        AssertNear(new(texels), Assert.Single(Draw()).Texels, 0.5f);
    }

    [Fact]
    public void A_big_picture_is_released_only_once_it_is_no_longer_drawn()
    {
        StartWorld(Square("Sky", 900));
        var sky = Show("Sky");
        DrawFor(Atlas.IdleFrames + 2);
        Assert.Equal(1, Textures.Count);

        sky.Enabled = false;
        DrawFor(Atlas.IdleFrames + 2);
        Assert.Equal(0, Textures.Count);

        sky.Enabled = true;
        Assert.Single(Draw());
    }

    [Fact]
    public void Releasing_the_unused_drops_at_once_the_pages_of_pictures_that_nothing_leads_to()
    {
        StartWorld(Square("Sky", 900), Square("Moon", 900), Square("Ship", 40, "#112233"));
        var sky = Show("Sky");
        Show("Moon");
        Show("Ship");
        Draw();
        Assert.Equal(3, Textures.Count);

        sky.Object.DestroyNow();
        Preload.Atlas = Atlas;
        try
        {
            Preload.ReleaseUnused();
        }
        finally
        {
            Preload.Atlas = null;
        }

        Assert.Equal(2, Textures.Count);
        Assert.Equal(["#ffffffff", "#112233ff"], Draw().Select(quad => quad.Ink));
    }

    [Fact]
    public async Task A_preload_prepares_every_small_picture_but_only_the_nearest_few_screens_of_big_ones()
    {
        // Each sky takes a texture of its own of 902 × 902 pixels, and six of them fit in six screens of 720 × 1280.
        var skies = Enumerable.Range(0, 10).Select(number => Square($"Sky{number}", 900)).ToList();
        var ships = Enumerable.Range(0, 10).Select(number => Square($"Ship{number}", 40)).ToList();
        StartWorld([.. skies, .. ships]);
        List<Sprite> named = [.. skies.Concat(ships).Select(file => Assets.Load<Sprite>(file.Item1[..^4]))];

        Preload.Atlas = Atlas;
        try
        {
            await Preload.Pictures(named).WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            Preload.Atlas = null;
        }

        Atlas.BeginFrame();
        Assert.Equal(6 + 1, Textures.Count);

        Show("Sky9");
        Assert.Single(Draw());
        Assert.Equal(6 + 2, Textures.Count);
    }

    [Fact]
    public void Full_pages_make_way_and_what_is_still_shown_comes_back()
    {
        var passers = Enumerable.Range(0, 70).Select(number => Square($"P{number}", 480)).ToList();
        StartWorld([Square("Ship", 40, "#112233"), .. passers]);
        Show("Ship");
        var passer = Show("P0");
        for (var number = 0; number < passers.Count; number++)
        {
            passer.sprite = Assets.Load<Sprite>($"P{number}");
            Assert.Equal(["#112233ff", "#ffffffff"], Draw().Select(quad => quad.Ink));
        }

        Assert.Equal(Atlas.MaxSharedPages, Textures.Count);
    }

    /// <summary>
    /// A solid red left half, and a faint green dot near the top right corner, with nothing between: what has no ink is
    /// left out, and what is solid is drawn without blending while the paint lets nothing through.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Blend.Normal, 3, true)]
    [InlineData(0, 0.5f, Blend.Normal, 3, false)]
    [InlineData(0, 1, Blend.Additive, 3, false)]
    [InlineData(30, 1, Blend.Normal, 1, false)]
    public void A_big_sprite_is_drawn_only_where_it_has_ink_and_unblended_where_solid(
        float angle,
        float alpha,
        Blend blend,
        int quads,
        bool solidAlone
    )
    {
        StartWorld(
            (
                "Half.svg",
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 320">
                  <rect width="160" height="320" fill="#f00"/><circle cx="280" cy="40" r="20" fill="#0f0" fill-opacity=".5"/>
                </svg>
                """
            )
        );
        var half = Show("Half");
        (half.color, half.blend, half.Object.LocalRotation) = (Color.White.WithAlpha(alpha), blend, angle);

        var drawn = Draw();
        Assert.Equal(quads, drawn.Count);
        Assert.Equal(
            solidAlone ? [true, false, false] : Enumerable.Repeat(false, quads),
            drawn.Select(quad => quad.Opaque)
        );
        Assert.Equal(solidAlone ? 2 : 1, Batches);
        if (angle != 0)
            return;

        // The solid part is a little less than the red half, since filtering at its edge reads the clear pixels beyond.
        var whole = 3.2f * 3.2f;
        Assert.Equal("#ff0000ff", drawn[0].Ink);
        Assert.InRange(drawn[0].Area.Size.X * drawn[0].Area.Size.Y / whole, 0.38f, 0.45f);
        Assert.InRange(drawn.Sum(quad => quad.Area.Size.X * quad.Area.Size.Y) / whole, 0.55f, 0.65f);
        Assert.DoesNotContain(drawn, quad => quad.Area.Contains(new Vector2(0.6f, 0)));
    }

    [Fact]
    public void A_big_sprite_whose_ink_is_scattered_all_over_is_drawn_whole()
    {
        var dots = string.Concat(
            from row in Enumerable.Range(0, 33)
            from column in Enumerable.Range(0, 33)
            where (row + column) % 2 == 0
            select $"""<circle cx="{column * 32 + 16}" cy="{row * 32 + 16}" r="3"/>"""
        );
        StartWorld(("Dots.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1056 1056">{dots}</svg>"""));
        Show("Dots");
        Assert.False(Assert.Single(Draw()).Opaque);
    }

    private static (string, string) Square(string name, int side, string fill = "#fff") =>
        (
            $"{name}.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}"><rect width="{side}" height="{side}" fill="{fill}"/></svg>"""
        );

    private static SpriteRenderer Show(string path) =>
        new SceneObject(path).Add<SpriteRenderer>(renderer => renderer.sprite = Assets.Load<Sprite>(path));

    private void DrawFor(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Draw();
    }
}
