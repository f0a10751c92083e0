/*
 * Feeds hand-made waves to the lookout, which groups the enemies' entry points and puts a marker
 * on the screen edge for each group. The constructor copies the camera before the lookout and
 * steps once, so every test starts with both in place. Most tests call OnWaveLoaded and then read
 * Groups or the spawned markers; the last two check the markers against the combat panel and the
 * popup layers.
 */
using Vantorel.Hud;
using Vantorel.Hud.Starts;
using Vantorel.Match.Records;
using Vantorel.Match.Warnings;

namespace Vantorel.Tests.Match;

public class WarningTests : GameTest
{
    private readonly EnemyWarning lookout;

    public WarningTests()
    {
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        lookout = Assets.Load<SceneObject>("Stage/Warnings/Lookout").Copy().Require<EnemyWarning>();
        Step();
    }

    /// <summary>
    /// The first path point is where the enemy comes in, and it is the only one the tests vary. A
    /// newAppear of 1 means that the enemy appears in place.
    /// </summary>
    private static EnemyData Entering(float at, float x, float y, int newAppear = 0) =>
        new()
        {
            moveData =
            {
                delayTimeStart = at,
                totalPaths = [new(x, y), new(0, 0)],
                isNewAppear = newAppear,
            },
        };

    [Fact]
    public void Entries_far_off_are_marked_on_the_edge_and_close_ones_share_a_marker_timed_by_the_first()
    {
        // Points beyond the edge are pulled in to it: (-20, 3) becomes (-3.15, 3), about 0.62 from
        // (-3, 2.4), so those two share a group, while (9, 30) becomes the corner (3.15, 5).
        lookout.OnWaveLoaded([Entering(2, -20, 3), Entering(1.5f, -3, 2.4f), Entering(4, 9, 30)]);

        var (left, corner) = (lookout.Groups[0], lookout.Groups[1]);
        Assert.Equal(2, lookout.Groups.Count);
        Assert.Equal(-3.075f, left.Center.X, 4); // the mean of (-3.15, 3) and (-3, 2.4)
        Assert.Equal(2.7f, left.Center.Y, 4);
        Assert.Equal(1.5f, left.GetMinDelayTime());
        Assert.Equal(new Vector2(3.15f, 5f), corner.Center);
        Assert.Equal(2, lookout.warningTemplate.Object.CountSpawned());
    }

    [Fact]
    public void Enemies_that_appear_in_place_or_at_the_middle_are_not_marked()
    {
        // The third enemy has no path at all, and must be passed over rather than fail on a
        // missing first point.
        lookout.OnWaveLoaded([
            Entering(1, 0, 0),
            Entering(1, 2, 9, newAppear: 1),
            new() { moveData = { totalPaths = [] } },
        ]);

        Assert.Empty(lookout.Groups);
    }

    [Fact]
    public void An_entry_meant_for_half_a_minute_on_is_reported_and_warned_of_within_a_second()
    {
        lookout.OnWaveLoaded([Entering(45, 0, 9)]);

        // The group's delay is 1 in place of 45, and the 45 is still told in the log.
        Assert.Equal(1, lookout.Groups[0].GetMinDelayTime());
        Assert.Contains(Logged, entry => entry.Message.Contains("first delay 45"));
    }

    [Fact]
    public void A_marker_lights_before_its_entry_and_goes_back_to_its_pool_afterwards()
    {
        lookout.OnWaveLoaded([Entering(2, 0, 9)]);
        var marker = lookout.warningTemplate.GetSpawned().Single();

        // At 60 steps a second the marker is dark after 0.75 seconds and lit after 0.92, so it
        // lights a little over a second before the entry at 2; by 2.58 it has gone back.
        Step(45);
        Assert.False(marker.effect.Active);
        Step(10);
        Assert.True(marker.effect.Active);
        Step(100);
        Assert.False(marker.Object.Active);

        // Warned of too late for the lead time, it lights at once.
        lookout.OnWaveLoaded([Entering(0.5f, 0, 9)]);
        Step();
        Assert.True(lookout.warningTemplate.GetSpawned().Single().effect.Active);
    }

    [Fact]
    public void A_marker_on_the_top_edge_keeps_clear_of_the_enemies_left_bar_and_its_label()
    {
        var hud = Assets
            .Load<SceneObject>("Screens/Match/CombatPanel")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object);
        Step();
        var marker = lookout.warningTemplate.Object.FindChild("effect")!;
        // The sprite's size is multiplied by its tween's scale, so the check is made on the marker
        // as the tween scales it and not as it rests.
        var reach = marker.Require<SpriteRenderer>().LocalBounds.Size * marker.Require<LoopingTween>().scale;
        var bar = hud.FindDescendant("progressBar")!;
        var labels = new[] { bar.WorldArea(), bar.FindChild("description")!.WorldArea() };

        // Enemies that come in from above, at both corners and in the middle of the top edge.
        lookout.OnWaveLoaded([Entering(1, -20, 30), Entering(1, 0.5f, 30), Entering(1, 20, 30)]);

        Assert.Equal(3, lookout.Groups.Count);
        foreach (var group in lookout.Groups)
        {
            var sign = Bounds.Around(group.Center, reach);
            Assert.All(labels, label => Assert.False(label.Overlaps(sign), $"{sign} covers {label}"));
        }
    }

    [Fact]
    public void A_start_popup_opened_over_the_match_draws_above_its_markers_and_under_the_popups_layer()
    {
        var match = Assets.Load<SceneObject>("Layers/IngameHUD").Copy().Require<IngameHUD>();
        var popups = Assets.Load<SceneObject>("Layers/PopupHUD").Copy().Require<Canvas>();
        var start = match.Show<StartStoryPopup>(instant: true).Object.GetInParents<Canvas>()!;
        var marker = Assets
            .Load<SceneObject>("Stage/Warnings/Marker")
            .FindDescendant("effect")!
            .Require<SpriteRenderer>();

        Assert.True(Depth(marker) < Depth(start), $"a marker at {Depth(marker)} covers the popup at {Depth(start)}");
        Assert.True(Depth(start) < Depth(popups));

        // The layer outweighs the order as long as orders stay under 10,000: layer 2 with order 5
        // gives 20,005, above anything in layer 1.
        static int Depth(Renderer renderer) => (int)renderer.sortingLayer * 10_000 + renderer.order;
    }
}
