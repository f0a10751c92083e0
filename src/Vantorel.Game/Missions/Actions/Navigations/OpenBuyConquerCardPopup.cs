using Vantorel.Popups.EventShop;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Offers the conquer event's item for sale.</summary>
public class OpenBuyConquerCardPopup : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        Show<BuyConquerCardPopup>(PopupHUD.Optional);
        onCompleted?.Invoke();
    }
}
