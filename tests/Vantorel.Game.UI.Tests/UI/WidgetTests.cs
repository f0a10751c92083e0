/*
 * Stages widgets from YAML text, drives them with clicks and simulated time, and checks what is
 * then shown or what listeners were told. A test gets its widget from Stage, acts on it through
 * Click or the widget's own methods, lets seconds run with Pass or frames with Step, and then
 * compares fields, sizes or entries in Heard. The length of Heard tells how often a callback ran.
 * The two probes at the end give the panel stack and the tab strip a concrete type to work with.
 */
using Vantorel.Popups.Subscriptions;
using Vantorel.UI.Bars;
using Vantorel.UI.Panels;
using Vantorel.UI.Switches;
using Vantorel.UI.Tabs;
using Vantorel.UI.Widgets;

namespace Vantorel.Tests.UI;

public class WidgetTests : UiTest
{
    [Fact]
    public void A_cloud_waits_once_then_drifts_left_at_its_speed_and_starts_again_from_where_it_stood()
    {
        var cloud = Stage<CloudMove>(
            """
            Rect: { at: [300, 0], size: 10 }
            CloudMove: { myTransform: ., leftEndPosition: -100, speed: 200, delay: 1 }
            """
        );
        float X() => cloud.myTransform.AnchoredPosition.X;

        // Still inside the one-second delay, so the cloud has not left 300.
        Pass(0.9f);
        Assert.InRange(X(), 299, 300);
        Pass(1.1f); // a second of drift at 200 a second
        Assert.InRange(X(), 92, 108);
        // Drift has now lasted 2.5 s. The 400 units from 300 to -100 take 2 s, and the remaining
        // 0.5 s carries the cloud 100 units from 300 to 200. A second wait would leave it at 300.
        Pass(1.5f); // past the left end, and back from the start with no second wait
        Assert.InRange(X(), 192, 208);
    }

    [Fact]
    public void A_one_shot_button_fires_again_only_after_it_has_been_reactivated()
    {
        var button = Stage<ButtonBase>("ButtonBase: { invokeOnce: true }");
        button.AddListener(() => Heard.Add("click"));
        Click(button);
        Click(button);
        // Two clicks give one call, and the scale must be back at one, so a spent button is not
        // left shrunk or swollen by its press.
        Assert.Equal((1, Vector2.One), (Heard.Count, button.Object.LocalScale));

        // Going inactive and active again is what arms the button for one more call.
        button.Object.Active = false;
        button.Object.Active = true;
        Click(button);
        Assert.Equal(2, Heard.Count);
    }

    [Fact]
    public void Tabs_tell_who_chose_them_and_the_chosen_one_is_wider()
    {
        var screen = Stage<TabProbe>(
            """
            extends: Kit/Tabs/Bar
            Row: ~
            TabProbe: {}
            FrameTabScaler replaces FrameTabController: {}
            children:
              tab${n}: { each: n in 0..3, extends: Kit/Tabs/Tab, with: { index: $n, on: =n == 0 } }
            """
        );
        // The strip is asked for by the type that replaced FrameTabController, on the same object
        // as the probe that listens to it.
        var strip = screen.Object.Require<FrameTabScaler>();
        Click(strip.Tabs[2]);
        Click(strip.Tabs[0]);
        strip.ForceSwitchTab(1);
        Step(2);

        // The first entry comes before any click: the tab that starts as on is reported as forced.
        // Clicks are reported as chosen, and ForceSwitchTab as forced, so a listener can tell a
        // player's choice from the program's.
        Assert.Equal(["forced 0", "chosen 2", "chosen 0", "forced 1"], screen.Heard);
        Assert.Equal([168, 216, 168, 168], strip.Tabs.Select(tab => MathF.Round(tab.Object.Require<Rect>().Width)));
    }

    [Fact]
    public void A_switch_starts_at_its_setting_and_a_tap_flips_both()
    {
        var control = Stage<SwitchButton>("extends: Kit/Switch\nNotificationSettingListener: {}");
        // Listening starts after staging, so the count of one below belongs to the tap and not to
        // the switch taking its first setting.
        Listen(EventKey.OnNotificationSettingChanged, "changed");
        Assert.Equal("On", control.sliderMusicContent.Target!.Value);

        Click(control.switchButton);
        Assert.Equal(("Off", true), (control.sliderMusicContent.Target.Value, control.sliderMusicImage!.grey));
        Assert.Equal((false, 1), (SoundManager.NotificationEnable, Heard.Count));
    }

