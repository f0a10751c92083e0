using System.Globalization;
using Vantorel.Data.Cards;
using Vantorel.Data.Modes;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>What the event screens share: their dates, their payouts and the start of their levels.</summary>
public static class EventPanels
{
    /// <summary>Every event level is flown in the first ship at the first difficulty.</summary>
    private const int EventShip = 501;

    /// <summary>"From 01/03 to 15/03".</summary>
    public static Phrase Period(EventData data) =>
        Words.Format(
            "DailyReward/msg_from_day",
            data.EventState.StartTime.ToString("dd/MM", CultureInfo.InvariantCulture),
            data.EventState.FinishTime.ToString("dd/MM", CultureInfo.InvariantCulture)
        );

    /// <summary>Opens and merges the rewards, adds them and shows them; nothing is shown for nothing.</summary>
    public static GetRewardPopup? PayOut(params IEnumerable<ItemStack> rewards)
    {
        var received = Receive(rewards);
        return received.Length == 0 ? null : Payout.Show(received);
    }

    /// <summary>Pays out as <see cref="PayOut"/> does, but a lone card is shown as the level it unlocks.</summary>
    /// <returns>True when the card was shown.</returns>
    public static bool PayOutOrCard(params IEnumerable<ItemStack> rewards)
    {
        var received = Receive(rewards);
        if (received is not [{ Item: ItemCard card } stack] || card.GetCardLevel(stack.Amount) is not { } level)
        {
            if (received.Length > 0)
                Payout.Show(received);
            return false;
        }

        PopupHUD
            .Instance.Show<GetCardPopup>()
            .SetCard(level)
            .SetTitleKey("Generic/title_unlocked")
            .SetCloseContent(Phrase.Key("Generic/title_ok"));
        return true;
    }

    private static ItemStack[] Receive(IEnumerable<ItemStack> rewards)
    {
        var received = rewards.Open().Stack().ToArray();
        GameResource.PlayerInventory.Add(received);
        return received;
    }

    public static void StartLevel(ExchangeEvent.LevelData level, ModePlay mode)
    {
        GameResource.PlayerInventory.Remove(level.Cost);
        SideLevelStart.Start(
            new GamePlayData(EventShip, -1, level.Level, SideLevelStart.Waves(level.waveDatas)),
            mode,
            DifficultMode.Medium
        );
    }

    /// <summary>The back button and not the profile while an event screen is on top.</summary>
    public static void ShowBackButton() =>
        EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
}
