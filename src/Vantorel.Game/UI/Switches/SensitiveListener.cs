namespace Vantorel.UI.Switches;

/// <summary>Sets how far the ship moves for a move of the pointer.</summary>
public class SensitiveListener : SliderListener
{
    protected override float Setting
    {
        get => PrefData.PlayerMoveSensitivity;
        set => PrefData.PlayerMoveSensitivity = value;
    }
}
