/*
 * Finds the button on its own object and the enclosing frame at creation, subscribes to the
 * button's before-click event at start, and on a click sends GameTracking the names of the
 * previous and current frames, read at that moment, with the button's id.
 */
namespace Vantorel.Services.Analytics;

/// <summary>Reports a press of the button on its object, before the button acts on it.</summary>
public sealed class TrackingButton : Component
{
    public required string buttonId;

    private Frame? frame;
    private ButtonBase? button;

    public string PreviousLocation => frame?.GetPreviousNameFrame() ?? EngineHelper.strNull;

    public string Location => frame?.GetCurrentNameFrame() ?? EngineHelper.strNull;

    public string ButtonId => buttonId;

    public string ButtonStatus => "enable";

    protected override void OnCreate() => (frame, button) = (Object.GetInParents<Frame>(), Object.Get<ButtonBase>());

    /// <summary>
    /// Without a button on the object nothing is subscribed, so no press is reported.
    /// </summary>
    protected override void OnStarted() => button?.onBeforeClick.AddListener(OnButtonClicked);

    protected override void OnDestroyed() => button?.onBeforeClick.RemoveListener(OnButtonClicked);

    private void OnButtonClicked() =>
        GameTracking.TrackingButtonEvent(PreviousLocation, Location, ButtonId, ButtonStatus);
}
