using Vantorel.Services.Cloud;

namespace Vantorel.Frontend.Play;

/// <summary>Sits on the PvP button, which only a signed-in player may press.</summary>
public sealed class MultiPlayerRemote : Component
{
    public string findMatchingTotalTimeKey = "FindMatchingTotalTimeKey";
    public string findBotAfterTimeKey = "FindBotAfterTimeKey";

    private ButtonBase? button;

    public void SetButtonState(bool interactable, bool show)
    {
        if (!button.Exists())
            return;

        button!.Object.Active = show;
        button.SetState(interactable);
    }

    protected override void OnCreate() => button = Object.Get<ButtonBase>();

    protected override void OnEnabled()
    {
        // TODO(pvp): offer PvPConfig's two matchmaking times as remote defaults under the two keys, and read them back
        SetButtonState(!string.IsNullOrEmpty(GameCenter.Instance.GetUserId()), show: true);
    }
}
