/*
 * Fills a short view of one card level from its model, with a placeholder text when there is none.
 * Show runs the chainable setters, then derives an ownership line and decides whether prices are
 * listed. A tap on a price row comes back through SetPriceOptions to the callback stored by OnBuy,
 * together with this view and the chosen option.
 */
using System.Globalization;
using Vantorel.Data.Cards;

namespace Vantorel.Frontend.Cards;

/// <summary>One level of a card in brief: its picture, its name, and how to get it.</summary>
public class CardLevelDisplayer : View<CardLevel>
{
    private const string NoData = "NO DATA";

    public Image? levelIcon;
    public Image? levelFrame;
    public Text? levelName;
    public Text? levelDescription;
    public Text? ownerContent;
    public CardPriceCollectionDisplayer? priceDisplayers;

    private Action<CardLevelDisplayer, PriceOption>? onBuy;

    public CardLevelDisplayer OnBuy(Action<CardLevelDisplayer, PriceOption>? callback)
    {
        onBuy = callback;
        return this;
    }

    /// <summary>Lists the ways to pay; none empties the list.</summary>
    public CardLevelDisplayer SetPriceOptions(PriceOption[]? options)
    {
        if (priceDisplayers is null)
            return this;

        priceDisplayers.ShowAll(options ?? []);
        // Rows are wired after ShowAll, since only then is it settled which ones are shown. The
        // callback field is read at the tap, so a later OnBuy still takes effect.
        foreach (var row in priceDisplayers.GetShownDisplayers())
            row.OnBuy(price => onBuy?.Invoke(this, price.Model!));
        return this;
    }

    public CardLevelDisplayer SetLevelIcon(Sprite? sprite) => With(() => levelIcon.Present(sprite));

    public CardLevelDisplayer SetLevelFrame(Sprite? sprite) => With(() => levelFrame.Present(sprite));

    public CardLevelDisplayer SetLevelName(Phrase text) => With(() => levelName.Present(text));

    public CardLevelDisplayer SetLevelDescription(Phrase text) => With(() => levelDescription.Present(text));

    public CardLevelDisplayer SetOwnerContent(Phrase text) => With(() => ownerContent.Present(text));

    public override void Show()
    {
        SetLevelIcon(Model?.Icon).SetLevelFrame(Model?.Frame);
        SetLevelName(Model is null ? NoData : Phrase.Key(Model.Name));
        SetLevelDescription(Model is null ? NoData : DescriptionOf(Model));
        if (Model is null)
            return;

        SetOwnerContent(OwnershipOf(Model));
        // Prices appear only for a level that is not owned, may be unlocked now and has a way to
        // pay. In every other case the null passed below becomes an empty array, which clears rows
        // left from an earlier model.
        var forSale = Model is { Unlocked: false, CanUnlock: true, HasPriceOption: true };
        SetPriceOptions(forSale ? Model.PriceOptions() : null);
    }

    private CardLevelDisplayer With(Action set)
    {
        set();
        return this;
    }

    private static Phrase DescriptionOf(CardLevel level) => Phrase.Key(level.Description, level.DescriptionParam);

    /// <summary>
    /// The order of the cases matters: ownership wins, then unmet conditions, whose texts are
    /// joined into one. A level with prices gets an empty line, and what remains, unlockable but
    /// without a price, is pointed to VIP.
    /// </summary>
    private static Phrase OwnershipOf(CardLevel level) =>
        level switch
        {
            { Unlocked: true } => Phrase.Key("Card/msg_own"),
            { CanUnlock: false } => Phrase.Of(() => string.Concat(level.GetConditions().AsEnumerable())),
            { HasPriceOption: true } => "",
            _ => Phrase.Key("Card/msg_claim_in_vip"),
        };
}

/// <summary>Card levels in brief, for screens other than the cards' own.</summary>
public sealed class CardLevelCollectionDisplayer : CollectionDisplayer<CardLevelDisplayer, CardLevel>;
