/*
 * Checks how LevelCreator turns a path of world points into level nodes numbered from 1, with dots
 * between neighbours, and how it reuses, sleeps, wakes and scrolls to those nodes. Tests state
 * points in layout units, and MapPoints converts them before CreateFormPath. MapPathTests covers
 * the two generators of paths, one writing into a WaypointPath and one returning points for the
 * screen.
 */
using Vantorel.UI.Maps;

namespace Vantorel.Tests.UI;

public class MapTests : UiTest
{
    /// <summary>
    /// The node and the dot are inactive templates for the creator. The view is 1000 high, which
    /// decides what counts as far away once levels stand 300 apart.
    /// </summary>
    private const string Map = """
        Rect: { size: [720, 1000] }
        ScrollView: { content: content }
        LevelCreator: { tweenPath: content/path, template: node, stepTemplate: dot, layout: content/path, scrollRect: . }
        children:
          content:
            Rect: { anchor: FillBottom }
            children:
              path: { Rect: { anchor: Bottom, size: 1 }, WaypointPath: { points: [[0, 0]] } }
          node:
            active: false
            Rect: { size: 100 }
            LevelDisplayer: { stars: stars/*, starFilled: Art/Maps/Stars/Star, selectButton: button }
            children:
              stars:
                children:
                  star${n}: { each: n in 1..3, Image: { sprite: Art/Maps/Stars/StarEmpty } }
              smallCicle: { Image: {}, LoopingTween: { scale: 1.5, duration: 0.4 } }
              button: { extends: Kit/Buttons/Bare }
          dot: { active: false, Rect: { size: 10 }, Image: {} }
        """;

    /// <summary>
    /// Distances run down from the later node. In each row with dots, the last one lies 150 from
    /// the earlier node: at 520 apart, four dots stand 80 apart from 130 to 370, and 520 - 370 =
    /// 150. At 200 apart there is no room for any.
    /// </summary>
    [Theory]
    [InlineData(200, new float[0])]
    [InlineData(250, new float[] { 100 })]
    [InlineData(500, new float[] { 150, 250, 350 })]
    [InlineData(520, new float[] { 130, 210, 290, 370 })]
    public void Dots_keep_clear_of_both_nodes_and_are_counted_back_from_the_later(float apart, float[] fromLater)
    {
        var map = Stage<LevelCreator>(Map);
        map.CreateFormPath(map.World([0, 0], [0, apart]));

        var later = map.GetLevelDislay(2)!.Object.LocalPosition;
        Assert.Equal(fromLater, map.GetAllStep(2).Select(dot => MathF.Round(later.Y - dot.Object.LocalPosition.Y)));
        // Dots belong to the level they lead to, so the first level has none.
        Assert.Empty(map.GetAllStep(1));
    }

    [Fact]
    public void A_shorter_path_puts_the_nodes_beyond_it_away_and_moves_the_rest()
    {
        var map = Stage<LevelCreator>(Map);
        map.CreateFormPath(map.World([.. Enumerable.Range(0, 8).Select(i => new[] { 0f, i * 300f })]));
        var third = map.GetLevelDislay(3)!;
        // Five points replace eight, shifted to x = 50. Level 3 must be the same instance moved to
        // (50, 2 * 300), while level 6 is gone and 0 is no level at all.
        map.CreateFormPath(map.World([.. Enumerable.Range(0, 5).Select(i => new[] { 50f, i * 300f })]));

        Assert.Equal(5, map.GetAllDisplayer().Count());
        Assert.Same(third, map.GetLevelDislay(3));
        Assert.Equal(new Vector2(50, 600), Vector2.Round(third.Object.LocalPosition));
        Assert.Null(map.GetLevelDislay(6));
        Assert.Null(map.GetLevelDislay(0));
    }

    [Fact]
    public void A_node_shows_its_stars_and_a_stopped_pulse_rests_at_full_size()
    {
        var map = Stage<LevelCreator>(Map);
        map.CreateFormPath(map.World([0, 0]));
        var node = map.GetLevelDislay(1)!.SetStar(2).SetSmallCricleAnimation();
        // Half of the 0.4 pulse leaves the node between sizes, so stopping it has a scale and an
        // alpha to restore.
        Pass(0.2f);
        node.SetSmallCricleAnimation(false);

        Assert.Equal([true, true, false], node.stars.Select(star => star.overrideSprite == node.starFilled));
        Assert.Equal((Vector2.One, 1f), (node.smallCicle!.Object.LocalScale, node.smallCicle.Alpha));
        // Hiding disables all three star images, including those that were never filled.
        node.SetStar(0, show: false);
        Assert.All(node.stars, star => Assert.False(star.Enabled));
    }

