namespace Vantorel.Popups.Settings;

/// <summary>Music, sound, vibration, notifications, steering and language, all kept on the device.</summary>
public sealed class SettingPopup : BasePopup
{
    private const string Title = "Generic/title_setting";

    public override string GetCurrentNameFrame() => "menuSetting";

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey(Title);
    }
}
