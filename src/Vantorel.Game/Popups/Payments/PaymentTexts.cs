using System.Globalization;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>How the spending screens write dates and sums.</summary>
public static class PaymentTexts
{
    /// <summary>"01/03-15/03".</summary>
    public static string Period(EventData data) =>
        data.EventState.StartTime.ToString("dd'/'MM", CultureInfo.InvariantCulture)
        + "-"
        + data.EventState.FinishTime.ToString("dd'/'MM", CultureInfo.InvariantCulture);

    /// <summary>"4.99" in English, "4,99" in Spanish.</summary>
    public static string Sum(float amount) => amount.ToString("#,##0.##", Localization.NumberFormat);

    /// <summary>Pays the rewards of a milestone or a day and says so.</summary>
    public static void Pay(ItemStack[] rewards, int notice)
    {
        Payout.Grant(rewards);
        EventDispatcher.Instance.Dispatch(notice);
    }
}
