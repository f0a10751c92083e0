using Vantorel.Frontend.Head;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Offers energy, with the top bar in view for as long as the offer is.</summary>
public class OpenEnergyShopAction : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        if (Show(PopupHUD.Optional, "BuyEnergyPopup") is not { } offer)
            return;
        if (HeadHUD.Optional is not { } head || head.GetFrameOnTop() is HeadPanel)
            return;

        var bar = head.Show<HeadPanel>();
        offer.onHidden.AddListener(HideBar);

        void HideBar(Frame _)
        {
            offer.onHidden.RemoveListener(HideBar);
            head.Hide(bar);
        }
    }
}
