/*
 * Backs the switch with the vibration flag that the SoundManager instance holds, and reports
 * presses under its own button name.
 */
namespace Vantorel.UI.Switches;

/// <summary>Switches vibration on and off.</summary>
public class VibrationListener : SwitchButton
{
    protected override string ButtonName => "btn_vibration";

    protected override bool IsOn
    {
        get => SoundManager.Instance.VibrationEnable;
        set => SoundManager.Instance.VibrationEnable = value;
    }
}
