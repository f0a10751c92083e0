/*
 * Backs the switch with the background music flag on the SoundManager instance; starting up also
 * writes the value just read back to it.
 */
namespace Vantorel.UI.Switches;

/// <summary>Switches the music on and off.</summary>
public class MusicListener : SwitchButton
{
    protected override string ButtonName => "btn_music";

    protected override bool IsOn
    {
        get => SoundManager.Instance.BackgroundMusicEnable;
        set => SoundManager.Instance.BackgroundMusicEnable = value;
    }
}
