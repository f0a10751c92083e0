using Vantorel.Services.Purchases;

namespace Vantorel.Popups.Settings;

/// <summary>Asks the store for the purchases that it holds. Hidden on every platform that the game ships on.</summary>
public sealed class RestorePurchaseButton : Component
{
    public ButtonBase? selectButton;

    public static void Restore() =>
        GameIAP.Instance.RestorePurchases(() => {
            // TODO(shop): ShopHelper.RestorePurchase(), which applies every owned pack that never runs out again
        });

    protected override void OnCreate() => selectButton = Object.Get<ButtonBase>();

    protected override void OnStarted() => selectButton?.AddListener(Restore);

    protected override void OnEnabled() => Object.Active = false;
}
