using Vantorel.Frontend.Home;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the shop on a tab: over the popups during a match, and as a home tab otherwise.</summary>
public class OpenShopAction : NavigationAction
{
    private const string ShopScreen = "ShopPanel";

    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        if (GameInfor.IsInGamePlay())
        {
            Arrive(Show(PopupHUD.Optional, ShopScreen), tab, location);
            return;
        }

        HidePopups();
        var layer = HomeHUD.Optional;
        var shop = Shown(layer, ShopScreen);
        if (shop is not null)
            layer?.HideTo(shop);
        if (!Arrive(shop, tab, location))
            ViaHomeTab(HomePanel.ShopTab, () => Arrive(Shown(layer, ShopScreen), tab, location));
    }
}
