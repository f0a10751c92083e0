using Vantorel.Data.Packs;
using Vantorel.Popups.Subscriptions;

namespace Vantorel.UI.Buttons;

/// <summary>Opens the subscription offer on one pack, from wherever that pack's benefit is felt.</summary>
public class SubscriptionButton : Component
{
    public required SubscriptionPack pack;
    public required ButtonBase openButton;

    public void OnOpenButtonClicked()
    {
        // Analytics knows every such button by this one name, braces and all.
        var previous = GameTracking.TrackingButtonPress("btn_subcription_{0}", locationButton: "");
        var popup = PopupHUD.Instance.Show<SubscriptionPopup>();
        popup.SetPack(pack, true);
        popup.ReportShownFrom(previous);
    }

    protected override void OnStarted() => openButton.AddListener(OnOpenButtonClicked);
}
