using Vantorel.Data.Cards;
using Vantorel.Frontend.Cards;

namespace Vantorel.Popups.Rewards;

/// <summary>
/// Shows the card level that the player has received, and says when it will count if cards do not count yet: a VIP
/// level or an event may give one before the campaign opens the cards.
/// </summary>
public class GetCardPopup : MessagePopup
{
    public CardLevelDisplayer? displayer;
    public TMPElement nameCard = new();

    public GetCardPopup SetCard(CardLevel cardLevel)
    {
        displayer.Present(cardLevel);
        nameCard.SetText(cardLevel.Name);
        var cards = GameResource.CardData;
        return this.SetMessage(Phrase.Key("Card/msg_counts_from_level", cards.requireLevel), show: !cards.Unlocked);
    }
}
