/*
 * Checks the route a move takes and not only its goal: paths in world or parent space, the way an
 * object faces along them, hops, and lengths worked out from a speed. Each test stops the world at
 * a frame where position or facing can be worked out by hand, usually half way along a leg or hop,
 * then goes on to the end.
 */
namespace Vantorel.Engine.Tests.Tweening;

/// <summary>The ways that moves take: in the world or under a parent, in hops, and with a length from their speed.</summary>
public class TweenWayTests : EngineTest
{
    [Theory]
    [InlineData(false, -9, -8, 2)] // the child keeps its place in the world, 0, under a parent at 10
    [InlineData(true, -4, 2, 12)]
    public void A_path_runs_through_world_points_or_points_under_its_parent(
        bool local,
        float halfwayLocal,
        float endLocal,
        float endWorld
    )
    {
        var parent = new SceneObject("parent") { Position = new(10, 0) };
        var child = new SceneObject("child");
        child.SetParent(parent);
        Vector2[] points = [new(2, 0)];

        var path = (local ? child.TweenLocalPath(points, 1) : child.TweenPath(points, 1)).Eased(Ease.Linear);
        // Half way in a second. The world path has gone from 0 to 1, which is -9 under the parent;
        // the local one runs from -10 to 2 and stands at -4.
        Step(30);
        Assert.Equal(halfwayLocal, child.LocalPosition.X, 0.001f);
        path.Kill(complete: true);

        Assert.Equal(endLocal, child.LocalPosition.X, 0.001f);
        Assert.Equal(endWorld, child.Position.X, 0.001f);
    }

    [Fact]
    public void A_path_faces_the_place_that_lies_its_share_of_the_way_ahead()
    {
        var thing = new SceneObject("thing");
        thing.TweenPath([new(2, 0), new(2, 2)], 4).Facing(lookAhead: 0.25f).Eased(Ease.Linear);

        // A quarter of the four units ahead: along the first leg, then across the corner.
        Step(30);
        AssertNear(new(1, 0), thing.Up);
        // Now 1.5 units along, at (1.5, 0), with the place one unit ahead round the corner at (2,
        // 0.5), so the object faces the diagonal.
        Step(60);
        AssertNear(Vector2.Normalize(new(1, 1)), thing.Up);
    }

    [Fact]
    public void A_path_played_back_ends_where_it_began()
    {
        var thing = new SceneObject("thing");
        thing.TweenPath([new(2, 0), new(2, 2)], 1).Eased(Ease.Linear).Looping(2, yoyo: true);

        // Half way back over the 4 units, which is the corner; a path that started over instead of
        // turning back would also be there, so the end is checked too.
        World.Run(1.5f);
        AssertNear(new(2, 0), thing.Position);
        World.Run(0.5f);
        AssertNear(Vector2.Zero, thing.Position);
    }

    /// <summary>
    /// Up is what points along the path. The extra 90 degrees turn it counter-clockwise, from (1,
    /// 0) to (0, 1), and a parent turned by 90 does the same to a local path.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 0, 0, 1)] // leaves along its first leg and arrives along its last, as a line run on
    [InlineData(false, 90, 0, 1, -1, 0)]
    [InlineData(true, 0, 0, 1, -1, 0)] // under a parent turned a quarter
    public void A_curved_path_faces_along_its_first_and_last_legs(
        bool local,
        float turnedBy,
        float startX,
        float startY,
        float endX,
        float endY
    )
    {
        var parent = new SceneObject("parent") { Rotation = local ? 90 : 0 };
        var thing = new SceneObject("thing");
        thing.SetParent(parent);
        Vector2[] points = [Vector2.Zero, new(4, 0), new(4, 4)];
        var path = local ? thing.TweenLocalPath(points, 2) : thing.TweenPath(points, 2);
        path.Curved().Facing(turnedBy: turnedBy).Eased(Ease.Linear);

        Step();
        AssertNear(new(startX, startY), thing.Up, 0.05f);
        // The path takes 120 frames, so this runs past its end and checks that the last facing
        // stays.
        Step(130);
        AssertNear(new(endX, endY), thing.Up, 0.05f);
    }

    [Fact]
    public void Two_hops_rise_to_their_height_halfway_through_each()
    {
        var thing = new SceneObject("thing");
        thing.TweenJump(new(4, 0), height: 1, seconds: 1, jumps: 2).Eased(Ease.Linear);

        var seen = new List<Vector2>();
        for (var quarter = 0; quarter < 3; quarter++)
        {
            // Each hop takes 30 frames and covers 2 units, so the stops are the top of the first,
            // the landing between them and the top of the second.
            Step(15);
            seen.Add(thing.Position);
        }

        Assert.Equal([new(1, 1), new(2, 0), new(3, 1)], seen, new NearPlace());
    }

    [Fact]
    public void Looping_no_times_plays_once()
    {
        var thing = new SceneObject("thing");
        var ended = false;
        // A count of 0 means a single pass, not an endless loop, so the completion still comes
        // after 30 frames.
        thing.TweenMoveX(1, 0.5f).Looping(0).OnComplete(() => ended = true);

        Step(30);

        Assert.True(ended);
    }

    [Fact]
    public void A_tween_with_a_speed_in_a_sequence_takes_its_length_from_where_its_target_stands()
    {
        var thing = new SceneObject("thing") { Position = new(1, 0) };
        var calls = new List<string>();
        Tweens
            .Sequence()
            .Then(thing.TweenMoveX(5, 0).AtSpeed(2).Eased(Ease.Linear))
            .Then(() => calls.Add($"after {thing.Position.X}"));

        Step(60);
        Assert.Equal(3, thing.Position.X, 0.001f);
        Assert.Empty(calls);
        Step(61);
        Assert.Equal(["after 5"], calls);
    }

    private sealed class NearPlace : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.001f;

        /// <summary>
        /// A constant, because places that count as equal within the tolerance must not have
        /// different hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
