using Vantorel.Hud.Starts;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Offers energy, with the top bar in view for as long as the offer is.</summary>
public class OpenEnergyShopAction : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        if (PopupHUD.Optional is not null)
            StartCost.OfferEnergy();
    }
}
