/*
 * Letting go slows time to a quarter and shows the held boosters; a new touch, disabling the
 * component or the end of a window of two real seconds restores normal speed and hides them. The
 * isShowing flag marks the window as open, so a second release cannot start another, and
 * OnTouchDown does nothing outside it.
 */
namespace Vantorel.Hud.Boosters;

/// <summary>When the player lets go of the ship, slows the match for a moment and offers the boosters that are left.</summary>
public sealed class ItemController : Component
{
    private const float SlowMotion = 0.25f;
    private const float WindowRealSeconds = 2;

    public ActiveItemView[] activeItems = [];

    private bool isShowing;
    private Routine? closing;

    public bool CanSlowMotion { get; set; } = true;

    private static bool IsPaused => TimeScale.GetTimeScale() == 0;

    public void Show()
    {
        isShowing = true;
        Array.ForEach(activeItems, item => item.CheckCanShow());
    }

    public void Hide()
    {
        isShowing = false;
        Array.ForEach(activeItems, item => item.Hide());
    }

    protected override void OnEnabled()
    {
        Hide();
        EventDispatcher.Instance.AddListener(EventKey.START_INPUT_TOUCH_DOWN, OnTouchDown);
        EventDispatcher.Instance.AddListener(EventKey.START_INPUT_TOUCH_UP, OnTouchUp);
    }

    protected override void OnDisabled()
    {
        // Closes an open window first, so that the slow pace does not outlast this component.
        OnTouchDown();
        EventDispatcher.Instance.RemoveListener(EventKey.START_INPUT_TOUCH_DOWN, OnTouchDown);
        EventDispatcher.Instance.RemoveListener(EventKey.START_INPUT_TOUCH_UP, OnTouchUp);
    }

    private void OnTouchUp()
    {
        if (!CanSlowMotion || isShowing)
            return;

        if (IsPaused)
        {
            Hide();
            return;
        }

        if (!(PrefData.IsUseBombItem || PrefData.IsUseShieldItem))
            return;

        TimeScale.SetTimeScale(SlowMotion);
        // Counted in real time, because at a scale of 0.25 two scaled seconds would last eight.
        closing = StartRoutine(EngineHelper.Delay(WindowRealSeconds, OnTouchDown, ignoreTimeScale: true));
        Show();
    }

    private void OnTouchDown()
    {
        if (!isShowing)
            return;

        // A scale of zero belongs to a pause, and setting it to 1 here would set the paused match
        // going.
        if (!IsPaused)
            TimeScale.SetTimeScale(1);
        Hide();
        closing?.Stop();
    }
}
