using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>A milestone of the deep space track: its reward, the stardust it needs, and its claim.</summary>
public class DozezedOreziItemView : View<DozezedOreziEvent.RewardQueue>
{
    public ItemView? itemView;
    public ItemView? requireView;
    public ButtonBase? claimButton;
    public SceneObject? graphicCollected;

    /// <summary>Lit on a milestone that the held stardust has reached.</summary>
    public Image? cricleHighlight;
    public Image? lineHighlight;

    private Action<DozezedOreziItemView>? onClaimed;

    public ItemView? ItemView => itemView;
    public ItemView? RequireView => requireView;
    public ButtonBase? ClaimButton => claimButton;
    public SceneObject? GraphicCollected => graphicCollected;

    public bool Reached(int held) => Model is { } queue && held >= queue.Require.Amount;

    public void OnClaim(Action<DozezedOreziItemView>? callback) => onClaimed = callback;

    public override void Show()
    {
        if (Model is not { } queue)
            return;
        itemView?.SetModel(queue.GetCurrentReward()?.ItemStack).Show();
        requireView?.SetModel(queue.Require).Show();
        graphicCollected?.Active = queue.Collected;
        var reached = Reached(HeldOf(queue));
        cricleHighlight?.Object.Active = reached;
        lineHighlight?.Object.Active = reached;
        claimButton?.SetState(!queue.Collected && reached);
        claimButton?.Object.Active = !queue.Collected;
    }

    protected override void OnCreate() => claimButton?.AddListener(() => onClaimed?.Invoke(this));

    private static int HeldOf(DozezedOreziEvent.RewardQueue queue) =>
        GameResource.PlayerInventory.GetItem(queue.Require.Id).Amount;
}
