/*
 * Checks overlaps, casts, contacts and body motion at the very distances where the answer flips,
 * often by pairing a case that just touches with one that just misses. The query tests copy the
 * scene in Field and ask it directly, with no step in between. The contact tests build their
 * objects, largely through Listen, advance the world with Step, and read what the listeners wrote
 * into the shared heard list. Where the order of messages is not the point, that list is sorted
 * before it is compared.
 */
namespace Vantorel.Engine.Tests.Physics;

/// <summary>Where touching begins and ends, and the rules of layers, motion and order that hold right at their edges.</summary>
public class EdgeOfContactTests : EngineTest
{
    /// <summary>
    /// A side of 1.41421 turned by 45 degrees puts the diamond's corners 1 unit from its centre, so
    /// it spans y 5 to 7. The ball spans y 2 to 4, and the raised edge lies at y 2.
    /// </summary>
    private const string Field = """
        children:
          ball: { position: [0, 3], CircleCollider: { radius: 1 } }
          diamond: { position: [0, 6], rotation: 45, BoxCollider: { size: 1.41421 } }
          raised: { position: [10, 0], EdgeCollider: { offset: [0, 2], from: [-1, 0], to: [1, 0] } }
        """;

    private readonly List<string> heard = [];

    /// <summary>
    /// From y 0.5 a circle of 1.5 just reaches the ball (2.5 = 1.5 + 1); from 0.49 it falls 0.01
    /// short. The point (0.8, 6.8) is 0.8 off the diamond's centre on both axes, and as 0.8 + 0.8
    /// exceeds 1 it lies about 0.42 outside the nearest side, too far for a radius of 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 1.5f, "ball")] // rims that just meet touch
    [InlineData(0, 0.49f, 1.5f, "")]
    [InlineData(0, 1.9f, 0.5f, "ball")] // a small circle is not measured by the large one's rim alone
    [InlineData(0.8f, 6.8f, 0.1f, "")] // inside the diamond's upright bounds, but off its sides
    [InlineData(0.3f, 6.3f, 0.1f, "diamond")]
    public void An_overlap_finds_what_its_circle_touches(float x, float y, float radius, string found)
    {
        StartWorld(("Field.yaml", Field));
        Assets.Load<SceneObject>("Field").Copy();

        var results = new Collider[4];
        var count = Overlaps.Circle(new(x, y), radius, LayerMask.All, results);

        Assert.Equal(found, string.Join(" ", results[..count].Select(each => each.Object.Name)));
    }

    /// <summary>
    /// Distance is how far the shape travels, not how far its centre is from the target: the box at
    /// y -2 has its top at -1 and the ball starts at 2, which gives 3. At x 1.01 the ray passes
    /// both the ball and the diamond, which end at x 1.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 1, 9, "ball 7")]
    [InlineData(0, 0, 1, 2, "ball 2")] // the hit at the end of the reach counts
    [InlineData(0, 0, 1, 1.99f, "")]
    [InlineData(10, -5, 1, 10, "raised 7")] // an edge's ends are moved by its offset
    [InlineData(0, -2, 2, 5, "ball 3")] // a box of height 2 reaches 1 above its centre
    [InlineData(1, 0, 1, 9, "ball 3")] // a ray that grazes the rim touches it
    [InlineData(1.01f, 0, 1, 9, "")]
    public void A_cast_up_meets_the_first_collider_within_its_reach(
        float x,
        float y,
        float boxHeight,
        float reach,
        string hit
    )
    {
        StartWorld(("Field.yaml", Field));
        Assets.Load<SceneObject>("Field").Copy();

        // A boxHeight of exactly 1 selects the ray, so a box of that height cannot be tested here;
        // other values cast a box 0.2 wide.
        var found =
            boxHeight == 1
                ? Casts.Ray(new(x, y), Vector2.Up, reach, LayerMask.All)
                : Casts.Box(new(x, y), new(0.2f, boxHeight), 0, Vector2.Up, reach, LayerMask.All);

        Assert.Equal(
            hit,
            found is { } each ? FormattableString.Invariant($"{each.Object.Name} {each.Distance:0.##}") : ""
        );
    }

    [Fact]
    public void Colliders_at_the_same_distance_are_listed_in_the_order_they_were_made()
    {
        foreach (var (name, x) in new[] { ("right", 2f), ("left", -2f), ("middle", 0f) })
            new SceneObject(name) { Position = new(x, 1) }.Add<CircleCollider>();

        // The middle circle holds the search point, while the other two are 2 units away on either
        // side, so only the order of making can put right before left.
        var results = new Collider[3];
        Overlaps.Circle(new(0, 1), 3, LayerMask.All, results);

        Assert.Equal(["middle", "right", "left"], results.Select(each => each.Object.Name));
    }

