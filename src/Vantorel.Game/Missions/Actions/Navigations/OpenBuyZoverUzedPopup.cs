/*
 * Shows the candy offer if the popup layer lists it, and invokes onCompleted whether or not it was
 * shown.
 */
using Vantorel.Popups.EventShop;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Offers candy for sale.</summary>
public class OpenBuyZoverUzedPopup : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        Show<BuyZoverUzedPopup>(PopupHUD.Optional);
        onCompleted?.Invoke();
    }
}
