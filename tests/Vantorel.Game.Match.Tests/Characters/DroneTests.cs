/*
 * Checks how a drone keeps its place by the ship, how its life bar warns of the end, and what ends
 * it. The constructor makes a ship that does not act by itself, and Launch gives it a drone whose
 * controller is off. Tests then call DroneFollowAction directly for movement, or Live to run the
 * drone's clock.
 */
using Vantorel.Characters.Drones;
using Vantorel.Characters.Drones.States;
using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;

namespace Vantorel.Tests.Characters;

public class DroneTests : GameTest
{
    private readonly PlayerBase ship;

    public DroneTests()
    {
        ship = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        ship.Object.Require<StateController>().Enabled = false;
    }

    /// <summary>A drone whose states stand still, so that a test alone moves it and runs its clock.</summary>
    private DroneBase Launch(float lifeTime)
    {
        var template = Assets.Load<SceneObject>("Drones/Craft/Drone01").Require<DroneBase>();
        // With a pool in place a killed drone is handed out again by a later launch, which the
        // reuse check of the life bar relies on.
        template.Object.CreatePool(1);
        var drone = DroneBase.Launch(template, ship, Vector2.Zero, lifeTime, Vector2.Zero);
        drone.StateController!.Enabled = false;
        return drone;
    }

    /// <summary>
    /// The squared distance is what counts: 0.4 gives 0.16 and 0.35 gives 0.1225, both over 0.1, so
    /// those drones move.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, false)] // 0.09 is within 0.1 of its place: it stays put
    [InlineData(0.4f, 0, true)]
    [InlineData(0, -0.35f, true)]
    public void A_drone_close_to_its_place_beside_the_ship_stays_put(float x, float y, bool moves)
    {
        var drone = Launch(100);
        ship.Object.Position = new(1, -2);
        drone.Object.Position = new Vector2(1, -2) + new Vector2(x, y);

        Step();
        new DroneFollowAction().Act(drone.StateController!);

        Assert.Equal(moves, drone.Object.Position != new Vector2(1 + x, -2 + y));
    }

    [Fact]
    public void A_drone_follows_a_ship_beyond_the_edge_to_a_unit_inside_the_view_and_no_further()
    {
        var drone = Launch(100);
        ship.Object.Position = new(6, 0);
        var follow = new DroneFollowAction();

        Step();
        // Tracked on each frame, since the final position alone would hide an overshoot. The limit
        // is 3.6 - 1 = 2.6, and the 0.32 below it is the root of 0.1, about 0.316, rounded up.
        var furthest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            follow.Act(drone.StateController!);
            furthest = Math.Max(furthest, drone.Object.Position.X);
            Step();
        }

        // The view is 3.6 units to either side; within 0.1 squared of its place it stops closing in.
        Assert.True(drone.Object.Position.X is > 2.6f - 0.32f and <= 2.6f, $"at {drone.Object.Position}");
        Assert.Equal(0, drone.Object.Position.Y, 3);
        Assert.True(furthest <= 2.6f);
    }

    [Fact]
    public void The_life_bar_blinks_through_the_last_second_and_again_after_a_reset_or_reuse()
    {
        var drone = Launch(3);
        var bar = drone.Object.FindDescendant("lifeBar")!.Require<SpriteRenderer>();

        // Three seconds are 180 frames, so blinking starts near frame 120: 110 frames stay clear
        // of it and 20 more go past it.
        Assert.False(BlinksWithin(drone, bar, 110));
        Assert.True(BlinksWithin(drone, bar, 20));

        drone.ResetLifeTime();
        Live(drone, 1);
        Assert.Equal(1, bar.color.A);
        Assert.False(BlinksWithin(drone, bar, 110));
        Assert.True(BlinksWithin(drone, bar, 20));

        drone.Kill();
        var again = Launch(2);
        Assert.Same(drone, again);
        // This life is 120 frames with its last second from frame 60, so the checks end at 50 and
        // 70.
        Assert.False(BlinksWithin(again, bar, 50));
        Assert.True(BlinksWithin(again, bar, 20));
    }

    [Fact]
    public void A_drone_takes_no_damage_and_dies_with_its_life_or_its_ship()
    {
        var (first, second) = (Launch(0.5f), Launch(100));
        first.TakeHit(1e9f);
        Assert.False(first.IsDead());

        // 31 frames is one more than the 0.5 s life; only the first drone's clock runs, so the
        // second can die only with the ship.
        Live(first, 31);
        Assert.True(first.IsDead());

        ship.Die();
        Assert.False(first.Alive || second.Alive);
        Assert.DoesNotContain(first, DroneBase.CurrentDrones);
        Assert.DoesNotContain(second, DroneBase.CurrentDrones);
    }

    /// <summary>
    /// Counts down by hand because the drone's controller is off; Step alone would not use up its
    /// life.
    /// </summary>
    private static void Live(DroneBase drone, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            drone.Countdown();
        }
    }

    /// <summary>
    /// Looks at each frame, since a blink returns to full brightness. The frames are spent, so
    /// calls in a row add up along the same life.
    /// </summary>
    private static bool BlinksWithin(DroneBase drone, SpriteRenderer bar, int frames)
    {
        var dimmed = false;
        for (var frame = 0; frame < frames; frame++)
        {
            Live(drone, 1);
            dimmed |= bar.color.A < 0.99f;
        }

        return dimmed;
    }
}
