using Vantorel.Data.Packs;
using Vantorel.Shop;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Sells the premium track of a battle pass, with the gems that it is worth.</summary>
public class BattlePassPackPopup : DOTweenFrame
{
    public required PackView packView;
    public Text? txtGem;
    public ButtonBase? closeButton;

    private Action? onBuyCompleted;

    public PackView PackView => packView;

    public override string GetCurrentNameFrame() => "menuBattlePassPack";

    public BattlePassPackPopup SetPack(Pack? pack)
    {
        packView.SetModel(pack).Show();
        return this;
    }

    public BattlePassPackPopup OnBuyCompleted(Action? action)
    {
        onBuyCompleted = action;
        return this;
    }

    /// <summary>Grouped as the player's language groups numbers, x1,200 in English, also after a change of language.</summary>
    public BattlePassPackPopup SetAmountGem(int amount)
    {
        txtGem.Present(Phrase.Of(() => string.Format(Localization.NumberFormat, "x{0:#,0}", amount)));
        return this;
    }

    protected override void OnCreate()
    {
        closeButton?.AddListener(() => OnBack());
        packView.OnSelect(view =>
        {
            if (view.Model is { } pack)
                ShopHelper.Buy(
                    pack,
                    () =>
                    {
                        Hide();
                        onBuyCompleted?.Invoke();
                    },
                    null
                );
        });
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        onBuyCompleted = null;
    }
}