    [Fact]
    public void Layers_meet_both_ways_whether_one_side_or_both_name_the_pair()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe Item, Foe: Shot, Wall: Default } }"));
        var settings = Assets.Load<PhysicsSettings>(PhysicsSettings.Path);

        Assert.Equal(
            (LayerMask.Of("Foe", "Item"), LayerMask.Of("Shot"), LayerMask.Of("Shot"), LayerMask.Of("Default")),
            (
                settings.MetBy(Layer.Named("Shot")),
                settings.MetBy(Layer.Named("Foe")),
                settings.MetBy(Layer.Named("Item")),
                settings.MetBy(Layer.Named("Wall"))
            )
        );
        // Layer 0 is Default. It has no entry of its own and is met only because Wall names it.
        Assert.Equal(LayerMask.Of("Wall"), settings.MetBy(new(0)));
    }

    [Theory]
    [InlineData(2, true)] // two round triggers whose rims just meet
    [InlineData(2.01f, false)]
    public void Round_triggers_meet_when_their_rims_touch(float apart, bool met)
    {
        Listen("one", 0, 1.5f);
        Listen("other", apart, 0.5f);

        Step();

        // Left unsorted on purpose of the check: the collider made later is told first. The radii
        // 1.5 and 0.5 add up to 2, the last distance that still meets.
        Assert.Equal(met ? ["other met one", "one met other"] : [], heard);
    }

    [Fact]
    public void A_lone_boxed_foe_that_moves_onto_a_shot_is_met_even_though_no_collider_came_or_went()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        var foe = new SceneObject("foe") { Layer = Layer.Named("Foe"), Position = new(0, 10) };
        foe.Add<BoxCollider>();
        foe.Add<Listener>(listener => listener.Heard = heard);
        foreach (var x in new[] { 0f, 3, 6 })
            Listen(FormattableString.Invariant($"shot{x}"), x, 0.5f).Object.Layer = Layer.Named("Shot");
        // The second step runs with nothing changed, so the foe's move below is the only news that
        // the third step gets.
        Step(2);
        Assert.Empty(heard);

        foe.Position = new(6, 0);
        Step();

        Assert.Equal(["foe met shot6", "shot6 met foe"], heard.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Changes_at_run_time_reach_the_step_from_a_live_collider_and_none_from_a_template_or_a_destroyed_one()
    {
        StartWorld(("Dot.yaml", "CircleCollider: {}"));
        var template = Assets.Load<CircleCollider>("Dot");
        var doomed = new SceneObject("doomed").Add<CircleCollider>();
        Listen("live", 0, 0.5f);
        Listen("probe", 0.5f, 0.1f);
        var edge = new SceneObject("edge") { Position = new(0, -5) };
        edge.Add<EdgeCollider>();
        edge.Add<Listener>(listener => listener.Heard = heard);
        doomed.Object.DestroyNow();

        (template.Offset, doomed.Offset) = (new(50, 0), new(50, 0));
        // The edge's object stands at (0, -5), so this end lands at (0.5, 0), on the probe's
        // centre and the live circle's rim. That makes three touching pairs, told both ways; an
        // offset of 50 that leaked into a live collider would break some of them.
        edge.Get<EdgeCollider>()!.To = new(0.5f, 5);
        Step();

        Assert.Equal(
            ["edge met live", "edge met probe", "live met edge", "live met probe", "probe met edge", "probe met live"],
            heard.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_component_that_is_switched_off_is_not_told_of_a_contact()
    {
        // Only the listener is switched off. Its collider stays on, which is why the other side
        // still hears.
        Listen("one", 0, 0.5f).Enabled = false;
        Listen("other", 0.5f, 0.5f);

        Step();

        Assert.Equal(["other met one"], heard);
    }

    [Fact]
    public void A_body_given_only_a_spin_at_run_time_turns()
    {
        var body = new SceneObject("wheel").Add<Body>();
        Step();
        body.Spin = 30;

        // Sixty frames make one second, so a spin of 30 a second turns the body by 30.
        Step(60);

        Assert.Equal((30, Vector2.Zero), (body.Object.Rotation, body.Object.Position), new NearTurn());
    }

    [Fact]
    public void A_body_back_at_full_speed_after_slow_motion_is_shown_where_its_steps_put_it()
    {
        var body = new SceneObject("drifting").Add<Body>();
        body.Velocity = new(6, 0);
        Step();

        Time.Scale = 0.25f;
        Step(2);
        // A speed of 6 covers 0.1 in a full frame, so one full frame and two quarter frames give
        // 0.15, a place between two whole steps.
        AssertNear(new(0.15f, 0), body.Object.Position);

        Time.Scale = 1;
        Step();
        // By now 2.5 frames' worth of time has passed, yet the body stands at 0.2, the place of
        // two whole steps, and not at 0.25.
        AssertNear(new(0.2f, 0), body.Object.Position);
        Step(3);
        AssertNear(new(0.5f, 0), body.Object.Position);
    }

    private Listener Listen(string name, float x, float radius)
    {
        var thing = new SceneObject(name) { Position = new(x, 0) };
        thing.Add<CircleCollider>(circle => circle.radius = radius);
        return thing.Add<Listener>(listener => listener.Heard = heard);
    }

    private sealed class NearTurn : IEqualityComparer<(float Turn, Vector2 Place)>
    {
        public bool Equals((float Turn, Vector2 Place) x, (float Turn, Vector2 Place) y) =>
            MathF.Abs(x.Turn - y.Turn) < 0.01f && Vector2.Distance(x.Place, y.Place) < 0.001f;

        /// <summary>
        /// Values that are equal only within a tolerance cannot be given matching hashes from their
        /// numbers, so a constant keeps the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode((float Turn, Vector2 Place) obj) => 0;
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        protected override void OnTriggerEntered(Collider other) => Heard.Add($"{Object} met {other.Object}");
    }
}
