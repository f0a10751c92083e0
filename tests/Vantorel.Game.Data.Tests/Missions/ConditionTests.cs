using Vantorel.Data.Cards;
using Vantorel.Data.Ships;
using Vantorel.Missions.Conditions;
using Vantorel.Services.Purchases;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public sealed class ConditionTests : DataTest
{
    private const int FirstShip = 501;
    private const int FirstShipSkinFragment = 201; // makes the first ship's third skin
    private const int FirstCard = 701;
    private const int FirstCardFragment = 221; // makes the first card's third level

    private static ItemCard Card => (ItemCard)new ItemStack(FirstCard, 1).Item!;

    private static Ship Ship => GameResource.ShipData.GetShipById(FirstShip)!;

    [Fact]
    public void A_card_stack_holds_while_its_level_is_missing_and_a_fragment_asks_for_what_it_makes()
    {
        var condition = new CheckCardNotUnlocked();
        Assert.True(condition.CheckCondition(new ItemStack(FirstCard, 3)));
        Assert.True(condition.CheckCondition(new ItemStack(FirstCardFragment, 1)));

        Card.UnlockTo(Card.GetCardLevel(3));
        Assert.False(condition.CheckCondition(new ItemStack(FirstCard, 3)));
        Assert.False(condition.CheckCondition(new ItemStack(FirstCardFragment, 1)));
        Assert.False(condition.CheckCondition(new ItemStack(FirstCard, 1)));
    }

    [Fact]
    public void A_skin_stack_names_the_skin_by_its_amount_and_a_fragment_asks_for_what_it_makes()
    {
        var condition = new CheckSkinNotUnlocked();
        Assert.True(condition.CheckCondition(new ItemStack(FirstShip, 2)));
        Assert.True(condition.CheckCondition(new ItemStack(FirstShipSkinFragment, 1)));

        Ship.GetSkinByIndex(1)!.Unlock();
        Ship.GetSkinByIndex(2)!.Unlock();
        Assert.False(condition.CheckCondition(new ItemStack(FirstShip, 2)));
        Assert.False(condition.CheckCondition(new ItemStack(FirstShipSkinFragment, 1)));
    }

    [Fact]
    public void Stack_conditions_refuse_other_items_missing_levels_and_whatever_is_not_a_stack()
    {
        GameCondition[] conditions = [new CheckCardNotUnlocked(), new CheckSkinNotUnlocked()];
        object?[] targets =
        [
            null,
            "701",
            new ItemStack(ItemIds.Coin, 3),
            new ItemStack(FirstCard, 99),
            new ItemStack(FirstShip, 99),
            new ItemStack(FirstShip, 0),
        ];

        foreach (var condition in conditions)
        foreach (var target in targets)
            Assert.False(condition.CheckCondition(target), $"{condition.GetType().Name} for {target}");
        Assert.False(new CheckCardNotUnlocked().CheckCondition(new ItemStack(FirstShip, 2)));
        Assert.False(new CheckSkinNotUnlocked().CheckCondition(new ItemStack(FirstCard, 2)));
    }

    [Fact]
    public void A_ship_counts_as_locked_until_it_is_owned_and_so_does_one_that_does_not_exist()
    {
        var last = GameResource.ShipData.ships[^1];
        var condition = new CheckShipLocked { ship = last.id };
        Assert.True(condition.CheckCondition(null));

        last.Unlock();
        Assert.False(condition.CheckCondition(new ItemStack(ItemIds.Coin, 1)));
        Assert.True(new CheckShipLocked { ship = 599 }.CheckCondition(null));
    }

    [Fact]
    public void The_advert_condition_waits_for_the_store_and_fails_once_adverts_are_removed()
    {
        var condition = new HasRemoveAds();
        Assert.False(condition.CheckCondition(null));

        GameIAP.Instance.Preload();
        Step();
        Assert.True(condition.CheckCondition(null));

        PrefDatas.SetBool(PrefSaver.Key.Removeads, true);
        Assert.False(condition.CheckCondition(null));
    }
}
