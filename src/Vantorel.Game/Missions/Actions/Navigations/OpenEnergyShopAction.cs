using Vantorel.Frontend.Head;
using Vantorel.Hud.Starts;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Offers energy, with the top bar in view for as long as the offer is.</summary>
public class OpenEnergyShopAction : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        if (Show<BuyEnergyPopup>(PopupHUD.Optional) is not { } offer)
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
