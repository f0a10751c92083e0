using Vantorel.Frontend.Home;

namespace Vantorel.Shop.Vip;

/// <summary>The play menu's way into the VIP screen.</summary>
public class VipEntry : Component
{
    public ButtonBase? button;

    protected override void OnStarted() =>
        (button ?? Object.Get<ButtonBase>())?.AddListener(() =>
            HomeHUD.Optional?.Open<VipPanel>("btn_vip", hideCurrent: false)
        );
}
