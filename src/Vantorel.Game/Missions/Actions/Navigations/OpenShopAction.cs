using Vantorel.Frontend.Home;
using Vantorel.Shop;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the shop on a tab: over the popups during a match, and as a home tab otherwise.</summary>
public class OpenShopAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        // The top bar's counters lead here too, and name their buttons as missions do.
        var location =
            (user is INamedButton button ? ReportPress(button) : null)
            ?? GameInfor.GetOnTopFrame()?.GetCurrentNameFrame()
            ?? EngineHelper.strNull;
        if (GameInfor.IsInGamePlay())
        {
            Arrive(Show<ShopPanel>(PopupHUD.Optional), tab, location);
            return;
        }

        HidePopups();
        var layer = HomeHUD.Optional;
        var shop = Shown<ShopPanel>(layer);
        if (shop is not null)
            layer?.HideTo(shop);
        if (!Arrive(shop, tab, location))
            ViaHomeTab(HomePanel.ShopTab, () => Arrive(Shown<ShopPanel>(layer), tab, location));
    }
}
