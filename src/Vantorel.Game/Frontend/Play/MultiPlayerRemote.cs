/*
 * On each enable, offers PvPConfig's current matching times as remote defaults, lets the fetched
 * values overwrite them, and makes the button pressable only when there is a user id.
 */
using Vantorel.Pvp;
using Vantorel.Services.Cloud;
using Vantorel.Services.Remote;

namespace Vantorel.Frontend.Play;

/// <summary>Sits on the PvP button, which only a signed-in player may press.</summary>
public sealed class MultiPlayerRemote : Component
{
    public string findMatchingTotalTimeKey = "FindMatchingTotalTimeKey";
    public string findBotAfterTimeKey = "FindBotAfterTimeKey";

    private ButtonBase? button;

    public void SetButtonState(bool interactable, bool show)
    {
        // Without a button, or before OnCreate has looked it up, the call does nothing.
        if (!button.Exists())
            return;

        button!.Object.Active = show;
        button.SetState(interactable);
    }

    protected override void OnCreate() => button = Object.Get<ButtonBase>();

    protected override void OnEnabled()
    {
        // Whole seconds: a remote "20.0" would read as 0 and skip matching.
        RemoteConfig.AddDefault(findMatchingTotalTimeKey, (long)PvPConfig.FindMatchingTotalTime);
        RemoteConfig.AddDefault(findBotAfterTimeKey, (long)PvPConfig.FindBotAfterTime);
        // The value lands when the callback runs; the next enable then offers it as the default,
        // cut to whole seconds.
        RemoteConfig.GetLongAsync(findMatchingTotalTimeKey, seconds => PvPConfig.FindMatchingTotalTime = seconds);
        RemoteConfig.GetLongAsync(findBotAfterTimeKey, seconds => PvPConfig.FindBotAfterTime = seconds);
        SetButtonState(!string.IsNullOrEmpty(GameCenter.Instance.GetUserId()), show: true);
    }
}
