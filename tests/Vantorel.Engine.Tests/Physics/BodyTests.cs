/*
 * Checks how bodies move, both by their own velocity and when steered through MoveTo in
 * FixedUpdate. Physics advances in steps of a sixtieth of a second of game time, so in slow motion
 * several frames fall between two steps and bodies are shown part of the way. The tests also guard
 * against motion leaking from a disabled, destroyed or template body into another one.
 */
namespace Vantorel.Engine.Tests.Physics;

public class BodyTests : EngineTest
{
    [Fact]
    public void A_thrown_body_spins_falls_and_is_at_rest_when_it_is_reused()
    {
        var body = new SceneObject("coin").Add<Body>(body => (body.mass, body.gravityScale) = (2, 1));
        // Divided by the mass of 2 this gives a velocity of (2, 4.905). After one second gravity
        // has taken back 9.81 / 2 = 4.905 of height, so the coin is at (2, 0); the tolerance
        // leaves room for motion in steps.
        body.AddImpulse(new(4, 9.81f));
        body.Spin = 90;

        World.Run(1);
        AssertNear(new(2, 0), body.Object.Position, 0.1f);
        Assert.Equal(90, body.Object.Rotation, 0.01f);

        body.Object.Active = false;
        Assert.Equal((Vector2.Zero, 0), (body.Velocity, body.Spin));
    }

    [Fact]
    public void Slow_motion_moves_bodies_evenly_in_every_frame_and_no_further()
    {
        var drifting = new SceneObject("drifting").Add<Body>();
        drifting.Velocity = new(6, 0);
        var steered = new SceneObject("steered").Add<Steering>(steering => steering.body = steering.Object.Add<Body>());
        Step();

        Time.Scale = 0.25f;
        for (var frame = 1; frame <= 12; frame++)
        {
            Step();
            // The full-speed step gave 0.1. At quarter speed a frame adds 6 * 0.25 / 60 = 0.025,
            // so twelve frames end at 0.4, where a time scale of 0 then holds the body.
            AssertNear(new(0.1f + frame * 0.025f, 0), drifting.Object.Position);
            AssertNear(drifting.Object.Position, steered.Object.Position);
        }

        Time.Scale = 0;
        Step(5);
        AssertNear(new(0.4f, 0), drifting.Object.Position);
    }

    [Fact]
    public void A_steered_body_fired_anew_and_one_in_a_destroyed_ones_seat_show_none_of_its_moves_in_slow_motion()
    {
        var (pooled, doomed) = (Steered("pooled"), Steered("doomed"));
        Time.Scale = 0.25f;
        // Six frames at quarter speed are one and a half steps, so both bodies are caught in the
        // middle of a shown move.
        Step(6);

        // As a pool fires a spent bullet anew: off, to its new start, and on again, in the same frame.
        pooled.Object.Active = false;
        pooled.Object.Position = new(5, 0);
        pooled.Object.Active = true;
        // With the steering off, a change of place could only come from moves left over from
        // before.
        pooled.Enabled = false;
        doomed.Object.DestroyNow();
        var still = new SceneObject("still").Add<Body>();

        for (var frame = 0; frame < 8; frame++)
        {
            Step();
            // Compared without tolerance, since even a trace of an old move would be wrong.
            Assert.Equal((new(5, 0), Vector2.Zero), (pooled.Object.Position, still.Object.Position));
        }
    }

    [Fact]
    public void A_body_keeps_the_motion_set_before_its_first_enabling_and_a_new_one_in_a_destroyed_ones_place_none()
    {
        // Motion set in the callback comes before the first enabling and must survive it: one step
        // gives 6 / 60 = 0.1 units and 60 / 60 = 1 degree.
        var thrown = new SceneObject("thrown").Add<Body>(body => (body.Velocity, body.Spin) = (new(6, 0), 60));
        Step();
        AssertNear(new(0.1f, 0), thrown.Object.Position);
        Assert.Equal(1, thrown.Object.Rotation, 0.001f);

        thrown.Object.DestroyNow();
        var still = new SceneObject("still").Add<Body>();
        Step();
        Assert.Equal((Vector2.Zero, Vector2.Zero, 0f), (still.Object.Position, still.Velocity, still.Object.Rotation));
    }

    [Fact]
    public void A_template_and_a_destroyed_body_keep_motion_of_their_own_which_no_copy_or_new_body_shares()
    {
        StartWorld(("Coin.yaml", "Body: {}"));
        var template = Assets.Load<Body>("Coin");
        // Motion given to a template stays with it; the copy starts at rest.
        template.Velocity = new(6, 0);

        var copy = template.Copy();
        Step();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (copy.Velocity, copy.Object.Position));
        copy.Velocity = new(0, 3);
        Assert.Equal(new(6, 0), template.Velocity);

