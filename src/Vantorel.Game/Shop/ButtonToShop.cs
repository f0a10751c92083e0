using Vantorel.Frontend.Home;
using Vantorel.Shop.Vip;

namespace Vantorel.Shop;

/// <summary>Leaves the VIP screen for the shop, where VIP points are earned.</summary>
public class ButtonToShop : Component
{
    public ButtonBase? button;

    public void GoShop()
    {
        if (HomeHUD.Optional is not { } home)
            return;

        home.Hide<VipPanel>(instant: true);
        home.GetActiveFrame<HomePanel>()?.Tabs?.ForceSwitchTab(HomePanel.ShopTab);
    }

    protected override void OnStarted() => (button ?? Object.Get<ButtonBase>())?.AddListener(GoShop);
}
