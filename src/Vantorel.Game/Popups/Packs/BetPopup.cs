using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Sells the pack that doubles a PvP bet; a purchase closes it.</summary>
public class BetPopup : DOTweenFrame
{
    public required PackSeller seller;
    public ButtonBase? closeButton;

    public override string GetCurrentNameFrame() => "menuBet";

    protected override void OnCreate() => closeButton?.AddListener(() => OnBack());

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        seller.OnCompleted(_ => Hide());
    }
}
