/*
 * Checks the fusion odds on their own and then the fusing popup that uses them. The odds tests
 * work on bare outcome lists whose last entry is the failure; the popup tests stock the inventory,
 * open the popup for a ship's recipe and press its button. A real fusion ends at random, so that
 * test accepts success or failure and checks that the inventory agrees with what is shown.
 */
using Vantorel.Data;
using Vantorel.Data.Fusions;
using Vantorel.Popups.Fusion;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class FusionTests : UiTest
{
    /// <summary>
    /// Only the chance is filled in, since the odds are all these tests look at.
    /// </summary>
    private static List<ProbabilityFusionItem> Outcomes(params int[] chances) =>
        [.. chances.Select(chance => new ProbabilityFusionItem { probability = chance })];

    [Theory]
    [InlineData(new[] { 15 }, new[] { 38, 37, 25 })]
    [InlineData(new[] { 15, 10 }, new[] { 43, 42, 15 })]
    [InlineData(new[] { 10 }, new[] { 35, 35, 30 })]
    public void Lucky_materials_move_points_from_failure_to_the_others(int[] materials, int[] expected)
    {
        // With 15 points the two successes get 7 each and the odd one goes to the first: 30+8,
        // 30+7, 40-15. A further 10 adds 5 to each, giving 43, 42, 15. The total stays at 100
        // throughout.
        var outcomes = Outcomes(30, 30, 40);
        foreach (var points in materials)
            FusionOdds.AddLuckyProbability(outcomes, points);
        Assert.Equal(expected, outcomes.Select(outcome => outcome.probability));
    }

    [Fact]
    public void Taking_a_material_back_leaves_the_chances_of_those_still_chosen()
    {
        var outcomes = Outcomes(30, 30, 40);
        FusionOdds.AddLuckyProbability(outcomes, 15);
        FusionOdds.AddLuckyProbability(outcomes, 10);
        // From 43, 42, 15 this takes back 8 and 7 and returns 15 to failure, leaving 35, 35, 30,
        // the same as if only the 10 had ever been added.
        FusionOdds.RemoveLuckyProbability(outcomes, 15);
        Assert.Equal([35, 35, 30], outcomes.Select(outcome => outcome.probability));
    }

    private FusingPopup OpenFor(int shipIndex)
    {
        // Popups is read first so that it is set up before the static Open is called.
        _ = Popups;
        var recipe = GameResource.ShipData.GetShipByIndex(shipIndex)!.ComboFusion!;
        var popup = FusingPopup.Open(recipe);
        Pass(1);
        return popup;
    }

    [Fact]
    public void A_fusion_spends_the_recipe_and_gives_the_outcome_that_it_shows()
    {
        var recipe = GameResource.ShipData.GetShipByIndex(1)!.ComboFusion!;
        // Everything the recipe asks for, plus one lucky clover, has to be held before the popup
        // opens.
        Inventory.Add(recipe.comboItem, recipe.needItem, recipe.price, new ItemStack(ItemIds.Clover, 1));
        var popup = OpenFor(1);
        // Taken before the fusion, so later gains can be measured against it.
        var before = Inventory.GetAllItem().ToDictionary(stack => stack.Id, stack => stack.Amount);

        // The chances were 40, 15, 15, 30 before this click; the last one pays the 11 points and
        // drops to 19.
        Click(popup.luckyItemViews[3]);
        // 11 points over three outcomes: 3 each, and the 2 left to the first.
        Assert.Equal([45, 18, 18, 19], popup.CurrentProbabilityItems.Select(outcome => outcome.probability));
        Click(popup.fusingButton);
        Pass(4);

        Assert.Equal(0, Inventory.GetItem(recipe.comboItem.Id).Amount);
        Assert.Equal(0, Inventory.GetItem(ItemIds.Clover).Amount);
        Assert.Equal(0, Inventory.GetItem(recipe.price.Id).Amount);
        // Finds stacks that grew. The needed item is left out, so its amount has no say in whether
        // something was won.
        var gained = Inventory
            .GetAllItem()
            .Where(stack => stack.Amount > before.GetValueOrDefault(stack.Id) && stack.Id != recipe.needItem.Id)
            .ToArray();
        // On success exactly one stack grows, by one, and it is the item on display; on failure
        // nothing grows and a message says so.
        if (Popups.Object.GetInChildren<GetRewardPopup>() is { Object.ActiveInHierarchy: true } reward)
        {
            var shown = Assert.Single(reward.Rewards);
            var won = Assert.Single(gained);
            Assert.Equal((won.Id, 1), (shown.Item!.Id, won.Amount - before.GetValueOrDefault(won.Id)));
        }
        else
        {
            Assert.Empty(gained);
            Assert.Equal("Oops!", Popups.Object.GetInChildren<MessagePopup>()!.tileText!.Value);
        }
    }

    [Fact]
    public void Short_of_the_fee_it_offers_the_shop_and_spends_nothing()
    {
        var recipe = GameResource.ShipData.GetShipByIndex(1)!.ComboFusion!;
        // The price is not added, so the click has to end in the offer, with the needed item still
        // held.
        Inventory.Add(recipe.needItem);
        var popup = OpenFor(1);

        Click(popup.fusingButton);

        var offer = Popups.Object.GetInChildren<ConfirmPopup>()!;
        Assert.Equal("Go to the shop", offer.confirmText!.Value);
        Assert.Equal(1, Inventory.GetItem(recipe.needItem.Id).Amount);
    }

    [Fact]
    public void Its_offer_does_not_run_what_an_earlier_question_asked_before_confirming()
    {
        var earlier = 0;
        // Leaves a callback on a confirm popup that is then hidden. The same instance is reused
        // for the shop offer, so a callback that survived would run when that offer is confirmed.
        var first = Popups.Show<ConfirmPopup>().OnPreConfirm(() => earlier++);
        first.Hide();
        var recipe = GameResource.ShipData.GetShipByIndex(1)!.ComboFusion!;
        Inventory.Add(recipe.needItem);
        var popup = OpenFor(1);

        Click(popup.fusingButton);
        var offer = Popups.Object.GetInChildren<ConfirmPopup>()!;
        Assert.Same(first, offer);
        offer.OnConfirmButtonClicked();

        Assert.Equal(0, earlier);
    }
}
