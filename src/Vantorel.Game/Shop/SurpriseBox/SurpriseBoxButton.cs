/*
 * Shows the button and its countdown while a box waits. CheckSurpriseBoxButton does all the work
 * and runs on enabling, when a box is collected and when the countdown ends, working out the state
 * anew each time.
 */
using Vantorel.Shop.Spins;

namespace Vantorel.Shop.SurpriseBox;

/// <summary>The home screen's way to a surprise box while one waits, with the time it has left.</summary>
public class SurpriseBoxButton : Component
{
    public required ButtonBase surpriseBoxButton;
    public TMPElement finishTime = new();
    public required Timer timer;

    /// <summary>
    /// Static, so that the box is rolled for once a run however often the button is enabled; it is
    /// cleared when the world stops.
    /// </summary>
    private static bool rolledThisRun;

    static SurpriseBoxButton() => World.Stopped += () => rolledThisRun = false;

    private static SurpriseBoxData Box => GameResource.SurpriseBoxData;

    public void CheckSurpriseBoxButton()
    {
        // A check made before the unlock level leaves the roll unspent for a later one.
        if (!rolledThisRun && SurpriseBoxData.Unlocked)
        {
            rolledThisRun = true;
            Box.CheckActiveSeasson();
        }

        timer.Stop();
        var shown = SurpriseBoxData.Unlocked && Box.Showing;
        surpriseBoxButton.Object.Active = shown;
        if (!shown)
            return;

        var left = Box.FinishTime - Clock.Now;
        ShowLeft(left);
        timer.Countdown(left, ShowLeft, CheckSurpriseBoxButton, ignoreTimescale: true);
    }

    protected override void OnStarted()
    {
        surpriseBoxButton.AddListener(() => HomeHUDOpen());
        this.RegisterListener(EventKey.OnSurpriseBoxCollected, CheckSurpriseBoxButton, untilDisable: false);
    }

    protected override void OnEnabled() => CheckSurpriseBoxButton();

    private static void HomeHUDOpen() => Frontend.Home.HomeHUD.Optional?.Open<SurpriseBoxPanel>("btn_surpriseBox");

    private void ShowLeft(TimeSpan left) => finishTime.SetText(Countdowns.ShortClock(left), false);
}
