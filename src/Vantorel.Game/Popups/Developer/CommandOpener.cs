namespace Vantorel.Popups.Developer;

/// <summary>The way into the console. It is there only while this device has the developer flag.</summary>
public sealed class CommandOpener : Component
{
    public ButtonBase? button;

    public void Open() => PopupHUD.Instance.Show<CommandPopup>();

    protected override void OnCreate() => button?.AddListener(Open);

    protected override void OnEnabled()
    {
        if (!Logs.IsEnable())
            Object.Active = false;
    }
}
