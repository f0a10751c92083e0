using Vantorel.Platform;

namespace Vantorel.Popups.Settings;

/// <summary>Shows this device's identifier, for support, to a player who taps it ten times.</summary>
public sealed class DeviceIdButton : Component
{
    public const int TapsToShow = 10;

    public required ButtonBase button;
    public TMPElement content = new();

    public int clickCount;
    public bool isOn;

    /// <summary>Either way the count of taps starts again.</summary>
    public void SetState(bool on)
    {
        isOn = on;
        clickCount = 0;
        content.SetText(on ? Device.Id : "");
    }

    public void OnClick()
    {
        if (isOn)
        {
            SetState(false);
            return;
        }

        if (++clickCount >= TapsToShow)
            SetState(true);
    }

    protected override void OnStarted() => button.AddListener(OnClick);

    protected override void OnEnabled() => SetState(false);
}
