using System.Globalization;
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>A subscription with its three terms, each with its price, its saving on the week and its own button.</summary>
public class SubscriptionPackView : PackView
{
    public Image? backgroundImage;
    public Text? weekPriceText;
    public Text? monthPriceText;
    public Text? quarterPriceText;
    public Text? monthDiscountText;
    public Text? quarterDiscountText;
    public Text? weekDaysText;
    public Text? monthDaysText;
    public Text? quarterDaysText;
    public ButtonBase? weekButton;
    public ButtonBase? monthButton;
    public ButtonBase? quarterButton;

    private Action<SubscriptionPackView>? onBuyWeek;
    private Action<SubscriptionPackView>? onBuyMonth;
    private Action<SubscriptionPackView>? onBuyQuater;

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
        if (Model is not SubscriptionPack pack)
            return;

        if (pack.Background is { } background)
            backgroundImage.Present(background);
        weekPriceText.Present(pack.WeekLocalizedPriceString);
        monthPriceText.Present(pack.MonthLocalizedPriceString);
        quarterPriceText.Present(pack.QuaterLocalizedPriceString);
        monthDiscountText.Present(Discount(pack.GetPercentMonthDiscount()));
        quarterDiscountText.Present(Discount(pack.GetPercentQuaterDiscount()));
        weekDaysText.Present(Days(7));
        monthDaysText.Present(Days(30));
        quarterDaysText.Present(Days(90));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        weekButton?.AddListener(() => onBuyWeek?.Invoke(this));
        monthButton?.AddListener(() => onBuyMonth?.Invoke(this));
        quarterButton?.AddListener(() => onBuyQuater?.Invoke(this));
    }

    private static string Discount(float share) => (-share * 100).ToString("0'%'", CultureInfo.InvariantCulture);

    private static string Days(int days) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Transition("LocalShop/txt_days"), days);
}
