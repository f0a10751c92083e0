using Vantorel.Data.Cards;
using Vantorel.Frontend.Cards;

namespace Vantorel.Popups.Rewards;

/// <summary>Shows the card level that the player has received.</summary>
public class GetCardPopup : MessagePopup
{
    public CardLevelDisplayer? displayer;
    public TMPElement nameCard = new();

    public GetCardPopup SetCard(CardLevel cardLevel)
    {
        displayer.Present(cardLevel);
        nameCard.SetText(cardLevel.Name);
        return this;
    }
}
