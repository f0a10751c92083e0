using Vantorel.Engine.Animation;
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

    /// <summary>The program with effects costs more for every pixel, so a flashing sprite does not take the rest with it.</summary>
    [Fact]
    public void Sprites_with_effects_are_batched_apart_from_those_without_in_their_order()
    {
        StartWorld(Square("A", 20, "#f00"), Square("B", 30, "#0f0"), Square("C", 40, "#00f"), Square("D", 50, "#ff0"));
        Show("A");
        Show("B").Flash = 0.5f;
        Show("C").Flash = 0.2f;
        Show("D");

        var drawn = Draw();
        Assert.Equal(["#ff0000ff", "#00ff00ff", "#0000ffff", "#ffff00ff"], drawn.Select(quad => quad.Ink));
        Assert.Equal([false, true, true, false], drawn.Select(quad => quad.HasEffects));
        Assert.Equal(3, Batches);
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
    public async Task A_prepared_larger_size_of_a_big_picture_is_kept_while_the_picture_is_drawn_at_another()
    {
        StartWorld(Square("Heart", 600));
        var heart = Show("Heart");
        await Atlas.Prepare(Assets.Load<Sprite>("Heart"), areaScale: 2).WaitAsync(TimeSpan.FromMinutes(1));
        DrawFor(Atlas.IdleFrames + 2);
        Assert.Equal(2, Textures.Count);

        var uploads = Textures.Uploads;
        heart.Object.LocalScale = new(1.4f);
        Assert.Equal(849, Assert.Single(Draw()).Texels.Y, 1f);
        Assert.Equal(uploads, Textures.Uploads);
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

    private const string SwellingRig = """
        Rig:
          data:
            drawing: Craft
            clips:
              idle: { length: 1, parts: { hull: { scale: 1 1.1 1 } } }
              strike: { length: 1, parts: { all: { scale: 1 1.1 }, hull: { scale: 1 1.8 linear } } }
        """;

    /// <summary>
    /// A rig prepared for a fight holds only its parts' own sizes until it shows, as a boss's does from the game's
    /// start; shown, it gets the larger sizes that its clips give them before it strikes, and a scene's preparing
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_rig_prepared_for_a_fight_is_rasterised_at_its_larger_sizes_once_it_shows(bool forFight)
    {
        StartWorld(Craft, ("Grows.yaml", SwellingRig));
        var template = Assets.Load<SceneObject>("Grows");
        await Prepared(() => forFight ? Preload.Pictures(template) : Preload.Scene(template));
        Atlas.BeginFrame();
        Assert.Equal(3, Textures.Uploads);

        var rig = template.Copy().Get<Rig>()!;
        rig.SetAnimation(0, "idle", loop: true);
        Draw();
        await Atlas.Rasterising.WaitAsync(TimeSpan.FromMinutes(1));
        Atlas.BeginFrame();
        var before = Textures.Uploads;
        Assert.Equal(forFight, before > 3);

        var sizes = new List<float>();
        rig.SetAnimation(1, "strike", loop: false);
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            sizes.Add(Draw().Max(quad => quad.Area.Size.Y));
        }

        Assert.True(sizes[^1] > sizes[0] * 1.3f, $"it grew from {sizes[0]} to {sizes[^1]}");
        Assert.Equal(forFight, Textures.Uploads == before);
    }

    /// <summary>Particles are drawn at the size of the largest that they grow to, prepared so for a fight.</summary>
    [Theory]
    [InlineData("fight")]
    [InlineData("scene")]
    [InlineData("none")]
    public async Task Particles_prepared_for_a_fight_are_not_rasterised_at_their_first_show(string preload)
    {
        StartWorld(
            Craft,
            ("Grows.yaml", "ParticleEmitter: { sprite: Craft/hull, burst: 3, life: 2, size: 0.5, grow: 1 3 linear }")
        );
        var template = Assets.Load<SceneObject>("Grows");
        if (preload != "none")
            await Prepared(() => preload == "fight" ? Preload.Pictures(template) : Preload.Scene(template));

        Atlas.BeginFrame();
        var before = Textures.Uploads;
        template.Copy();
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            Draw();
        }

        Assert.Equal(preload == "fight", Textures.Uploads == before);
    }

    private async Task Prepared(Func<Task> preparing)
    {
        Preload.Atlas = Atlas;
        try
        {
            await preparing().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            Preload.Atlas = null;
        }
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
    [InlineData(30, 1, Blend.Normal, 2, false)]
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

        // The solid part is a little less than the red half, since filtering at its edge reads the clear pixels beyond;
        // the rest is cut to the ink, and a pixel of filtering round it.
        var whole = 3.2f * 3.2f;
        Assert.Equal("#ff0000ff", drawn[0].Ink);
        Assert.InRange(drawn[0].Area.Size.X * drawn[0].Area.Size.Y / whole, 0.38f, 0.45f);
        Assert.InRange(drawn.Sum(quad => quad.Area.Size.X * quad.Area.Size.Y) / whole, 0.5f, 0.54f);
        Assert.DoesNotContain(drawn, quad => quad.Area.Contains(new Vector2(0.6f, 0)));
    }

    /// <summary>
    /// Upright at one texel to a pixel, a sprite is moved by less than half a pixel onto the pixel grid, where reading
    /// its texels without filtering gives what filtering would; it goes to the screen as it is only while its paint
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, Blend.Normal, true, true)]
    [InlineData(0, 1, 0.5f, Blend.Normal, true, false)]
    [InlineData(0, 1, 1, Blend.Additive, true, false)]
    [InlineData(30, 1, 1, Blend.Normal, false, false)]
    [InlineData(0, 1.2f, 1, Blend.Normal, false, false)]
    public void A_sprite_shown_one_texel_to_a_pixel_is_put_on_the_pixel_grid(
        float angle,
        float zoom,
        float alpha,
        Blend blend,
        bool exact,
        bool untinted
    )
    {
        StartWorld(Square("Plate", 300, "#808080"));
        var plate = Show("Plate");
        (plate.color, plate.blend) = (Color.White.WithAlpha(alpha), blend);
        (plate.Object.Position, plate.Object.LocalRotation) = (new(0.1234f, -0.0567f), angle);
        plate.Object.LocalScale = new(zoom);

        var drawn = Draw();
        Assert.All(drawn, quad => Assert.Equal((exact, untinted), (quad.Exact, quad.Untinted)));
        if (!exact)
            return;

        // Its corner was at (222.34, 484.33) on the screen.
        AssertNear(new(222, 484), drawn.Select(quad => quad.Pixels.Min).Aggregate(Vector2.Min), 1e-3f);
        foreach (var quad in drawn)
        {
            AssertNear(quad.Texels, quad.Pixels.Size, 1e-3f);
            AssertNear(Vector2.Round(quad.Pixels.Min), quad.Pixels.Min, 1e-3f);
            AssertNear(Vector2.Round(quad.TexelCorner), quad.TexelCorner, 1e-3f);
        }
    }

    /// <summary>
    /// A backdrop comes a little larger than the view and stays so: it is rasterised once, at that size, and not first
    /// at the nearest step as well.
    /// </summary>
    [Fact]
    public void A_big_sprite_that_stays_a_little_enlarged_is_rasterised_at_that_size_and_keeps_only_those_pixels()
    {
        StartWorld(Square("Sky", 900));
        var sky = Show("Sky");
        sky.Object.LocalScale = new(1.1f);

        var first = Draw();
        DrawFor(Atlas.SteadyFrames);
        foreach (var frame in (List<Quad>[])[first, Draw()])
        {
            Assert.All(frame, quad => Assert.True(quad.Exact));
            // 990 pixels square, cut to the screen's width, with a texel to each.
            AssertNear(new(720, 990), frame.Select(quad => quad.Pixels.Size).Aggregate(Vector2.Max), 1e-3f);
            Assert.All(frame, quad => AssertNear(quad.Texels, quad.Pixels.Size, 1e-3f));
        }
        Assert.Equal((1, 1), (Textures.Count, Textures.Uploads));

        // Drawn at two sizes by turns, it is never steady: pixels at its own size, made once more, serve for both, and
        // the others stay until they have not been drawn for a while.
        for (var frame = 0; frame < 2 * Atlas.SteadyFrames; frame++)
        {
            sky.Object.LocalScale = new(frame % 2 == 0 ? 1.05f : 1.1f);
            Assert.All(Draw(), quad => Assert.False(quad.Exact));
        }

        Assert.Equal(2, Textures.Count);
    }

    /// <summary>A size that gives the same pixels as those at hand, as a backdrop shown at its own size does, gets them.</summary>
    [Fact]
    public void A_big_sprite_that_stays_at_about_its_own_size_is_rasterised_once()
    {
        StartWorld(Square("Sky", 900));
        Show("Sky").Object.LocalScale = new(1.0002f);

        DrawFor(Atlas.SteadyFrames + 2);
        Assert.All(Draw(), quad => Assert.True(quad.Exact));
        Assert.Equal((1, 1), (Textures.Count, Textures.Uploads));
    }

    /// <summary>
    /// The ink is cut out with one clear pixel round it where the picture goes on, and the outermost pixels are repeated
    /// once all round. Each pixel of the block is worked out from where it comes from in the picture.
    /// </summary>
    [Fact]
    public void A_picture_is_kept_as_its_ink_with_its_edges_repeated_round_it()
    {
        StartWorld(
            (
                "Corner.svg",
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 300">
                  <rect x="50" y="40" width="200" height="100" fill="#f00"/>
                  <rect x="250" y="40" width="150" height="260" fill="#00f"/>
                </svg>
                """
            )
        );
        Show("Corner");
        Draw();

        // The ink runs from (50, 40) to the far corner: one clear pixel stays on its left and above it.
        var (area, pixels) = Assert.Single(Textures.Blocks);
        Assert.Equal(new Vector2(1 + 351 + 1, 1 + 261 + 1), area.Size);
        var (width, height) = ((int)area.Size.X, (int)area.Size.Y);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (pictureX, pictureY) = (49 + Math.Clamp(x - 1, 0, 350), 39 + Math.Clamp(y - 1, 0, 260));
                var expected =
                    pictureY < 40 || pictureX < 50 ? 0u
                    : pictureX >= 250 ? 0xffff0000u
                    : pictureY < 140 ? 0xff0000ffu
                    : 0u;
                if (pixels[y * width + x] != expected)
                    Assert.Fail($"The pixel at ({x}, {y}) is {pixels[y * width + x]:x8}, not {expected:x8}.");
            }
        }
    }

    /// <summary>
    /// A round or pointed sprite is drawn as its outline, which takes in every pixel with ink, where that spares more
    /// pixels than the quads that it adds cost; a small one stays a single quad.
    /// </summary>
    [Theory]
    [InlineData(120, 1, 0.62f)]
    [InlineData(120, 0.1f, 1.01f)]
    public void A_pointed_sprite_is_drawn_as_its_outline_where_that_spares_enough(float side, float zoom, float share)
    {
        StartWorld(
            (
                "Diamond.svg",
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}">
                  <path d="M{side / 2} 0L{side} {side / 2} {side / 2} {side} 0 {side / 2}z" fill="#fff"/>
                </svg>
                """
            )
        );
        var diamond = Show("Diamond");
        (diamond.Object.LocalScale, diamond.Object.LocalRotation) = (new(zoom), 10);

        var drawn = Draw();
        var (half, box) = (side * zoom / 200, MathF.Pow(side * zoom / 100, 2));
        Assert.InRange(drawn.Sum(quad => AreaOf(quad.Corners)) / box, share - 0.1f, share);
        if (zoom < 1)
        {
            Assert.Single(drawn);
            return;
        }

        // Every point of the diamond, turned with it, lies in one of the quads.
        for (var x = -half; x <= half; x += half / 20)
        {
            for (var y = -half; y <= half; y += half / 20)
            {
                if (MathF.Abs(x) + MathF.Abs(y) > half)
                    continue;
                var point = new Vector2(x, y).Rotated(10);
                Assert.Contains(drawn, quad => Inside(quad.Corners, point));
            }
        }
    }

    /// <summary>
    /// A big picture is drawn by blocks of 32 pixels: none where it has no ink, unblended where all is opaque, and
    /// blended elsewhere, cut to its ink and the pixel round it that filtering reads. The last column may be narrower. A
    /// dot of 2 pixels in each corner keeps the picture from being cut to its ink before, and adds 9 pixels where clear.
    /// </summary>
    [Theory]
    [InlineData("a dot", 320, """<rect x="100" y="100" width="6" height="6"/>""", 5, 0, 8 * 8 + 4 * 9)]
    [InlineData("opaque", 320, """<rect width="320" height="320"/>""", 1, 320 * 320, 0)]
    [InlineData("translucent", 320, """<rect width="320" height="320" fill-opacity=".5"/>""", 1, 0, 320 * 320)]
    [InlineData("in the narrow edge", 330, """<rect x="322" width="8" height="320"/>""", 3, 0, 9 * 320 + 2 * 9)]
    public void A_big_sprite_is_drawn_by_blocks_by_what_they_hold(
        string kind,
        int width,
        string shapes,
        int quads,
        int solidPixels,
        int blendedPixels
    )
    {
        StartWorld(
            (
                "Blocks.svg",
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} 320" fill="#f00">
                  {shapes}
                  <path d="M0 0h2v2h-2zM{width - 2} 0h2v2h-2zM0 318h2v2h-2zM{width - 2} 318h2v2h-2z"/>
                </svg>
                """
            )
        );
        Show("Blocks");

        var drawn = Draw();
        Assert.True(quads == drawn.Count, $"{kind}: {drawn.Count} quads");
        var pixels = (bool opaque) =>
            drawn.Where(quad => quad.Opaque == opaque).Sum(quad => quad.Area.Size.X * quad.Area.Size.Y) * 100 * 100;
        Assert.Equal(solidPixels, pixels(true), 0.5f);
        Assert.Equal(blendedPixels, pixels(false), 0.5f);
    }

    /// <summary>
    /// Opaque, translucent and scattered ink across blocks and into the narrow edge ones: each texel with ink lies in
    /// exactly one quad, the unblended ones only on opaque ink, and the clear space between is left out.
    /// </summary>
    [Fact]
    public void A_big_sprite_drawn_by_blocks_shows_each_texel_with_ink_once()
    {
        StartWorld(
            (
                "Patchwork.svg",
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 330 300" fill="#f00">
                  <rect width="200" height="150"/><rect x="150" y="140" width="180" height="160" fill-opacity=".5"/>
                  <rect x="290" y="20" width="6" height="6"/>
                </svg>
                """
            )
        );
        Show("Patchwork");

        var drawn = Draw();
        Bounds[] inked =
        [
            new(new(0, 0), new(200, 150)),
            new(new(150, 140), new(330, 300)),
            new(new(290, 20), new(296, 26)),
        ];
        Vector2 WorldOf(Vector2 texel) =>
            new Vector2(-1.65f, 1.5f) + new Vector2(texel.X + 0.5f, -texel.Y - 0.5f) / 100;
        foreach (var area in inked)
        {
            for (var y = area.Min.Y; y < area.Max.Y; y++)
            {
                for (var x = area.Min.X; x < area.Max.X; x++)
                {
                    var point = WorldOf(new(x, y));
                    Assert.True(
                        drawn.Count(quad => quad.Area.Contains(point)) == 1,
                        $"The texel at ({x}, {y}) is drawn {drawn.Count(quad => quad.Area.Contains(point))} times."
                    );
                }
            }
        }

        Assert.Contains(drawn, quad => quad.Opaque);
        var solid = new Bounds(new(-1.65f, 1.5f - 1.4f), new(-1.65f + 2, 1.5f));
        Assert.All(
            drawn.Where(quad => quad.Opaque),
            quad => Assert.True(solid.Contains(quad.Area.Min) && solid.Contains(quad.Area.Max))
        );
        Assert.DoesNotContain(drawn, quad => quad.Area.Contains(WorldOf(new(250, 80))));
        Assert.True(drawn.Sum(quad => quad.Area.Size.X * quad.Area.Size.Y) < 3.3f * 3 * 0.85f);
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

    private static float AreaOf(Vector2[] corners) =>
        MathF.Abs(corners.Select((corner, i) => Cross(corner, corners[(i + 1) % corners.Length])).Sum()) / 2;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Inside a convex polygon, or on its edge, whichever way round it goes; repeated corners are harmless.</summary>
    private static bool Inside(Vector2[] corners, Vector2 point)
    {
        var sides = corners.Select((corner, i) => Cross(corners[(i + 1) % corners.Length] - corner, point - corner));
        return sides.All(side => side >= -1e-5f) || sides.All(side => side <= 1e-5f);
    }

    private static SpriteRenderer Show(string path) =>
        new SceneObject(path).Add<SpriteRenderer>(renderer => renderer.sprite = Assets.Load<Sprite>(path));

    private void DrawFor(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Draw();
    }
}
