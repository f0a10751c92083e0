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

    // TODO(frontend): priceDisplayers, OnBuy and SetPriceOptions: list the prices of a locked level that CanUnlock

    public override void Show()
    {
        levelIcon.Present(Model?.Icon);
        levelFrame.Present(Model?.Frame);
        levelName.Present(Model is null ? NoData : Localization.Transition(Model.Name));
        levelDescription.Present(Model is null ? NoData : DescriptionOf(Model));
        if (Model is not null)
            ownerContent.Present(OwnershipOf(Model));
    }

    private static string DescriptionOf(CardLevel level) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Transition(level.Description), level.DescriptionParam);

    private static string OwnershipOf(CardLevel level) =>
        level switch
        {
            { Unlocked: true } => Localization.Transition("Card/msg_own"),
            { CanUnlock: false } => string.Concat(level.GetConditions().AsEnumerable()),
            { HasPriceOption: true } => "",
            _ => Localization.Transition("Card/msg_claim_in_vip"),
        };
}
