/*
 * Checks how the hangar's live ship preview gives way to popups and where its window sits. The
 * first test listens on the event bus for the on and off requests sent while popups open and
 * close; the second compares the areas of the laid-out elements.
 */
using Vantorel.Frontend.Hangar;
using Vantorel.Popups.Dialogs;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class HangarPreviewTests : UiTest
{
    [Fact]
    public void A_popup_stops_the_preview_at_once_and_it_returns_half_a_second_after_the_last_one_closes()
    {
        var panel = Stage<ShipPanel>("extends: Screens/Home/ShipPanel");
        var popups = Popups;
        panel.ForceTabChange(ShipPanel.ShipsTab);
        panel.Show(instant: true);
        var states = new List<bool>();
        EventDispatcher.Instance.AddListener<EventKey.Simulate.ChangeState>(change => states.Add(change.Active));

        popups.Show<MessagePopup>();
        Assert.Equal([false], states);
        popups.HideAll();
        Pass(0.3f);
        popups.Show<MessagePopup>(); // before the preview came back: it waits for this one instead
        popups.HideAll();
        Pass(0.3f);
        // Over 0.6 seconds have run since the first close but just 0.3 since the second, so a wait
        // that did not start over would already have added true here.
        Assert.Equal([false, false], states);

        Pass(0.3f);
        Assert.Equal([false, false, true], states);
    }

    [Fact]
    public void The_preview_window_stays_clear_of_the_ships_name_description_and_power()
    {
        // The areas come from the real layout, so moving any of these elements there can fail this
        // test.
        var detail = Stage<ShipPanel>("extends: Screens/Home/ShipPanel").detailShipDisplayer.Object;
        var window = detail.FindChild("preview")!.WorldArea();

        Assert.All(
            ["shipName", "shipDescription", "power"],
            name => Assert.False(Covers(window, detail.FindChild(name)!.WorldArea()), $"the flight draws over {name}")
        );

        // Edges that merely meet cover nothing.
        static bool Covers(Bounds one, Bounds other) => one.Intersect(other) is { Size: { X: > 0.01f, Y: > 0.01f } };
    }
}
