/*
 * Checks when two colliders count as newly touching and who is told of it. Spawn makes a circle of
 * the default radius 0.5 with a Listener, Step advances the world, and the listeners append "a met
 * b" to the shared heard list, one message for each side that listens. Many tests first step
 * without contact, then change one thing, such as a pose, a layer, a shape or an enabled state,
 * and step again to see that the change is noticed. The order of messages is often compared as it
 * stands: the side that was made or switched on later is told first.
 */
namespace Vantorel.Engine.Tests.Physics;

public class TriggerTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Both_sides_hear_once_and_again_after_re_entry_re_enabling_or_reuse()
    {
        var (enemy, shot) = (Spawn("enemy"), Spawn("shot"));
        Step(3);
        // Three steps of unbroken touching give just one message per side.
        Assert.Equal(["shot met enemy", "enemy met shot"], heard);

        shot.Object.Position = new(5, 0);
        Step();
        shot.Object.Position = Vector2.Zero;
        Step(2);
        Assert.Equal(4, heard.Count);

        // No step runs between the two writes, so the pair is never seen apart; switching the
        // collider back on is enough to make the contact new.
        enemy.Object.Require<Collider>().Enabled = false;
        enemy.Object.Require<Collider>().Enabled = true;
        Step(2);
        Assert.Equal(6, heard.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_shot_that_is_spent_on_one_enemy_misses_the_next_even_if_it_is_fired_anew_at_once(
        bool firedAnew,
        int hitsAfterTwoSteps
    )
    {
        Spawn("first", x: -0.75f);
        Spawn("second", x: 0.75f);
        var shot = Spawn("shot");
        // The shot at 0 touches both enemies, as 0.75 is less than the two radii together, while
        // the enemies are 1.5 apart and miss each other. The reaction runs inside the first
        // message, before the second pair has been told.
        shot.React = () =>
        {
            shot.Object.Active = false;
            shot.Object.Active = firedAnew;
        };

        Step();
        // The enemy that was hit still hears of it, although the shot was switched off during its
        // own message.
        Assert.Equal(["shot met first", "first met shot"], heard);
        Step();
        // Each hit gives two messages. A shot fired anew hits once more in the second step and is
        // spent again; one that stays off adds nothing.
        Assert.Equal(hitsAfterTwoSteps * 2, heard.Count);
    }

    [Fact]
    public void Only_layers_that_meet_hear_of_each_other()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        // All four objects lie on the same spot, so layers alone decide. The two foes do not meet
        // each other, and the item meets nobody.
        foreach (var layer in new[] { "Foe", "Foe", "Item", "Shot" })
            Spawn(layer).Object.Layer = Layer.Named(layer);

        Step();

        Assert.Equal(["Shot met Foe", "Foe met Shot", "Shot met Foe", "Foe met Shot"], heard);
    }

    /// <summary>
    /// The box reaches 0.5 each way. A circle of radius 1 at (1.2, 1.2) is 0.7 * 1.414 = 0.99 from
    /// its corner and touches; at 1.22 that is 1.02 and it misses. The circle offset by [0, 1],
    /// doubled and turned by 90 has its centre at 3.4 - 2 = 1.4 and radius 1, so it reaches 0.4;
    /// turned the other way its centre is at 5.4. The slanted edge passes 0.07 from the corner,
    /// which a radius of 0.1 bridges.
    /// </summary>
    [Theory]
    [InlineData("{ CircleCollider: { radius: 1 }, position: [1.2, 1.2] }", true)]
    [InlineData("{ CircleCollider: { radius: 1 }, position: [1.22, 1.22] }", false)]
    [InlineData("{ CircleCollider: { radius: 0.01 } }", true)]
    [InlineData("{ CircleCollider: { offset: [0, 1] }, position: [3.4, 0], rotation: 90, scale: 2 }", true)]
    [InlineData("{ CircleCollider: { offset: [0, 1] }, position: [3.4, 0], rotation: -90, scale: 2 }", false)]
    [InlineData("{ BoxCollider: {}, position: [1.2, 0], rotation: 45 }", true)]
    [InlineData("{ BoxCollider: {}, position: [0.9, 0.9], rotation: 45 }", false)]
    [InlineData("{ BoxCollider: { size: [0.1, 90] }, position: [30, 0], rotation: 90, scale: [-1, 1] }", true)]
    [InlineData("{ BoxCollider: {}, position: [0.6, 0], scale: 0 }", false)]
    [InlineData("{ EdgeCollider: { from: [-2, -1], to: [2, 1] } }", true)]
    [InlineData("{ EdgeCollider: { from: [0, 1.1], to: [1.1, 0] } }", false)]
    [InlineData("{ EdgeCollider: { from: [0, 1.1], to: [1.1, 0], radius: 0.1 } }", true)]
    public void Shapes_follow_their_pose_against_a_unit_box(string template, bool touches)
    {
        StartWorld(("Thing.yaml", template));
        var box = new SceneObject("box");
        box.Add<BoxCollider>();
        box.Add<Listener>().Heard = heard;
        Assets.Load<SceneObject>("Thing").Copy();

        Step();

        Assert.Equal(touches, heard.Count > 0);
    }

    [Fact]
    public void The_broad_phase_loses_no_pair_in_a_crowd_that_spills_over_the_field()
    {
        var crowd = Enumerable.Range(0, 300).Select(i => Spawn($"{i}").Object).ToList();
        foreach (var each in crowd)
        {
            each.Position = Rng.InsideUnitCircle * 20;
            each.LocalScale = new(Rng.Range(0.1f, 4f));
            each.Layer = Layer.Named(Rng.Value < 0.3f ? "Foe" : "Shot");
        }

        Step();

        // The expected list comes from testing every ordered pair by hand, so it holds both
        // directions. With a default radius of 0.5, half the scale is the radius. Layers play no
        // part here, because in this world all of them meet.
        var expected =
            from a in crowd
            from b in crowd
            where a != b && Vector2.Distance(a.Position, b.Position) <= (a.Scale.X + b.Scale.X) / 2
            select $"{a} met {b}";
        // Guards against a scattering so thin that the comparison below would prove little.
        Assert.True(heard.Count > 500);
        Assert.Equal(expected.Order(), heard.Order());
    }

    [Fact]
    public void Still_foes_are_met_where_one_of_them_moves_to_or_is_switched_on()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        var foes = Enumerable.Range(0, 4).Select(i => Spawn($"foe{i}", x: i * 3)).ToList();
        var shots = Enumerable.Range(0, 70).Select(i => Spawn($"shot{i}", x: i * 3).Object).ToList();
        foreach (var shot in shots)
            shot.Layer = Layer.Named("Shot");
        foreach (var foe in foes)
            (foe.Object.Layer, foe.Object.Position) = (Layer.Named("Foe"), foe.Object.Position + new Vector2(0, 10));
        foes[3].Object.Active = false;
        Step(3);
        Assert.Empty(heard);

        // Shots stand 3 apart, so x 30 is the place of shot10; likewise 60 is shot20 and 90 is
        // shot30.
        foes[1].Object.Position = new(30, 0);
        Step();
        Assert.Equal(["shot10 met foe1", "foe1 met shot10"], heard);

        heard.Clear();
        // Moved while still switched off, so the foe must come back at its new place and not at
        // the one it left.
        foes[3].Object.Position = new(60, 0);
        foes[3].Object.Active = true;
        Step();
        Assert.Equal(["foe3 met shot20", "shot20 met foe3"], heard);

        // With no shots about, nothing asks for the foes' index while one of them moves.
        heard.Clear();
        shots.ForEach(shot => shot.Active = false);
        Step();
        foes[0].Object.Position = new(90, 0);
        Step(2);
        shots.ForEach(shot => shot.Active = true);
        Step();
        // Switching the shots on again also renews the contacts of foe1 and foe3, so only the
        // first two messages, those of the foe that moved meanwhile, are compared.
        Assert.Equal(["shot30 met foe0", "foe0 met shot30"], heard[..2]);
    }

    [Fact]
    public void A_still_foe_nudged_within_the_strips_that_its_index_keeps_is_met_where_it_now_stands()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        var foe = Spawn("foe", x: 0.1f).Object;
        foe.Layer = Layer.Named("Foe");
        foreach (var shot in new[] { Spawn("near", x: 1.15f), Spawn("far", x: 40) })
            shot.Object.Layer = Layer.Named("Shot");
        Step(2);
        // The centres are 1.05 apart and the radii add up to 1. After the nudge the gap is 0.95,
        // while the foe's edges go from -0.4 to -0.3 and from 0.6 to 0.7, neither crossing a
        // multiple of 0.25.
        Assert.Empty(heard);

        // A quarter of a unit to a strip: its edges stay in the strips they were in, so its index is kept.
        foe.Position = new(0.2f, 0);
        Step();
        Assert.Equal(["near met foe", "foe met near"], heard);
    }

    [Fact]
    public void A_step_sees_the_layer_and_the_whole_pose_that_an_object_has_at_that_moment()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        Spawn("foe", x: 10).Object.Layer = Layer.Named("Foe");

        // Turned a quarter and doubled, the shot's circle lies two units to the left of it, with a radius of 1.
        var shot = new SceneObject("shot")
        {
            LocalRotation = 90,
            LocalScale = new(2),
            Position = new(12, 0),
        };
        shot.Add<CircleCollider>(circle => circle.offset = new(0, 1));
        shot.Add<Listener>(listener => listener.Heard = heard);
        Step();
        Assert.Empty(heard);

        // The pose stays as it was; the change of layer alone must bring the contact about.
        shot.Layer = Layer.Named("Shot");
        Step();
        Assert.Equal(["shot met foe", "foe met shot"], heard);

        // Moved after its pose was worked out, it keeps its turn and scale.
        shot.Position = new(30, 0);
        Step();
        shot.Position = new(12, 0);
        Step();
        Assert.Equal(4, heard.Count);
    }

    /// <summary>
    /// Each row gives a name for the failure message, a way to add the collider, and a change
    /// through a setter. The shot stands at x 3 and the enemy's rim is at 0.5, so a change has to
    /// reach at least 2.5 to the left: a radius of 2.6, for one, reaches 0.4.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Collider>, Action<Collider>> Reshapings =>
        new()
        {
            { "radius", thing => thing.Add<CircleCollider>(), collider => ((CircleCollider)collider).Radius = 2.6f },
            { "offset", thing => thing.Add<CircleCollider>(), collider => collider.Offset = new(-2.5f, 0) },
            { "size", thing => thing.Add<BoxCollider>(), collider => ((BoxCollider)collider).Size = new(5.2f, 1) },
            { "end", thing => thing.Add<EdgeCollider>(), collider => ((EdgeCollider)collider).From = new(-2.6f, 0) },
            { "thickness", thing => thing.Add<EdgeCollider>(), collider => ((EdgeCollider)collider).Radius = 2.1f },
        };

    [Theory]
    [MemberData(nameof(Reshapings))]
    public void A_live_collider_reshaped_through_its_setter_is_met_in_the_next_step(
        string change,
        Func<SceneObject, Collider> add,
        Action<Collider> reshape
    )
    {
        Spawn("enemy");
        var shot = new SceneObject("shot") { Position = new(3, 0) };
        var collider = add(shot);
        Step();
        Assert.Empty(heard);

        reshape(collider);
        Step();
        Assert.True(heard.Contains("enemy met shot"), change);
    }

    [Fact]
    public void A_shape_field_written_while_the_collider_is_off_counts_from_its_next_enabling()
    {
        Spawn("enemy");
        var shot = new SceneObject("shot") { Position = new(3, 0) };
        var circle = shot.Add<CircleCollider>();
        shot.Add<Listener>(listener => listener.Heard = heard);

        circle.Enabled = false;
        // This writes the field and not the Radius setter, so the new value is picked up when the
        // collider is enabled below.
        circle.radius = 2.6f;
        Step();
        Assert.Empty(heard);

        circle.Enabled = true;
        Step();
        Assert.Equal(["shot met enemy", "enemy met shot"], heard);
    }

    [Fact]
    public void A_collider_that_takes_the_place_of_a_destroyed_one_keeps_nothing_of_it()
    {
        Spawn("enemy");
        var spent = Spawn("spent");
        Step();
        Assert.Equal(2, heard.Count);

        spent.Object.DestroyNow();
        var far = new SceneObject("far") { Position = new(5, 0) };
        var box = far.Add<BoxCollider>();
        far.Add<Listener>(listener => listener.Heard = heard);
        Step(2);
        // The new box reaches only down to 4.5. A third message would mean that it had taken over
        // the place or the contacts of the destroyed circle.
        Assert.Equal(2, heard.Count);

        // Half of 9 is 4.5, so the box now ends at 0.5, right on the enemy's rim.
        box.Size = new(9, 1);
        Step();
        Assert.Equal(["far met enemy", "enemy met far"], heard[2..]);
    }

    [Fact]
    public void Colliders_of_one_object_never_meet_each_other_also_in_seats_that_a_destroyed_one_left()
    {
        var first = Spawn("first");
        first.Object.Add<BoxCollider>();
        Step();
        Assert.Empty(heard);

        first.Object.DestroyNow();
        var second = Spawn("second", 5);
        second.Object.Add<BoxCollider>();
        Step();
        Assert.Empty(heard);

        Spawn("enemy", 5);
        Step();
        // Contacts are counted per pair of colliders, not per pair of objects: the enemy touches
        // both the circle and the box of the second object, and each pair tells both sides.
        Assert.Equal(4, heard.Count);
        Assert.DoesNotContain("second met second", heard);
    }

    private Listener Spawn(string name, float x = 0)
    {
        var thing = new SceneObject(name) { Position = new(x, 0) };
        thing.Add<CircleCollider>();
        return thing.Add<Listener>(listener => listener.Heard = heard);
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        public Action? React { get; set; }

        protected override void OnTriggerEntered(Collider other)
        {
            // Recorded before the reaction runs, so the message is kept whatever the reaction
            // switches off.
            Heard.Add($"{Object} met {other.Object}");
            React?.Invoke();
        }
    }
}
