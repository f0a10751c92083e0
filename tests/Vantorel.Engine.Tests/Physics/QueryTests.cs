/*
 * Checks what casts and overlaps report: nearest-first order, distances, hit points, layer masks
 * and full result buffers. The constructor starts a world and copies the Range scene, so a test
 * may move that copy freely. Casts write into the shared hits array and return a count, which Hits
 * turns into text.
 */
namespace Vantorel.Engine.Tests.Physics;

public class QueryTests : EngineTest
{
    private const string Range = """
        children:
          far: { layer: Foe, position: [0, 9], EdgeCollider: { from: [-2, 0], to: [2, 0] } }
          diamond: { layer: Foe, position: [0, 6], rotation: 45, BoxCollider: { size: 1.41421 } }
          ball: { layer: Foe, position: [0, 3], CircleCollider: { radius: 1 } }
          item: { layer: Item, position: [0, 1], CircleCollider: {} }
          off: { layer: Foe, position: [0, 1], CircleCollider: { enabled: false } }
        """;

    private readonly LayerMask foes = LayerMask.Of("Foe");
    private readonly CastHit[] hits = new CastHit[8];
    private readonly SceneObject range;

    public QueryTests()
    {
        StartWorld(("Range.yaml", Range));
        range = Assets.Load<SceneObject>("Range").Copy();
    }

    [Fact]
    public void Each_cast_reports_its_hits_nearest_first()
    {
        // The direction has length 5, yet distances come out in world units. At x 0.6 the ball's
        // rim is 0.8 below its centre, hence 2.2.
        Assert.Equal("ball 2.2, diamond 5.6, far 9", Hits(Casts.Ray(new(0.6f, 0), new(0, 5), 20, foes, hits)));
        AssertNear(new(0.6f, 2.2f), hits[0].Point);
        Assert.Equal("ball 1.5, diamond 4.5", Hits(Casts.Circle(default, 0.5f, Vector2.Up, 8, foes, hits)));
        AssertNear(new(0, 2), hits[0].Point); // the ball's rim, half a unit above the circle's centre
        // Turned by 90, the box is 4 wide and 1 high, so its lower face starts at y 9.5, half a
        // unit above the far edge.
        Assert.Equal(
            "far 0.5, diamond 2.5, ball 5.5",
            Hits(Casts.Box(new(1, 10), new(1, 4), 90, Vector2.Down, 20, foes, hits))
        );
        Assert.Equal(
            "ball 0, diamond 2",
            Hits(Casts.Ray(new(0, 3), Vector2.Up, float.PositiveInfinity, foes, hits.AsSpan(0, 2)))
        );
    }

    [Fact]
    public void A_cast_sees_objects_where_they_are_now()
    {
        Assert.Null(Casts.Ray(new(3, 0), Vector2.Up, 20, foes));
        Assert.Null(Casts.Circle(default, 0.5f, Vector2.Down, 20, foes));
        // No step follows the move, so the next cast must find the new place by itself.
        range.Position = new(3, 0);
        Assert.Equal("ball", Casts.Ray(new(3, 0), Vector2.Up, 20, foes)?.Object.Name);
    }

    [Fact]
    public void An_overlap_keeps_the_nearest_that_fit_and_leaves_out_the_searcher()
    {
        var found = new Collider[2];
        Assert.Equal(2, Overlaps.Circle(new(0, 5), 9, foes, found));
        Assert.Equal(["diamond", "ball"], found.Select(each => each.Object.Name));

        var searcher = new SceneObject("searcher") { Position = new(0, 0.5f) }.Add<BoxCollider>();
        // The searcher spans y 0 to 1 and touches itself, the item and the disabled circle; only
        // the item counts.
        Assert.Equal(1, searcher.Overlap(LayerMask.All, found));
        Assert.Equal("item", found[0].Object.Name);
    }

    private string Hits(int count) =>
        string.Join(
            ", ",
            hits[..count].Select(hit => FormattableString.Invariant($"{hit.Object.Name} {hit.Distance:0.##}"))
        );
}
