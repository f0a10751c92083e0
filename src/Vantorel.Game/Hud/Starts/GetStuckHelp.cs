/*
 * Offers help in the start popup after repeated losses, choosing by whether the player has a start
 * item to use. Offer picks the branch, and each branch returns null when its saved flag shows that
 * it has already been used. Otherwise the flag is set, the popup is built and returned, and Offer
 * names and reports it. The free item is granted only in the callback of a watched advert.
 */
namespace Vantorel.Hud.Starts;

/// <summary>
/// Helps a player who has lost the current campaign level three times running: once ever, a tip to try the start items
/// they hold; once a day, when they hold none, one for free after an advert.
/// </summary>
public static class GetStuckHelp
{
    public const int LossesBeforeHelp = 3;
    private const string HelpName = "menuGetStuck";

    public static void Offer(StartStoryPopup start)
    {
        // A missing current level fails the pattern too, so no help is offered then. Two losses in
        // a row do nothing; the third and later ones pass.
        if (GameResource.CurrentLevelCampaign is not { TimeConsecutiveLose: >= LossesBeforeHelp })
            return;

        // The branches do not fall back on each other: a player who holds items and has already
        // seen the tip gets no free item.
        BasePopup? help = start.HasItemForUse() ? ShowTip(start) : ShowFreeItem(start);
        help?.SetCurrentNameFrame(HelpName).ReportShownFrom(start.GetCurrentNameFrame());
    }

    /// <summary>Any start item but the extra life, which is never given away.</summary>
    public static int DrawFreeItem()
    {
        int id;
        // Draws again whenever the extra life comes up, so the list must hold at least one other
        // id or the loop would not end.
        do id = GameConstant.ItemCosumeIds[Rng.Range(0, GameConstant.ItemCosumeIds.Length)];
        while (id == GameConstant.ExtraLiftId);
        return id;
    }

    private static ConfirmPopup? ShowTip(StartStoryPopup start)
    {
        if (PrefData.IsShowedGetStuck)
            return null;

        PrefData.IsShowedGetStuck = true;
        start.OnGetStuckShowed();
        var tip = PopupHUD.Instance.Show<ConfirmPopup>();
        // Shared by confirm and close, so the held items are highlighted whichever way the tip is
        // dismissed.
        void Highlight()
        {
            start.HighlightHeldItems();
            Navigation.ReportReturnFrom(HelpName);
        }

        return tip.SetConfirmContent(Phrase.Key("Generic/title_i_got_it"))
            .SetTitleKey("Generic/title_get_stuck")
            .SetMessageKey("Generic/title_try_some_item")
            .OnPreConfirm(() => GameTracking.TrackingButtonPress(Frame.BackButtonName, tip))
            .OnPreClose(() => GameTracking.TrackingButtonPress(Frame.BackButtonName, tip))
            .OnConfirm(Highlight)
            .OnClose(Highlight);
    }

    private static RecommendPopup? ShowFreeItem(StartStoryPopup start)
    {
        if (PrefData.IsShowFreeStartItem)
            return null;

        // Set before the popup opens, so declining the offer or a failed advert uses up the chance
        // as well.
        PrefData.IsShowFreeStartItem = true;
        // Drawn once and captured by the callbacks, so the item shown is the one granted.
        var id = DrawFreeItem();
        var offer = PopupHUD.Instance.Show<RecommendPopup>();
        return offer
            .SetRewards(new ItemStack(id, 1))
            .SetConfirmContent(Phrase.Key("Generic/title_ok"))
            .SetMessageKey("Generic/msg_start_item_for_free")
            .SetTitleKey("Generic/msg_free_coin")
            .OnPreConfirm(() => GameTracking.TrackingButtonPress(AdvertOffer.ButtonName, offer))
            .OnConfirm(() =>
                AdvertOffer
                    .Watch(() =>
                    {
                        GameResource.StartItemCollector.SetFreeAds(id, false);
                        start.GrantForFree(id);
                        GameTracking.TrackingVideoRewardButtonEvent("videoreward_freeitem", "Free props");
                    })
                    ?.SetCurrentNameFrame(Messages.FailureName)
                    .SetPreviousNameFrame(HelpName)
            );
    }
}
