/*
 * Extends the pack card with week, month and quarter terms. Show lets PackView fill the common
 * parts, then writes prices, discounts, colours and lengths if the model is a SubscriptionPack.
 * Clicks on the three buttons go to the handlers set through OnBuyWeek, OnBuyMonth and
 * OnBuyQuater, which do the buying themselves.
 */
using Vantorel.Data.Packs;
using Vantorel.Hud.Starts;

namespace Vantorel.Shop.Views;

/// <summary>A subscription with its three terms, each with its price, its saving on the week and its own button.</summary>
public class SubscriptionPackView : PackView
{
    public Text? weekText;
    public Text? weekPriceText;
    public Text? monthText;
    public Text? monthPriceText;
    public Text? monthDiscountText;
    public Text? quaterText;
    public Text? quaterPriceText;
    public Text? quaterDiscountText;
    public ButtonBase? buyWeekButton;
    public ButtonBase? buyMonthButton;
    public ButtonBase? buyQuaterButton;
    public Image? iconBG;

    /// <summary>Tinted with the pack's colours, in order.</summary>
    public Image?[] colorGraphics = [];

    /// <summary>
    /// One handler for each term: a later call to its setter replaces it, and null removes it.
    /// </summary>
    private Action<SubscriptionPackView>? onBuyWeek;
    private Action<SubscriptionPackView>? onBuyMonth;
    private Action<SubscriptionPackView>? onBuyQuater;

    public Text? WeekText => weekText;
    public Text? WeekPriceText => weekPriceText;
    public Text? MonthText => monthText;
    public Text? MonthPriceText => monthPriceText;
    public Text? MonthDiscountText => monthDiscountText;
    public Text? QuaterText => quaterText;
    public Text? QuaterPriceText => quaterPriceText;
    public Text? QuaterDiscountText => quaterDiscountText;
    public ButtonBase? BuyWeekButton => buyWeekButton;
    public ButtonBase? BuyMonthButton => buyMonthButton;
    public ButtonBase? BuyQuaterButton => buyQuaterButton;

    public SubscriptionPackView OnBuyWeek(Action<SubscriptionPackView>? action)
    {
        onBuyWeek = action;
        return this;
    }

    public SubscriptionPackView OnBuyMonth(Action<SubscriptionPackView>? action)
    {
        onBuyMonth = action;
        return this;
    }

    public SubscriptionPackView OnBuyQuater(Action<SubscriptionPackView>? action)
    {
        onBuyQuater = action;
        return this;
    }

    public override void Show()
    {
        base.Show();
        // Any other kind of pack, or none, leaves the term texts and colours as they were.
        if (Model is not SubscriptionPack pack)
            return;

        if (iconBG.Exists())
            iconBG.overrideSprite = pack.Background;
        weekPriceText.Present(pack.WeekLocalizedPriceString);
        monthPriceText.Present(pack.MonthLocalizedPriceString);
        quaterPriceText.Present(pack.QuaterLocalizedPriceString);
        monthDiscountText.Present(Discount(pack.GetPercentMonthDiscount()));
        quaterDiscountText.Present(Discount(pack.GetPercentQuaterDiscount()));

        var colors = pack.GetColors();
        // Stops at the shorter array: with 4 graphics and 3 colours, the fourth graphic keeps its
        // colour.
        for (var i = 0; i < Math.Min(colorGraphics.Length, colors.Length); i++)
            colorGraphics[i]?.color = colors[i];

        weekText.Present(Days(7));
        monthText.Present(Days(30));
        quaterText.Present(Days(90));
    }

    // The three terms have buttons of their own; the card as a whole is not a button.
    protected override void OnStarted()
    {
        // The handler is looked up at the click, so it may be set or replaced after the buttons
        // are wired.
        buyWeekButton?.AddListener(() => onBuyWeek?.Invoke(this));
        buyMonthButton?.AddListener(() => onBuyMonth?.Invoke(this));
        buyQuaterButton?.AddListener(() => onBuyQuater?.Invoke(this));
    }

    /// <summary>
    /// Takes a fraction, which the percent format multiplies by 100 and rounds to a whole number:
    /// 0.25 becomes "-25%".
    /// </summary>
    private static string Discount(float share) => share.ToString("-0%", Localization.NumberFormat);

    private static Phrase Days(int days) => Words.Format("LocalShop/sub_n_day", days);
}
