using System.Globalization;
using Vantorel.Data.Bonuses;
using Vantorel.Data.Modes;

namespace Vantorel.Shop.Chests;

/// <summary>When a chest may be opened: the free openings of the day, the wait between them and its clock.</summary>
public partial class SimpleChestDisplayer
{
    /// <summary>
    /// Whether the chest may be opened now, once the day's free skips and the adverts have had their say. Each free or
    /// advert skip is spent here, so it is asked only when the slot is drawn.
    /// </summary>
    public static bool IsOpenable(ItemChest chest)
    {
        var saved = PrefSaver.instance;
        var now = Clock.Now;
        var ready = saved.GetOpenTimeReady(chest.Id);
        if (BenefitSystem.GetBoolValueBonus(BonusEnum.RemoveOpenChest))
        {
            saved.SetOpenTimeReady(chest.Id, DateTime.MinValue);
            ready = DateTime.MinValue;
        }

        var waiting = now < ready;
        if (now > saved.GetFreeChestOpenTimeReset(chest.Id))
        {
            saved.SetFreeChestOpenTime(chest.Id, 0);
            saved.SetFreeChestOpenTimeReset(chest.Id, now.AddDays(1));
        }

        if (!waiting)
            return true;

        if (saved.GetFreeChestOpenTime(chest.Id) < FreeOpensPerDay)
        {
            saved.SetOpenTimeReady(chest.Id, DateTime.MinValue);
            saved.SetFreeChestOpenTime(chest.Id, saved.GetFreeChestOpenTime(chest.Id) + 1);
            return true;
        }

        if (saved.GetChestAdsWatched(chest.Id) >= chest.AdsRequireRemoveCooldown)
        {
            saved.SetOpenTimeReady(chest.Id, DateTime.MinValue);
            saved.SetChestAdsWatched(chest.Id, 0);
            return true;
        }

        return false;
    }

    /// <summary>The wait after an open: the chest's own, 900 s shorter in a season that shortens it.</summary>
    public static TimeSpan NextWait(ItemChest chest) =>
        TimeSpan.FromSeconds(
            SeasonGameData.Instance.hasChestCoutdownReduced_15 ? chest.LimitTime - ReducedWaitSeconds : chest.LimitTime
        );

    private void ShowWait(ItemChest chest)
    {
        var openable = IsOpenable(chest);
        SetOpenButtonState(openable && Model!.Amount > 0, true);
        if (bottom.Exists())
            bottom.Active = !openable;

        if (openable)
        {
            center?.SizeDelta = Vector2.Zero;
            SetOpenTimerContent(null, false);
            openTimer?.Stop();
            EventDispatcher.Instance.Dispatch(EventKey.OnChestIsReady);
            return;
        }

        center?.SizeDelta = new Vector2(0, -BottomHeight);
        var toGo = chest.AdsRequireRemoveCooldown - PrefSaver.instance.GetChestAdsWatched(chest.Id);
        adsContent.Present(Phrase.Format("{0}({1})", Phrase.Key("Generic/title_ads"), toGo));
        if (!openTimer.Exists())
            return;

        var left = PrefSaver.instance.GetOpenTimeReady(chest.Id) - Clock.Now;
        SetOpenTimerContent(Clockface(left), true);
        openTimer.Countdown(left, time => SetOpenTimerContent(Clockface(time), true), Show, true);
    }

    private static string Clockface(TimeSpan left) => left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
