/*
 * Runs the card screen, from choosing a card to paying for its levels. OnShow loads the cards and
 * selects the first; a tap on another row goes through OnCardSelected to CardSelected, which moves
 * the highlight, scrolls the strip and fills the detail view. That view reports back to OnBuy and
 * OnUpgrade. After either changes a card, the strip and the details are both drawn again, as they
 * read their state only when shown.
 */
using Vantorel.Data.Cards;
using Vantorel.Shop;

namespace Vantorel.Frontend.Cards;

/// <summary>
/// The cards: a strip of every card and, below it, the levels of the one selected, where they are bought and
/// upgraded. Each opening starts at the first card.
/// </summary>
public sealed class CardPanel : DOTweenFrame
{
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;

    public required CardCollectionDisplayer cardDisplayers;
    public required DetailCardDisplayer detailCardDisplayer;
    public ScrollView? scroll;
    public SceneObject? hightlight;

    private Tween? focusTween;
    private ItemCard[] cards = [];

    public CardDisplayer? CurrentCardDisplayer { get; private set; }

    public override string GetCurrentNameFrame() => "menuCard";

    public void SetCards(ItemCard[]? all)
    {
        if (all is null)
            return;

        cards = all;
        cardDisplayers.ShowAll(cards);
        foreach (var row in cardDisplayers.GetAllDisplayer())
            row.OnSelect(OnCardSelected);
        // Selects directly, as OnCardSelected ignores the row that is already current. On a second
        // opening the first row may still be current, and its details need to be drawn anew.
        CardSelected(cardDisplayers.GetDisplayer(0));
    }

    public void OnCardSelected(CardDisplayer row)
    {
        if (row != CurrentCardDisplayer)
            CardSelected(row);
    }

    public void OnBuy(CardLevelView view, PriceOption option)
    {
        if (view.Model is not { } level)
            return;

        // A store purchase unlocks the level only from its completion callback, which holds on to
        // the level and not the view, since the view may show another level by then. Items are
        // taken at once.
        if (option.IsProductIAP)
        {
            ShopHelper.Buy(option.packPrice!, () => OnBuyComplete(level), null);
            return;
        }

        GameResource.PlayerInventory.Remove(option.prices);
        OnBuyComplete(level);
    }

    /// <summary>
    /// Unlocks on the level's own card: the selection may have moved while a store purchase was pending.
    /// </summary>
    public void OnBuyComplete(CardLevel level)
    {
        level.Card.UnlockTo(level);
        // Must follow the unlock, so that the strip loses its grey and the level rows change
        // state.
        cardDisplayers.ShowAll(cards);
        ShowDetailCard(CurrentCardDisplayer?.Model);
        PopupHUD
            .Instance.Show<GetCardPopup>()
            .SetCard(level)
            .SetTitleKey("Generic/title_unlocked")
            .SetCloseContent(Phrase.Key("Generic/title_ok"));
    }

    public void OnUpgrade(CardLevelView view)
    {
        // The next step is read before TryUpgrade changes the card, so the cost removed below is
        // the one that was on offer.
        if (view.Model is not { } level || level.GetUpgradeLevel(level.LevelUpgrade + 1) is not { } next)
            return;
        // Nothing is taken from the inventory unless the upgrade went through.
        if (CurrentCardDisplayer?.Model is not { } card || !card.TryUpgrade(level))
            return;

        GameResource.PlayerInventory.Remove(next.costUpgrade);
        cardDisplayers.ShowAll(cards);
        ShowDetailCard(card);
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetCards(GameResource.CardData.GetCards());
    }

    private void CardSelected(CardDisplayer? row)
    {
        // Set even when the row is null, as with an empty list, so that no earlier selection stays
        // current.
        CurrentCardDisplayer = row;
        if (row is null)
            return;

        FocusAt(row);
        if (hightlight is not null)
        {
            hightlight.SetParent(row.Object);
            hightlight.LocalPosition = Vector2.Zero;
            hightlight.Active = true;
        }

        ShowDetailCard(row.Model);
    }

    private void ShowDetailCard(ItemCard? card)
    {
        detailCardDisplayer.OnBuy(OnBuy).OnUpgrade(OnUpgrade);
        detailCardDisplayer.SetModel(card).Show();
    }

    private void FocusAt(CardDisplayer row)
    {
        // The field holds first the delay and then the scroll that replaces it, so this one call
        // stops either phase before a new selection starts its own.
        focusTween?.Kill();
        if (scroll is null)
            return;

        // The target position is worked out after the delay, not at the tap. The strip comes to
        // rest about 0.75 seconds after the selection.
        focusTween = Tweens
            .Delay(
                FocusDelay,
                () =>
                    focusTween = scroll
                        .TweenHorizontalPosition(
                            Numbers.Clamp01(scroll.GetHorizotalNormalizedPositionAt(row.Object)),
                            FocusSeconds
                        )
                        .Eased(Ease.InOutCubic)
                        .InRealTime()
                        .BoundTo(this)
            )
            .BoundTo(this);
    }
}
