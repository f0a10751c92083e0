using Vantorel.Data.Packs;

namespace Vantorel.UI.Ships;

/// <summary>
/// A price in brief: its items or its store price, the campaign level that it asks for, and a buy button. The level
/// is only said; the button opens once the items are held, or at once for a store price.
/// </summary>
public class PriceView : View<Price>
{
    public required ItemView template;
    public required SceneObject layout;
    public TMPElement packPrice = new();
    public TMPElement requireText = new();
    public ButtonBase? buyButton;
    public ImageElement buyButtonImage = new();

    private ViewTable<ItemView, IItemInstance>? viewTable;
    private Action<PriceView>? onBuy;

    public TMPElement PackPrice => packPrice;
    public ButtonBase? BuyButton => buyButton;
    public ViewTable<ItemView, IItemInstance>? ViewTable => viewTable;
    public ImageElement BuyButtonImage => buyButtonImage;
    public TMPElement RequireText => requireText;

    public void OnBuy(Action<PriceView>? callback) => onBuy = callback;

    public override void Show()
    {
        if (Model is not { } price)
            return;

        requireText.SetText("Require level {0}", true, price.LevelRequire);
        requireText.SetVisible(PrefData.UnlockLevelCampain + 1 < price.LevelRequire);
        buyButtonImage.SetSprite(price.ButtonSprite);
        switch (price.PriceType)
        {
            case PriceType.IAP:
                packPrice.SetText(price.Pack?.CurrentLocalizedPriceString, false).SetVisible(true);
                viewTable?.Hide();
                buyButton?.SetState(true);
                break;
            case PriceType.Item:
                viewTable?.SetModels(price.GetItems()).Show();
                packPrice.SetVisible(false);
                buyButton?.SetState(Holdings.HoldsAll(price.GetItems()));
                break;
            default:
                packPrice.SetVisible(false);
                viewTable?.Hide();
                buyButton?.SetState(false);
                break;
        }
    }

    protected override void OnCreate()
    {
        viewTable = new(template, layout);
        buyButton?.AddListener(() => onBuy?.Invoke(this));
    }
}
