using System.Globalization;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.Panels;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class ExchangeRowTests : UiTest
{
    private const int Cost = 400;

    [Theory]
    [InlineData(2, false, Cost, "", true, true)] // a skin still to get, affordable
    [InlineData(2, false, Cost - 1, "", true, false)] // the same, a core short: the cost says what is missing
    [InlineData(2, true, Cost, "Owned", false, false)]
    [InlineData(3, false, Cost, "Unlock {0} first", false, false)] // a skin of a ship still locked
    public void A_skin_offer_is_traded_only_when_it_can_be_and_otherwise_says_why(
        int shipIndex,
        bool owned,
        int cores,
        string says,
        bool costShown,
        bool open
    )
    {
        var row = Stage<ExchangeItemView>("extends: Screens/Events/Parts/ExchangeRow");
        var ship = GameResource.ShipData.GetShipByIndex(shipIndex)!;
        ship.GetSkinByIndex(1)!.SetUnlocked(owned);
        Inventory.Add(new ItemStack(ItemIds.OrvexCore, cores));
        var offer = new ExchangeEvent.ExchangeItem
        {
            queue = [new() { itemStacks = [new(ship.Id, 2)], cost = new(ItemIds.OrvexCore, Cost) }],
        };
        offer.SetCurrent(0);

        row.SetModel(offer).Show();

        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, says, Localization.Transition(ship.DisplayName)),
            row.description!.Value
        );
        Assert.Equal(costShown, row.costView!.Object.Active);
        Assert.Equal(open, row.exchangeButton!.interactable);
        Assert.Equal(open, row.notiGraphic.Active);
    }
}
