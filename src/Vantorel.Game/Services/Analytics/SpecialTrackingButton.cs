namespace Vantorel.Services.Analytics;

/// <summary>Reports a press of the advert button on its object, as an event of its own name.</summary>
public sealed class SpecialTrackingButton : Component
{
    public required string eventName;
    public required string location;

    private ButtonBase? button;

    protected override void OnCreate() => button = Object.Get<ButtonBase>();

    protected override void OnStarted() => button?.onClick.AddListener(Tracking);

    protected override void OnDestroyed() => button?.onClick.RemoveListener(Tracking);

    private void Tracking() => GameTracking.TrackingVideoRewardButtonEvent(eventName, location);
}
