namespace Vantorel.Popups;

/// <summary>Hands rewards to the player and says so.</summary>
public static class Payout
{
    /// <summary>Opens the chests that open on collection, merges equal items, adds them to the inventory and shows them.</summary>
    public static GetRewardPopup Grant(params IEnumerable<ItemStack> rewards)
    {
        var received = rewards.Open().Stack().ToArray();
        GameResource.PlayerInventory.Add(received);
        return Show(received);
    }

    /// <summary>Shows rewards that the player has already been given.</summary>
    public static GetRewardPopup Show(params IEnumerable<IItemInstance> received) =>
        Congratulate<GetRewardPopup>().SetRewards([.. received]);

    /// <summary>
    /// Says where a reward that came by itself comes from, above the usual words: a gift that no press of the player
    /// asked for must not look like a mistake.
    /// </summary>
    public static GetRewardPopup From(this GetRewardPopup popup, string sourceKey)
    {
        popup.SetMessage(Phrase.Format("{0}\n{1}", Phrase.Key(sourceKey), Phrase.Key("DailyReward/msg_got")));
        return popup;
    }

    /// <summary>Shows any popup under the usual words of a reward.</summary>
    public static TPopup Congratulate<TPopup>()
        where TPopup : BasePopup =>
        PopupHUD
            .Instance.Show<TPopup>()
            .SetTitleKey("DailyReward/title_congratulation")
            .SetMessageKey("DailyReward/msg_got");
}