        copy.Object.DestroyNow();
        var next = template.Copy();
        // A destroyed body can still be written to, but the value must stay its own and not reach
        // the body created after it.
        copy.Velocity = new(0, 4);
        Assert.Equal((new(0, 4), Vector2.Zero, new(6, 0)), (copy.Velocity, next.Velocity, template.Velocity));
    }

    [Fact]
    public void Gravity_set_on_a_live_body_pulls_it_from_the_next_step()
    {
        var body = new SceneObject("coin").Add<Body>();
        Step();
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.GravityScale = 2;
        Step();
        AssertNear(new(0, -2 * 9.81f / 60), body.Velocity);
    }

    [Fact]
    public void Every_body_that_moves_by_itself_is_stepped_whatever_lies_between_their_seats()
    {
        // The second body is at rest between moving ones, so stepping must not stop at it or skip
        // those behind it.
        var bodies = new[] { new Vector2(6, 0), Vector2.Zero, new(0, 6), new(-6, 0) }
            .Select((velocity, i) => new SceneObject($"body{i}").Add<Body>(body => body.Velocity = velocity))
            .ToArray();

        Step();

        Assert.Equal(
            [new(0.1f, 0), Vector2.Zero, new(0, 0.1f), new(-0.1f, 0)],
            bodies.Select(body => body.Object.Position),
            new NearPlace()
        );
    }

    [Fact]
    public void Gravity_given_by_content_pulls_a_body_from_its_first_enabling_and_again_after_a_rest()
    {
        StartWorld(("Coin.yaml", "Body: { gravityScale: 1 }"));
        var coin = Assets.Load<Body>("Coin").Copy();
        var oneStep = new Vector2(0, -9.81f / 60);

        Step();
        AssertNear(oneStep, coin.Velocity);

        // Switching off clears the velocity, so the step after switching on gives one step's pull
        // again and not the sum of two.
        coin.Object.Active = false;
        coin.Object.Active = true;
        Step();
        AssertNear(oneStep, coin.Velocity);
    }

    [Fact]
    public void A_busy_fight_s_bodies_beyond_the_usual_room_all_move()
    {
        // These come first so that the two bodies under test get late seats; one moves by its
        // velocity, the other by steering, and both must cover 0.1.
        for (var i = 0; i < 4100; i++)
            new SceneObject("still").Add<Body>();
        var last = new SceneObject("last").Add<Body>(body => body.Velocity = new(6, 0));
        var steered = Steered("steered");

        Step();

        Assert.Equal([new(0.1f, 0), new(0.1f, 0)], [last.Object.Position, steered.Object.Position], new NearPlace());
    }

    [Fact]
    public void A_steered_body_whose_steering_stops_in_slow_motion_rests_where_its_last_step_left_it()
    {
        var steered = Steered("steered");
        Step();
        Time.Scale = 0.25f;
        Step(4);
        // One full step of 0.1 and four quarter frames of 0.025 make 0.2.
        AssertNear(new(0.2f, 0), steered.Object.Position);

        // It is shown going on as its last step went until the next step finds it still.
        steered.Enabled = false;
        var seen = new List<Vector2>();
        for (var frame = 0; frame < 9; frame++)
        {
            Step();
            seen.Add(steered.Object.Position);
        }

        // Three frames still carry the last move on by 0.025 each; then a step finds no new move
        // and the body goes back to 0.2, where that last step had really put it.
        Assert.Equal(
            [new(0.225f, 0), new(0.25f, 0), new(0.275f, 0), .. Enumerable.Repeat(new Vector2(0.2f, 0), 6)],
            seen,
            new NearPlace()
        );
    }

    /// <summary>
    /// The body is added and assigned in the callback, so the required field is set before the
    /// steering's first FixedUpdate.
    /// </summary>
    private static Steering Steered(string name) =>
        new SceneObject(name).Add<Steering>(steering => steering.body = steering.Object.Add<Body>());

    private sealed class Steering : Component
    {
        public required Body body;

        /// <summary>
        /// Within a fixed step this moves the body by 6 / 60 = 0.1, whatever the time scale, and
        /// leaves its velocity unset.
        /// </summary>
        protected override void FixedUpdate() => body.MoveTo(Object.Position + new Vector2(6 * Time.Delta, 0));
    }

    private sealed class NearPlace : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.001f;

        /// <summary>
        /// Places that count as equal must share a hash code, and nearness can't be hashed, so the
        /// code is constant.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
