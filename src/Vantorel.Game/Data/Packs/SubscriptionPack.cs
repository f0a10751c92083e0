/*
 * Prices one subscription at three lengths and compares them by the day. The week follows a
 * running sale through CurrentLocalizedPrice, while month and quarter are looked up under their
 * own product ids. Two optional actions switch the benefit on and off when called.
 */
namespace Vantorel.Data.Packs;

/// <summary>A benefit rented by the week (the pack's own product), the month or the quarter.</summary>
public class SubscriptionPack : Pack
{
    private const int DaysInWeek = 7;
    private const int DaysInMonth = 30;
    private const int DaysInQuarter = 90;

    public int freeTrialDay = 3;
    public string productIdMonth = "";
    public string productIdQuater = "";
    public GameAction? activeBenefitAction;
    public GameAction? deActiveBenefitAction;
    public Sprite? background;
    public Color[] colors = [];

    public int FreeTrialDay => freeTrialDay;
    public string ProductIdWeek => OriginProductId;
    public string ProductIdMonth => productIdMonth;
    public string ProductIdQuater => productIdQuater;
    public Sprite? Background => background;

    public decimal DayLocalizedPrice => CurrentLocalizedPrice / DaysInWeek;
    public decimal WeekLocalizedPrice => CurrentLocalizedPrice;
    public decimal MonthLocalizedPrice => LocalPrice(productIdMonth).LocalizedPrice;
    public decimal QuaterLocalizedPrice => LocalPrice(productIdQuater).LocalizedPrice;

    /// <summary>
    /// Rounds to at most two decimals, with a point in every language: a week at 6.99 USD gives
    /// 0.9986 a day, shown as "1 USD".
    /// </summary>
    public string DayLocalizedPriceString =>
        FormattableString.Invariant($"{DayLocalizedPrice:0.##} {LocalPrice(CurrentProductId).IsoCurrencyCode}");
    public string WeekLocalizedPriceString => CurrentLocalizedPriceString;
    public string MonthLocalizedPriceString => LocalPrice(productIdMonth).LocalizedPriceString;
    public string QuaterLocalizedPriceString => LocalPrice(productIdQuater).LocalizedPriceString;

    public Color[] GetColors() => colors;

    /// <summary>
    /// A share, not a percentage: a week at 7 makes 30 days cost 30, so a month at 21 gives 0.3. It
    /// is 0 when the week price is 0 and negative when the month costs more. A sale on the week
    /// lowers it.
    /// </summary>
    public float GetPercentMonthDiscount() => ShareSaved(DayLocalizedPrice * DaysInMonth, MonthLocalizedPrice);

    public float GetPercentQuaterDiscount() => ShareSaved(DayLocalizedPrice * DaysInQuarter, QuaterLocalizedPrice);

    /// <summary>
    /// Without an action nothing happens, and onComplete is not called.
    /// </summary>
    public void ActiveBenefitAction(object? target = null, Action? onComplete = null) =>
        activeBenefitAction?.Execute(target, onComplete);

    public void DeActiveBenefitAction(object? target = null, Action? onComplete = null) =>
        deActiveBenefitAction?.Execute(target, onComplete);
}
