using Vantorel.Data.Cards;

namespace Vantorel.Frontend.Cards;

/// <summary>Keeps a way into the cards hidden until cards count.</summary>
public sealed class CardFuncListener : Component
{
    public CardData? cardData;

    protected override void OnEnabled()
    {
        if (cardData is not { Unlocked: true })
            Object.Active = false;
    }
}
