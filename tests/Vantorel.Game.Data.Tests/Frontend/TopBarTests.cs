/*
 * Tests which buttons the bar at the top shows as screens and popups come and go. Screens ask for
 * back or profile through the HeadControl event, and an ordinary popup makes the bar ignore such
 * requests until it closes. Home() builds the home screen, popup layer and bar together and must
 * run first in each test, as the bar is found through HeadHUD.
 */
using Vantorel.Frontend.Endless;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Frontend.Play;
using Vantorel.Hud.Starts;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class TopBarTests : UiTest
{
    [Fact]
    public void A_popup_holds_the_bar_as_it_left_it_until_it_closes_but_a_level_start_counts_as_the_screen()
    {
        var (home, bar) = Home();
        home.Show<EndlessPanel>();
        Step();
        Assert.Equal((true, false), Buttons(bar));

        var message = Popups.Show<MessagePopup>();
        Pass(0.5f);
        Assert.Equal((false, true), Buttons(bar));
        // Asks for the very buttons the screen had; the bar must not change while the message is
        // open.
        Ask(back: true, profile: false);
        Assert.Equal((false, true), Buttons(bar));

        Popups.Hide(message);
        Pass(1);
        Assert.Equal((true, false), Buttons(bar));

        Popups.Show<StartEndlessPopup>();
        Pass(0.5f);
        // A level start does not count as a popup here, so the request that follows takes effect
        // at once.
        Assert.False(bar.HasPopup);
        Ask(back: false, profile: true);
        Assert.Equal((false, true), Buttons(bar));
    }

    [Fact]
    public void The_settings_button_waits_a_second_after_the_last_popup_over_the_bare_play_menu()
    {
        var (home, bar) = Home();
        Pass(1.2f);
        Assert.True(bar.settingButton.Object.Active);

        var message = Popups.Show<MessagePopup>();
        Pass(0.1f);
        Assert.False(bar.settingButton.Object.Active);
        Popups.Hide(message);
        // After 0.8 seconds the button is still hidden, and after 1.2 it is back, which places the
        // one-second delay between the two checks.
        Pass(0.8f);
        Assert.False(bar.settingButton.Object.Active);
        Pass(0.4f);
        Assert.True(bar.settingButton.Object.Active);

        // Any panel over the play menu hides the button too, without a popup being open.
        home.Show<ModePanel>();
        Pass(0.1f);
        Assert.False(bar.settingButton.Object.Active);
    }

    /// <summary>
    /// Sends the request as a screen would, then runs a step so the bar can act on it before the
    /// buttons are read.
    /// </summary>
    private static void Ask(bool back, bool profile)
    {
        EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(back, profile));
        Step();
    }

    [Fact]
    public void The_energy_clock_under_the_bar_stays_clear_of_the_profile()
    {
        var (_, bar) = Home();
        var clock = bar.Object.Descendants().Single(each => each.Name == "txtEnergyTimeContent");
        // Switched on by hand so that it takes part in the comparison whatever the player's energy
        // is.
        clock.Active = true;
        var profile = Popups.Show<Vantorel.Popups.Profile.ProfilePopup>();
        Pass(1);

        // The close button's parent serves as the profile's panel, so moving the button in the
        // layout changes what is measured.
        var panel = profile.closeButton!.Object.Parent!;
        Assert.False(clock.WorldArea().Overlaps(panel.WorldArea()), $"{clock.WorldArea()} touches {panel.WorldArea()}");
    }

    private static (bool Back, bool Profile) Buttons(HeadPanel bar) =>
        (bar.backButton.Object.Active, bar.profileButton.Object.Active);

    private (HomeHUD, HeadPanel) Home()
    {
        GameConstant.ManagerPreloaded = true;
        // A play menu without first-time checks or a trial check, so it opens no popup of its own
        // that would hold the bar during a test.
        Content["Quiet/PlayPanel.yaml"] = """
            extends: Screens/Home/PlayPanel
            PlayPanel: { firstTimeChecks: [], checkTrialSubscription: ~ }
            """;
        var home = Stage<HomeHUD>(
            "HomeHUD: { managerPath: '', frames: [Quiet/PlayPanel, Screens/Home/ModePanel, Screens/Home/EndlessPanel] }"
        );
        _ = Popups;
        Assets.Load<SceneObject>("Layers/HeadHUD").Copy();
        home.Show<PlayPanel>();
        HeadHUD.ShowBar();
        Step(2);
        return (home, HeadHUD.Instance.GetFrame<HeadPanel>());
    }
}
