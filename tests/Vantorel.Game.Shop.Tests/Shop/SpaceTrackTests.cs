/*
 * Checks how a balance of 900 stardust is drawn on the event track. The stardust is added before
 * ShowRewards fills the layout; Describe then turns each item view into a short code, so that the
 * whole track compares as one string.
 */
using Vantorel.Data;
using Vantorel.Shop.Events.Panels;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class SpaceTrackTests : UiTest
{
    // c: a passed circle with a full line; C: the last reached, with the large circle and half a line; |: a row's end.
    private static string Describe(DozezedOreziItemView view)
    {
        var lit = view.CricleHighlight!.Object.Active
            ? view.CricleHighlight.sprite == view.largeCricleSpriteHighlight
                ? "C"
                : "c"
            : "-";
        // An active border without a sprite does not count as a row's end.
        var rowEnd = view.BorderHighlight!.Object.Active && view.BorderHighlight.sprite is not null;
        return lit + (rowEnd ? "|" : "");
    }

    [Fact]
    public void The_track_runs_in_rows_of_four_and_the_last_reached_milestone_carries_the_large_circle()
    {
        var panel = Stage<DozezedOreziPanel>("extends: Screens/Events/DozezedOreziPanel");
        Inventory.Add(new ItemStack(ItemIds.Stardust, 900));

        panel.ShowRewards(autoClaim: false);

        var track = panel.layout.GetAllInChildren<DozezedOreziItemView>();
        Assert.Equal("c c c c| C - - -|", string.Join(' ', track.Select(Describe)));
        Assert.Equal(
            [1, 1, 1, 1, 0.5f],
            track.Take(5).Select(view => view.LineHighlight!.Object.Get<Rect>()!.AnchorMax.X)
        );
        // The track changes rows between these two, so index 3 closes with the right line sprite
        // and index 4 opens with the left one.
        Assert.Equal(
            [track[3].rightLineSpriteHighlight, track[4].leftLineSpriteHighlight],
            [track[3].LineHighlight!.sprite, track[4].LineHighlight!.sprite]
        );
        Assert.True(track[3].OutCricleHighlight!.Object.Active);
        Assert.Equal(new Vector2(80, 6), track[4].LineHighlight!.Object.Get<Rect>()!.Size);
    }
}
