using Vantorel.Data.Cards;
using Vantorel.Frontend.Cards;

namespace Vantorel.Shop.Vip;

/// <summary>The card levels that a VIP level unlocks.</summary>
public class CardLevelCollectionDisplayer : CollectionDisplayer<CardLevelDisplayer, CardLevel>;