    [Fact]
    public void Levels_far_from_view_sleep_and_wake_as_they_were_when_the_map_comes_to_them()
    {
        var map = Stage<LevelCreator>(Map);
        map.CreateFormPath(map.World([.. Enumerable.Range(0, 20).Select(i => new[] { 0f, i * 300f })]));
        // Level 15 stands at 14 * 300 = 4200, far above the view, and falls asleep within the next
        // steps. Its pulse is asked for beforehand and has to be playing once the level wakes.
        map.GetLevelDislay(15)!.SetSmallCricleAnimation();
        Step(3);
        Assert.Equal((true, false), (map.GetLevelDislay(1)!.Object.Active, map.GetLevelDislay(15)!.Object.Active));

        map.FocusAt(15);
        Pass(1);
        var woken = map.GetLevelDislay(15)!;
        Assert.Equal((false, true), (map.GetLevelDislay(1)!.Object.Active, woken.Object.Active));
        Assert.True(woken.smallCicle!.Object.Get<LoopingTween>()!.IsPlaying);
    }

    [Fact]
    public void Focusing_twice_scrolls_only_to_the_second_and_an_unknown_level_keeps_the_scroll_going()
    {
        var map = Stage<LevelCreator>(Map);
        map.CreateFormPath(map.World([.. Enumerable.Range(0, 20).Select(i => new[] { 0f, i * 300f })]));
        Step();
        map.FocusAt(18);
        Pass(0.1f);
        // The scroll to 18 is still under way after 0.1, so this call must replace it. Level 0
        // does not exist, and asking for it must not stop the scroll to 10.
        map.FocusAt(10);
        map.FocusAt(0);
        Pass(1);

        var view = map.scrollRect;
        Assert.Equal(view.GetVerticalNormalizedPositionAt(map.GetLevelDislay(10)!.Object), view.VerticalPosition, 3);
        // Level 10 of 20 lies near the middle. The range rules out a match that holds only because
        // both values sit at an end of the scroll.
        Assert.InRange(view.VerticalPosition, 0.3f, 0.7f);
    }
}

/// <summary>
/// CreateFormPath takes world positions; converting here lets the tests compare a node's
/// LocalPosition directly with the numbers they passed in.
/// </summary>
internal static class MapPoints
{
    /// <summary>Points given in the space of the map's layout.</summary>
    public static Vector2[] World(this LevelCreator map, params float[][] points) =>
        [.. points.Select(point => map.layout.Object.ToWorld(new Vector2(point[0], point[1])))];
}

public class MapPathTests : UiTest
{
    [Fact]
    public void The_generated_path_starts_where_it_is_told_and_turns_across_the_middle()
    {
        var creator = Stage<DOTweenPathCreator>(
            "WaypointPath: { points: [[9, 9]] }\nDOTweenPathCreator: { offset: [100, 50], ignoreRandom: [1, 2], count: 3 }"
        );
        creator.Generate();
        var points = creator.Object.Require<WaypointPath>().points;
        // The stored point (9, 9) is replaced. The path begins at zero, and its second point is
        // the offset with x turned to the other side; the third is checked only for being there.
        Assert.Equal([Vector2.Zero, new(-100, 50)], points[..2]);
        Assert.Equal(3, points.Length);

        // A count of zero must empty the path, not leave the three points of the previous run.
        creator.count = 0;
        creator.Generate();
        Assert.Empty(creator.Object.Require<WaypointPath>().points);
    }

    [Fact]
    public void Random_screen_points_climb_by_the_step_and_keep_within_the_screen()
    {
        var points = new ScreenPathCreator().RandomPath(6, stepVertical: 2).ToList();
        // Half the visible width in world units is the half height times the aspect ratio. Points
        // may use 0.9 of it, with a tolerance of 1.
        var halfWidth = Camera.Main.halfHeight * Screen.Width / Screen.Height;

        Assert.Equal(6, points.Count);
        Assert.All(points, point => Assert.InRange(point.X, -0.9f * halfWidth - 1, 0.9f * halfWidth + 1));
        // Heights follow the index times the step, give or take 1: the point at index 3 must lie
        // between 5 and 7.
        Assert.All(points.Index(), each => Assert.InRange(each.Item.Y, each.Index * 2 - 1, each.Index * 2 + 1));
    }
}
