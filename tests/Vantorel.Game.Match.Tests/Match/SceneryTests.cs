/*
 * Checks which backdrop a match shows and how its parts move: parallax layers, looping tiles and
 * the wave paths kept beside them. The shipped scenery is loaded for the tests of choice and
 * speed, while small fixtures written into Content give the others round numbers to trace. A
 * fixture has to be written before Restart and loaded after it. Movement comes either from Step,
 * at sixty steps to the second, or from calling Scroll directly.
 */
using Vantorel.Match;
using Vantorel.Match.Scenery;

namespace Vantorel.Tests.Match;

public class SceneryTests : GameTest
{
    [Theory]
    [InlineData(ModePlay.Campaign, 0, "Nebula")]
    [InlineData(ModePlay.Campaign, 3, "Nebula")]
    [InlineData(ModePlay.Campaign, 4, "AsteroidBelt")]
    [InlineData(ModePlay.Campaign, 39, "Wormhole")]
    [InlineData(ModePlay.Campaign, 40, "Nebula")] // ten drawings, then round again
    [InlineData(ModePlay.BossBattle, 40, "Boss")]
    [InlineData(ModePlay.Endless, 4, "IonStorm")]
    public void The_backdrop_follows_the_mode_and_changes_every_four_campaign_levels(
        ModePlay mode,
        int levelIndex,
        string drawing
    )
    {
        // The mode and level must be set before the copy is made, because the backdrop is already
        // chosen when Copy returns, with no step in between.
        PrefData.ModePlay = mode;
        PrefData.CurrentLevelCampain = levelIndex;

        var controller = Assets.Load<SceneObject>("Scenery/Background").Copy().Require<BackgroundInGameController>();

        // The index is divided by four and wraps after ten drawings: 39 / 4 is 9, the last one,
        // and 40 / 4 is 10, which is the first again. A boss battle shows its own drawing even at
        // index 40.
        Assert.Equal(drawing, controller.CurrentParalax!.Object.Name);
        Assert.Single(controller.Object.Children);
    }

    [Fact]
    public void Every_backdrop_has_three_layers_that_scroll_at_different_speeds()
    {
        var controller = Assets.Load<SceneObject>("Scenery/Background").Require<BackgroundInGameController>();

        foreach (var runner in controller.GetParalaxRunners())
            Assert.Equal(3, runner.layers.Select(layer => layer.localSpeed).Distinct().Count());
    }

    [Fact]
    public void A_moving_layer_wraps_its_pictures_inside_its_box()
    {
        // The limits count from the layer's own position, so with the layer at x = 1 the edges lie
        // at -9 and 11 in the world. The star starts at 10.95 and the moon at -7.95.
        Content["Fixtures/Layer.yaml"] = """
            position: [1, 0]
            ParalaxMoveLayer: { objects: [star, moon], limit: { left: -10, right: 10, top: 5, bottom: -5 }, type: Horizontal }
            children:
              star: { position: [9.95, 0] }
              moon: { position: [-8.95, 6] }
            """;
        Restart();
        var layer = Assets.Load<SceneObject>("Fixtures/Layer").Copy().Require<ParalaxMoveLayer>();
        var (star, moon) = (layer.objects[0], layer.objects[1]);

        // Past the right edge it comes back in at the left, and the other axis is left alone.
        layer.Scroll(new(0.1f, 0));
        // The star reaches 11.05, just past the edge, and lands 0.1 inside the opposite one. A
        // plain shift by the width of 20 would give -8.95. The moon stays at height 6, above the
        // top limit, because a horizontal layer checks x alone.
        Assert.Equal(-8.9f, star.Position.X, 4);
        Assert.Equal(new Vector2(-7.85f, 6), moon.Position, new NearVectors());

        layer.Scroll(new(-1.2f, 0));
        // The moon goes from -7.85 to -9.05, past the left edge, and lands 0.1 inside the right
        // one.
        Assert.Equal(10.9f, moon.Position.X, 4);
    }

    [Fact]
    public void A_scrolling_layer_moves_its_picture_as_far_as_its_runner_goes()
    {
        var runner = Assets.Load<SceneObject>("Scenery/Parallax/Nebula").Copy().Require<ParalaxRunner>();
        var near = runner.layers[2].Object.Require<SpriteRenderer>();

        Step(60);

        // A second at 0.9 units a second, over a picture 12.8 units tall drawn 1.1 times its size.
        Assert.Equal(0.9f / 14.08f, near.offset.Y, 3);
        Assert.Equal(0.2f * 0.9f / 14.08f, runner.layers[0].Object.Require<SpriteRenderer>().offset.Y, 3);
    }

    [Fact]
    public void The_path_manager_keeps_its_paths_and_their_mirror_images_and_lets_go_of_the_drawn_ones()
    {
        Content["Fixtures/Paths.yaml"] = """
            PathManager: {}
            children:
              swoop: { WaypointPath: { points: [[1, 2], [3, 4]] } }
            """;
        Restart();
        var manager = Assets.Load<SceneObject>("Fixtures/Paths").Copy().Require<PathManager>();
        // The manager has collected the paths and removed their drawn children by the end of this
        // step.
        Step();

        var path = Assert.Single(manager.Paths);
        Assert.Equal([new(1, 2), new(3, 4)], path.Positions);
        Assert.Equal([new(-1, 2), new(-3, 4)], path.FlipXPositions);
        Assert.Empty(manager.Object.Children);
    }

    [Fact]
    public void A_strip_lays_each_tile_once_and_its_authored_pattern_stays_behind()
    {
        // The layer's speed is Speed times GameSpeed, 2 × 1.5 = 3 units a second.
        Content["Fixtures/Strip.yaml"] = """
            BackgroundIngame: { _layers: [strip], _layerInfors: [{ Speed: 2, GameSpeed: 1.5 }] }
            children:
              strip:
                SpriteRenderer: { sprite: Art/Backgrounds/Nebula/far }
                BackgroundMoveLoopExtend: { type: Vertical }
            """;
        Restart();
        var background = Assets.Load<SceneObject>("Fixtures/Strip").Copy();
        var strip = background.Children[0];
        var height = strip.Require<SpriteRenderer>().sprite!.Bounds.Size.Y;

        Step(120);

        // Two seconds at 3 units a second: the first tile has sunk 6 units, with the next on top of it and no other.
        var tiles = background
            .Children.Where(child => child != strip && child.ActiveInHierarchy)
            .OrderBy(tile => tile.Position.Y)
            .ToList();
        Assert.Equal(2, tiles.Count);
        Assert.Equal(-6, tiles[0].Position.Y, 1);
        Assert.Equal(height - 6, tiles[1].Position.Y, 1);
        // The authored strip only serves as the pattern for the tiles: it is switched off and must
        // not have moved with them.
        Assert.Equal((false, Vector2.Zero), (strip.Active, strip.Position));
    }

    private sealed class NearVectors : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Nearness within a tolerance has no matching hash of its own, as two vectors that count
        /// as equal may hash differently. A constant keeps the rule that equal values share a hash.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
