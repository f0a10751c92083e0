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
