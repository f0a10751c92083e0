using Vantorel.Services.Purchases;
using Vantorel.Shop;

namespace Vantorel.Popups.Settings;

/// <summary>Asks the store for the purchases that it holds. Hidden on every platform that the game ships on.</summary>
public sealed class RestorePurchaseButton : Component
{
    public ButtonBase? selectButton;

    public static void Restore() => GameIAP.Instance.RestorePurchases(ShopHelper.RestorePurchase);

    protected override void OnCreate() => selectButton = Object.Get<ButtonBase>();

    protected override void OnStarted() => selectButton?.AddListener(Restore);

    protected override void OnEnabled() => Object.Active = false;
}
