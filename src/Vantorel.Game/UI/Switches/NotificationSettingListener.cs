/*
 * Backs the switch with a static flag of SoundManager, so unlike the music switch it needs no
 * instance.
 */
namespace Vantorel.UI.Switches;

/// <summary>Switches notifications on and off.</summary>
public class NotificationSettingListener : SwitchButton
{
    protected override string ButtonName => "btn_notification";

    protected override bool IsOn
    {
        get => SoundManager.NotificationEnable;
        set => SoundManager.NotificationEnable = value;
    }
}
