namespace Vantorel.Engine.Tests.Physics;

/// <summary>
/// Contacts that the sift must not lose: a layer whose colliders moved since it was last sorted, layers of more
/// colliders than one group holds, and more colliders than the usual room.
/// </summary>
public class CrowdTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Foes_that_move_onto_shots_are_met_by_a_nudge_of_one_edge_and_two_at_once()
    {
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Shot: Foe } }"));
        Shot("near", new(0, 0), 0.22f);
        Shot("low", new(3, -3), 0.5f);
        Shot("right", new(6, 0), 0.5f);
        var (first, second) = (Foe("first", new(0.85f, 0)), Foe("second", new(0, 10)));
        Step(2);
        Assert.Empty(heard);

        // A tenth of a unit to the left moves the box's left edge into the next strip and leaves its right edge in its own.
        first.Position = new(0.75f, 0);
        Step();
        Assert.Equal(["first met near", "near met first"], heard.Order(StringComparer.Ordinal));

        heard.Clear();
        (first.Position, second.Position) = (new(3, -3), new(6, 0));
        Step();
        Assert.Equal(
            ["first met low", "low met first", "right met second", "second met right"],
            heard.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_layer_of_more_boxes_than_one_group_holds_finds_the_pair_that_touch()
    {
        // 127 boxes, a group's worth and 63 more, in a grid two units apart; the last one is moved onto the first.
        var boxes = new List<SceneObject>();
        for (var i = 0; i < 127; i++)
            boxes.Add(Listening(FormattableString.Invariant($"box{i}"), new(i % 16 * 2 - 15, i / 16 * 2 - 7)));
        Step();
        Assert.Empty(heard);

        boxes[^1].Position = boxes[0].Position + new Vector2(0.5f, 0);
        Step();

        Assert.Equal(["box0 met box126", "box126 met box0"], heard.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_box_beyond_the_usual_room_of_colliders_is_met()
    {
        // Spent bullets, on a layer that meets nothing, take the usual room.
        StartWorld(("Physics.yaml", "!PhysicsSettings { meets: { Default: Default } }"));
        for (var i = 0; i < 4096; i++)
            new SceneObject("bullet") { Layer = Layer.Named("Spent"), Position = new(100, 100) }.Add<CircleCollider>();
        Listening("box", new(0, 0));
        var shot = new SceneObject("shot") { Position = new(0.8f, 0) };
        shot.Add<CircleCollider>(circle => circle.radius = 0.5f);

        Step();

        Assert.Equal(["box met shot"], heard);
    }

    private SceneObject Foe(string name, Vector2 position)
    {
        var foe = new SceneObject(name) { Layer = Layer.Named("Foe"), Position = position };
        foe.Add<BoxCollider>(box => box.size = new(1.1f, 1));
        foe.Add<Listener>(listener => listener.Heard = heard);
        return foe;
    }

    private void Shot(string name, Vector2 position, float radius)
    {
        var shot = new SceneObject(name) { Layer = Layer.Named("Shot"), Position = position };
        shot.Add<CircleCollider>(circle => circle.radius = radius);
        shot.Add<Listener>(listener => listener.Heard = heard);
    }

    private SceneObject Listening(string name, Vector2 position)
    {
        var thing = new SceneObject(name) { Position = position };
        thing.Add<BoxCollider>();
        thing.Add<Listener>(listener => listener.Heard = heard);
        return thing;
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        protected override void OnTriggerEntered(Collider other) => Heard.Add($"{Object} met {other.Object}");
    }
}
