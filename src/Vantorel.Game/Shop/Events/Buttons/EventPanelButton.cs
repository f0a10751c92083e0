using Vantorel.Frontend.Home;

namespace Vantorel.Shop.Events.Buttons;

/// <summary>A home entry that opens an event's screen or popup, over the current one.</summary>
public class EventPanelButton : Component
{
    public required ButtonBase button;

    /// <summary>The class of the screen, as its layer lists it.</summary>
    public string panel = "";

    /// <summary>The screen is a popup, over everything, rather than a home screen.</summary>
    public bool popup;

    protected override void OnStarted() =>
        button.AddListener(() =>
        {
            GameTracking.TrackingButtonPress(Object.Name);
            if (popup)
                PopupHUD.Instance.Show(PopupHUD.Instance.GetFrame(panel));
            else
                HomeHUD.Instance.PauseAndShow(HomeHUD.Instance.GetFrame(panel));
        });
}
