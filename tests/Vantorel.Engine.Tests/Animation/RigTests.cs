/*
 * Checks how a Rig plays clips: key spacing, tracks that add up, queues, events, mixing out and
 * time scales. The constructor spawns a ship and writes its playback events to a list, each with
 * its frame number. Tests then set clips, step the world at sixty frames a second, and read the
 * drawn quads, the muzzle's position or that list. The muzzle rides on a wing, so its place shows
 * the pose of the whole chain of parts.
 */
using Vantorel.Engine.Tests.Drawing;

namespace Vantorel.Engine.Tests.Animation;

public class RigTests : DrawingTest
{
    /// <summary>
    /// Clips move parts in pixels, 100 to a world unit, while the children's positions are in world
    /// units. Only leftWing is given a parent and a rotation; rightWing gets both as its mirrored
    /// twin.
    /// </summary>
    private const string Ship = """
        Rig:
          data:
            drawing: Craft
            parents: { leftWing: hull }
            clips:
              idle: { length: 1, parts: { hull: { y: 0 100 0 }, tail: { y: 50 } } }
              fold: { length: 0.5, parts: { leftWing: { rotation: 0 90 } }, events: { begin: 0, shot: 0.5 } }
        children:
          muzzle: { position: [0.8, 0], RigAttachment: { part: rightWing } }
        """;

    // Words that the drawing lacks, moved by the clip alone.
    private const string Banner = """
        Rig:
          clip: show
          loop: false
          data:
            drawing: Craft
            clips:
              show: { length: 1, parts: { all: { alpha: 0.5 }, words: { alpha: 0 1 linear, scale: 2 1 linear, y: 0 100 linear } } }
        children:
          words:
            position: [0, 0.5]
            RigAttachment: { part: words, scales: true, fades: true }
            children: { ink: { SpriteRenderer: { sprite: Craft/hull, color: "#ffffff80" } } }
        """;

    private readonly Rig rig;
    private readonly List<string> heard = [];

    /// <summary>
    /// The handlers are attached after the spawn, so the list holds only what is reported from then
    /// on.
    /// </summary>
    public RigTests()
    {
        StartWorld(Craft, ("Ship.yaml", Ship), ("Banner.yaml", Banner));
        rig = Spawn<Rig>("Ship");
        rig.Started += playback => heard.Add($"{Time.Frame} start {playback.Name}");
        rig.Completed += playback => heard.Add($"{Time.Frame} end {playback.Name}");
        rig.EventFired += (_, name) => heard.Add($"{Time.Frame} {name}");
    }

    private Vector2 Muzzle => rig.Object.FindChild("muzzle")!.Position;

    [Theory]
    [InlineData("5", 0.7f, 5)]
    [InlineData("0 8 0", 0.125f, 1.25f)]
    [InlineData("0 8 0 linear", 0.125f, 2)]
    [InlineData("0 8@0.2 4 0 linear", 0.4f, 6)]
    [InlineData("2@0.5 6@0.75", 0.1f, 2)]
    [InlineData("2@0.5 6@0.75", 0.9f, 6)]
    public void Keys_are_spread_between_those_that_have_a_time(string keys, float share, float value) =>
        Assert.Equal(value, Keyframes.FromText(keys).At(share), 0.001f);

    [Fact]
    public void Tracks_add_up_twins_mirror_and_parts_carry_parts_and_attachments()
    {
        rig.SetAnimation(1, "fold", loop: false);
        Step(30);

        Assert.Collection(
            Draw(),
            left => AssertCovers(new(-0.3f, 0.4f), new(-0.1f, 1), left),
            right => AssertCovers(new(0.1f, 0.4f), new(0.3f, 1), right),
            hull => AssertCovers(new(-0.2f, 0.8f), new(0.2f, 1.8f), hull)
        );
        // The right wing turns about (0.2, 0), which brings the muzzle from (0.8, 0) to (0.2,
        // -0.6); idle, at its middle, lifts the hull and all it carries by 1.
        AssertNear(new(0.2f, 0.4f), Muzzle);
    }

    [Fact]
    public void What_rides_on_a_part_the_drawing_lacks_moves_grows_and_fades_with_it()
    {
        var banner = Spawn<Rig>("Banner");
        var words = banner.Object.FindChild("words")!;
        var ink = words.FindChild("ink")!.Require<SpriteRenderer>();
        Step(30);

        AssertNear(new(1.5f, 1.5f), words.LocalScale);
        // The part's scale also stretches the resting offset: 0.5 × 1.5, plus 50 pixels of
        // movement, is 1.25.
        AssertNear(new(0, 1.25f), words.LocalPosition);
        // The factors are the ink's own alpha, that of "all", and that of "words" halfway through
        // its fade.
        Assert.Equal(0.5f * 0.5f * 0.5f, ink.color.A, 0.02f);

        Step(40);
        AssertNear(Vector2.One, words.LocalScale);
        Assert.Equal(0.25f, ink.color.A, 0.01f);
    }

    [Fact]
    public void A_queued_clip_follows_and_a_loop_fires_its_events_every_round()
    {
        // Clears the idle that plays unasked, whose own events would otherwise mix with those
        // expected.
        rig.ClearTracks();
        rig.SetAnimation(1, "idle", loop: false);
        rig.AddAnimation(1, "fold", loop: true);
        Step(106);

        // Event times are shares of the clip: "shot" at 0.5 of a half-second clip comes 15 frames
        // after the start at 60. A looping clip reports an end each round, after the "begin" of
        // the next.
        Assert.Equal(
            [
                "0 start idle",
                "60 end idle",
                "60 start fold",
                "61 begin",
                "75 shot",
                "90 begin",
                "90 end fold",
                "105 shot",
            ],
            heard
        );
    }

    [Fact]
    public void A_finished_clip_holds_its_pose_until_an_empty_one_mixes_it_out()
    {
        rig.ClearTracks();
        rig.SetAnimation(1, "fold", loop: false);
        Step(100);
        AssertNear(new(0.2f, -0.6f), Muzzle);
        Assert.Single(heard, line => line.EndsWith("end fold", StringComparison.Ordinal));

        rig.SetEmptyAnimation(1, mix: 1);
        Step(30);
        // Halfway through the mix the wing is turned by 45°: 0.2 + 0.6 × cos 45° is 0.624.
        AssertNear(new(0.624f, -0.424f), Muzzle);
        Step(31);
        AssertNear(new(0.8f, 0), Muzzle);
    }

    [Fact]
    public void An_unknown_clip_has_no_length_and_ends_at_once()
    {
        Assert.Equal(0, rig.LengthOf("dance"));
        rig.SetAnimation(0, "dance", loop: true);
        rig.AddAnimation(0, "idle", loop: true);
        Step(5);

        // Even a looping clip ends after one frame if it has no length, so the queue moves on. The
        // idle that was replaced reports no end.
        Assert.Equal(["0 start dance", "1 end dance", "1 start idle"], heard);
    }

    /// <summary>
    /// Fifteen frames are a quarter of idle, where the hull is halfway up at 0.5; at double speed
    /// they reach the top at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 1, true, 0.5f)]
    [InlineData(1, 2, false, 1)]
    public void A_rig_follows_its_own_and_the_games_time_scale(float game, float own, bool realTime, float lift)
    {
        (Time.Scale, rig.timeScale, rig.realTime) = (game, own, realTime);
        Step(15);
        AssertNear(new(0.8f, lift), Muzzle);
    }
}