    [Fact]
    public void A_growing_bar_sends_its_second_fill_ahead()
    {
        var bar = Stage<ProgressBar>(
            "extends: Kit/Bars/Progress\nProgressBar: { speed: 1, delay: 0.5, durationLimit: [0.5, 2] }"
        );
        bar.SetPrimaryFillAmount(0.2f).SetProgress(0.6f, () => Heard.Add("done"));
        Pass(0.5f);
        // The 0.5 s delay has only just run out, so the primary fill still stands at 0.2 while the
        // second has already reached 0.6.
        Assert.Equal((0.2f, 0.6f), (bar.primaryBar!.fillAmount, bar.secondBar!.fillAmount));
        Pass(0.5f);
        Assert.Equal(("60.00%", 1), (bar.content!.text, Heard.Count));
    }

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(0.5f, 0.5f, 2)]
    public void A_layered_bar_shows_a_whole_layer_as_full(float progress, float fill, int layer)
    {
        var bar = Stage<ProgressLayer>("extends: Kit/Bars/Progress\nProgressLayer replaces ProgressBar: { layer: 3 }");
        bar.SetProgress(progress);
        Pass(2);
        Assert.Equal((fill, fill, layer), (bar.primaryBar!.fillAmount, bar.secondBar!.fillAmount, bar.CurrentLayer));
    }

    [Fact]
    public void A_layered_bar_leaves_a_full_layer_from_its_top()
    {
        var bar = Stage<ProgressLayer>("extends: Kit/Bars/Progress\nProgressLayer replaces ProgressBar: { layer: 3 }");
        bar.SetProgress(1);
        Pass(2);

        // Down from 3 layers to 1.5 at 1.5 layers a second: half way through, a quarter of the third is left.
        bar.SetProgress(0.5f);
        Pass(0.5f);
        Assert.Equal((3, 0.25f), (bar.CurrentLayer, MathF.Round(bar.primaryBar!.fillAmount, 2)));
        // The whole move takes 1 s, so this pass runs beyond its end and the bar rests at 1.5
        // layers: the second layer, half full.
        Pass(1);
        Assert.Equal((2, 0.5f), (bar.CurrentLayer, bar.primaryBar.fillAmount));
    }

    [Fact]
    public void A_health_bar_drops_at_once_and_its_trail_follows()
    {
        var bar = Stage<BaseBar>(
            "extends: Kit/Bars/Health\nwith: { size: [408, 28] }\nBossHealthBar replaces BaseBar: { updateSpeedSecond: 2 }"
        );
        bar.HandleBarChanged(0.5f);
        Pass(0.5f);
        // Half health is 200 wide, so a full bar is 400. The real fill is there already, while the
        // trail at 300 has covered half of the way from 400 to 200.
        Assert.Equal(200, bar.imgCurrentHpReal.Rect.Width, 0.1f);
        Assert.Equal(300, bar.imgCurrentHpLerp.Rect.Width, 0.1f);
        // No time passes before the check, so an empty bar must hide within the call itself and
        // not after its trail has caught up.
        bar.HandleBarChanged(0);
        Assert.False(bar.Object.Active);
    }

    [Fact]
    public void A_timer_runs_once_at_a_time_and_waits_out_a_pause_unless_told()
    {
        var timer = Stage<Timer>("Timer: {}");
        var seconds = 0f;
        Time.Scale = 0;
        timer.Countdown(1, null, () => Heard.Add("ended"));
        // With the time scale at zero these two seconds do not count for the countdown, so it is
        // still pending when Tick starts.
        Pass(2);
        // Starting Tick ends the countdown, which is why Heard stays empty even after the scale
        // returns to 1. Ignoring the scale, it counts 1 s during the pause and 2 s after it, 3 in
        // all.
        timer.Tick(elapsed => seconds = elapsed, ignoreTimescale: true);
        Pass(1);
        Time.Scale = 1;
        Pass(2);

        Assert.Empty(Heard);
        Assert.Equal(3, seconds, 0.01f);
    }

    [Fact]
    public void At_most_twenty_icons_fly_and_each_reports_its_arrival()
    {
        var flight = Stage<CollectAnimation>("extends: Kit/FlyingIcons");
        Time.Scale = 0;
        flight.PlayAnimation(35, new Vector2(2, 5), Sprite.White, () => Heard.Add("arrived"));
        Pass(2);

        // Of the 35 asked for, 20 fly, and the callback runs once for each icon rather than once
        // for the flight. All of it happens while the time scale is zero.
        Assert.Equal(20, Heard.Count);
        Assert.All(
            flight.Object.Children,
            icon => Assert.True(!icon.Active && Vector2.Distance(icon.Position, new(2, 5)) < 0.01f)
        );
    }

    [Fact]
    public void A_subscription_button_opens_the_offer_on_its_own_pack()
    {
        var button = Stage<SubscriptionButton>(
            "extends: Kit/Buttons/Icon\nSubscriptionButton: { pack: Items/Subscriptions/Quartermaster, openButton: . }"
        );
        // Read only for what the getter does, so that the popups are there before the click needs
        // them.
        _ = Popups;
        Click(button.openButton);

        Assert.Same(button.pack, Popups.GetFrameOnTop<SubscriptionPopup>()?.view?.Model);
    }

    [Fact]
    public void A_panel_is_stacked_twice_only_as_a_duplicate_which_goes_when_it_is_hidden()
    {
        Author("Prefabs/UI/Panels/Panel/Panel.yaml", "Panel: {}");
        var stack = PanelProbe.Instance;
        stack.Show<Panel>();
        stack.Show<Panel>(showType: ShowType.KeepCurrent);
        stack.Show<Panel>(showType: ShowType.Duplicate);
        // Three calls leave two panels: KeepCurrent finds the first and adds nothing, and
        // Duplicate adds the second.
        Assert.Equal(2, stack.Object.ChildCount);

        stack.Back();
        // A frame must pass before the children are counted. The duplicate is then gone rather
        // than merely inactive, and the first panel is showing.
        Step();
        Assert.True(Assert.Single(stack.Object.Children).Active);
    }
}

public class PanelProbe : UIPanels<PanelProbe>;

/// <summary>
/// Sits beside the tab strip and writes down each notice in the order it comes, with the method it
/// came through.
/// </summary>
public class TabProbe : Component, IFrameTabListener
{
    public List<string> Heard { get; } = [];

    public void OnTabChange(int index) => Heard.Add($"chosen {index}");

    public void ForceTabChange(int index) => Heard.Add($"forced {index}");
}
