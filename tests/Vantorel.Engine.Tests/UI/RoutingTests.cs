/*
 * Checks how pointer and keyboard input finds its way to controls. Tests queue input through the
 * helpers of the base class, which also run the frames that process it, and then look at recorded
 * clicks, events or values. ReachAt answers ahead of a click whether an object can be reached, and
 * the first two tests hold that answer against what a real click does.
 */
namespace Vantorel.Engine.Tests.UI;

public class RoutingTests : UiTest
{
    /// <summary>
    /// The button is 100 pixels wide in the middle, and the cover comes later, so it lies on top.
    /// An image stops the pointer only if it catches it, and not when it is inactive, scaled to
    /// nothing or sorted below. A group that isn't interactable still covers, while a mask 9 pixels
    /// high cuts its huge child away from the middle.
    /// </summary>
    [Theory]
    [InlineData("{ Image: {} }", Reach.Clickable)]
    [InlineData("{ Image: { catchesPointer: true } }", Reach.Covered)]
    [InlineData("{ Image: { catchesPointer: true }, active: false }", Reach.Clickable)]
    [InlineData("{ Image: { catchesPointer: true }, scale: 0 }", Reach.Clickable)]
    [InlineData("{ Image: { catchesPointer: true }, Canvas: { order: -1 } }", Reach.Clickable)]
    [InlineData("{ Image: { catchesPointer: true }, Canvas: {} }", Reach.Covered)]
    [InlineData("{ CanvasGroup: { blocksPointer: false }, children: { over: { Button: {} } } }", Reach.Clickable)]
    [InlineData("{ CanvasGroup: { interactable: false }, children: { over: { Button: {} } } }", Reach.Covered)]
    [InlineData(
        "{ Rect: { anchor: Top, size: 9 }, Mask: {}, children: { over: { Rect: { size: 2000 }, Button: {} } } }",
        Reach.Clickable
    )]
    public void Only_what_stops_the_pointer_covers_a_button(string cover, Reach reach)
    {
        Show($"button: {{ Rect: {{ size: 100 }}, Button: {{}} }}\ncover: {cover}");
        var clicks = RecordClicks();
        Click(360, 640);
        // The recorder also hears the button inside some covers, so an empty list shows that
        // neither of the two was clicked.
        Assert.Equal(reach == Reach.Clickable ? ["button"] : [], clicks);
        Assert.Equal(reach, Find("button").ReachAt(out _));
    }

    /// <summary>
    /// A control is disabled by itself or by a group on it, and hidden when inactive or outside the
    /// screen: an offset of 900 is more than the width of 720.
    /// </summary>
    [Theory]
    [InlineData("Button: { interactable: false }", Reach.Disabled)]
    [InlineData("Button: {}, CanvasGroup: { interactable: false }", Reach.Disabled)]
    [InlineData("Button: {}, active: false", Reach.Hidden)]
    [InlineData("Button: {}, Rect: { at: [900, 0] }", Reach.Hidden)]
    [InlineData("Image: {}", Reach.NoControl)]
    public void What_cannot_be_clicked_says_why(string parts, Reach reach)
    {
        Show($"button: {{ {parts} }}");
        var clicks = RecordClicks();
        Click(360, 640);
        Assert.Empty(clicks);
        Assert.Equal(reach, Find("button").ReachAt(out _));
    }

    [Fact]
    public void Events_rise_to_the_nearest_handler_and_a_release_elsewhere_is_no_click()
    {
        Show("pad: { Rect: { size: 100 }, Recorder: {}, children: { face: { Image: { catchesPointer: true } } } }");
        // Only the child catches the pointer, yet the events arrive at the Recorder on its parent.
        var events = Find<Recorder>("pad").Events;
        Click(360, 640);
        Assert.True(UiPointer.IsOverUi);
        // The drag starts where the click ended, so there is no second enter. It leaves the pad
        // before the release, which still reports up to the pressed object, but no click.
        Drag(new(360, 640), new(10, 10), frames: 1);
        Assert.Equal(["enter", "down", "up", "click", "down", "exit", "up"], events);
        Assert.False(UiPointer.IsOverUi);
    }

    [Fact]
    public void Blocking_input_ends_a_press_without_a_click()
    {
        Show("button: { Button: {} }");
        var clicks = RecordClicks();
        InputQueue.Move(new(100, 100));
        InputQueue.Press();
        Step();
        // A pressed button changes its scale, which shows here that the press has arrived and
        // below that it has been ended.
        Assert.NotEqual(Vector2.One, Find("button").LocalScale);

        UiPointer.Blocked = true;
        InputQueue.Release();
        Step();
        // A whole new click while input is blocked must be ignored as well.
        Click(100, 100);
        Assert.Empty(clicks);
        Assert.Equal(Vector2.One, Find("button").LocalScale);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        Show(
            """
            tabs:
              ToggleGroup: {}
              Row: {}
              children:
                left: { Rect: { grow: 1 }, Toggle: { startsOn: true }, children: { whenOn: {} } }
                right: { Rect: { grow: 1 }, Toggle: {} }
            """
        );
        List<string> changes = [];
        // The listeners come after the first frame, so the toggle that starts on adds no entry.
        foreach (var toggle in Find<ToggleGroup>("tabs").Toggles)
            toggle.onValueChanged.AddListener(isOn => changes.Add($"{toggle.Object.Name} {isOn}"));

        // Each toggle takes half of 720 pixels, so 600 hits the right one. The second click must
        // not switch it off, as the group would then have none on; the old toggle reports before
        // the new one.
        Click(600, 640);
        Click(600, 640);
        Assert.Equal(["left False", "right True"], changes);
        Assert.False(Find("whenOn").Active);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_bounds()
    {
        Show(
            """
            slider:
              Rect: { anchor: BottomLeft, size: [400, 60] }
              Slider: { min: 2, max: 6, wholeNumbers: true }
              children: { handle: { Rect: { size: 20 } } }
            """
        );
        // The value is 2 + 290 / 400 * 4 = 4.9, rounded to 5. The handle then moves to the rounded
        // value: its centre is at 3 / 4 * 400 = 300, its left edge at 290.
        Click(290, 30);
        Assert.Equal(5, Find<Slider>("slider").Value);
        AssertArea("handle", 290, 20, 20, 20);

        // The pointer leaves the slider, but the press keeps hold of it and the value stops at 6.
        Drag(new(290, 30), new(700, 500), frames: 3);
        Assert.Equal(6, Find<Slider>("slider").Value);
    }

    [Fact]
    public void Typing_reaches_a_field_only_between_a_click_on_it_and_one_elsewhere()
    {
        Show("name: { Rect: { size: 100 }, TextInput: { maxLength: 3 }, children: { label: { Text: {} } } }");
        InputQueue.Type("x");
        Click(360, 640);
        // The first backspace leaves the field empty. Then "<ba" fills the three places, "d" is
        // refused, the backspace removes "a", and ">" makes "<b>", which must be shown as typed
        // and not read as a tag.
        InputQueue.Type("\b<bad\b>");
        Step();
        Click(10, 10);
        InputQueue.Type("\b");
        Step();
        Assert.Equal("<b>", Find<Text>("label").PlainText);
    }

    /// <summary>
    /// Notes each pointer event by name in the order of arrival, so that a test can compare the
    /// whole sequence.
    /// </summary>
    private sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerEnterHandler,
            IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown() => Events.Add("down");

        public void OnPointerUp() => Events.Add("up");

        public void OnPointerClick() => Events.Add("click");

        public void OnPointerEnter() => Events.Add("enter");

        public void OnPointerExit() => Events.Add("exit");
    }
}
