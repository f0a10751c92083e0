using Vantorel.Frontend.Home;

namespace Vantorel.Shop.Events.Buttons;

/// <summary>A home entry that opens an event's screen, over the current one.</summary>
public class EventPanelButton : Component
{
    public required ButtonBase button;

    /// <summary>The class of the screen, as the home layer lists it.</summary>
    public string panel = "";

    protected override void OnStarted() =>
        button.AddListener(() =>
        {
            GameTracking.TrackingButtonPress(Object.Name);
            HomeHUD.Instance.PauseAndShow(HomeHUD.Instance.GetFrame(panel));
        });
}
