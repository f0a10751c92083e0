namespace Vantorel.UI.Switches;

/// <summary>Switches the sound effects on and off.</summary>
public class SoundListener : SwitchButton
{
    protected override string ButtonName => "btn_sfx";

    protected override bool IsOn
    {
        get => SoundManager.Instance.SoundEffectEnable;
        set => SoundManager.Instance.SoundEffectEnable = value;
    }
}
