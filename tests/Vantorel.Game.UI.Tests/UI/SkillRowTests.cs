/*
 * Checks the skill row, which takes a skill through SetModel and draws its level, cost and buttons
 * on Show. Clicking the cost button pays from the Inventory, raises the skill and redraws the row,
 * so the tests read the skill, the Inventory and the visible parts together. One test stages a
 * whole list to check that its row follows the Inventory without another Show.
 */
using Vantorel.Data.Skills;
using Vantorel.UI.Skills;

namespace Vantorel.Tests.UI;

public class SkillRowTests : UiTest
{
    [Fact]
    public void A_skill_at_its_last_level_shows_the_maxed_mark_in_place_of_its_button()
    {
        var row = Row();
        var skill = GameResource.SkillDatas.GetSkillByIndex(0)!;
        skill.UnlockMaxLevel();
        row.SetModel(skill).Show();

        Assert.Equal((false, true), (row.btnCostUp!.Object.Active, row.max.Target!.Active));
        // At the last level the filled pips number exactly MaxLevel; a filled pip is told by its
        // overrideSprite.
        Assert.Equal(skill.MaxLevel, Pips(row).Count(pip => pip.overrideSprite == row.frameProSkillFull));
    }

    [Fact]
    public void Raising_a_skill_pays_its_cost_and_shows_as_many_cost_parts_as_the_next_level_has()
    {
        var row = Row();
        // The cost of reaching a level is stored in that level's own entry, so going from 0 to 1
        // uses index 1. The costs have two, one and two parts, which makes the row hide a part and
        // later bring it back.
        var skill = new SkillData
        {
            costUnlock = [new(ItemIds.Coin, 5)],
            levelSkillDatas =
            [
                new(),
                new() { costUpgrade = [new(ItemIds.Coin, 10), new(ItemIds.SkillCore, 1)] },
                new() { costUpgrade = [new(ItemIds.Coin, 20)] },
                new() { costUpgrade = [new(ItemIds.Coin, 30), new(ItemIds.SkillCore, 2)] },
            ],
            CurLevel = 0,
        };
        Inventory.Add([new(ItemIds.Coin, 100), new(ItemIds.SkillCore, 5)]);
        row.SetModel(skill).Show();
        Assert.Equal(2, ShownCosts(row));

        // Pays 10 coins and 1 core, leaving 90 and 4. The row then shows the single part of level
        // 2.
        Click(row.btnCostUp);
        Assert.Equal((1, 1), (skill.CurLevel, ShownCosts(row)));
        Assert.Equal((90, 4), (Inventory.GetItem(ItemIds.Coin).Amount, Inventory.GetItem(ItemIds.SkillCore).Amount));

        // Pays 20 more, leaving 70 coins, and both parts of level 3 must be visible again.
        Click(row.btnCostUp);
        Assert.Equal((2, 2), (skill.CurLevel, ShownCosts(row)));
        Assert.Equal(70, Inventory.GetItem(ItemIds.Coin).Amount);
    }

    [Fact]
    public void Gaining_the_missing_cost_anywhere_opens_the_button_without_showing_the_row_again()
    {
        var list = Stage<SimpleSkillCollectionDisplayer>(
            "extends: Kit/Lists/Vertical\nchildren: { content: { SimpleSkillCollectionDisplayer: { template: Screens/Hangar/SkillRow } } }"
        );
        var locked = GameResource.SkillDatas.GetSkillByIndex(0)!;
        // The skill comes from the shared GameResource, so it is put back to locked before the
        // list shows it.
        locked.Reset();
        list.ShowAll([locked]);
        var row = list.GetDisplayer(0)!;
        Assert.Equal((true, false), (row.btnTry!.Object.Active, row.btnCostUp!.interactable));

        // Adds exactly the unlocking cost and calls nothing on the row, which has to notice the
        // change by itself.
        Inventory.Add([.. locked.CostUnlock]);
        Assert.True(row.btnCostUp.interactable && row.notiGraphic.Active);
    }

    /// <summary>
    /// Counts only active children, because cost parts that a level does not need remain under
    /// Items, switched off.
    /// </summary>
    private static int ShownCosts(SimpleSkillDisplayer row) =>
        row.btnCostUp!.Object.Children.Single(child => child.Name == "Items").Children.Count(cost => cost.Active);

    private static IEnumerable<Image> Pips(SimpleSkillDisplayer row) =>
        row.lstLVL!.Children.Select(pip => pip.Get<Image>()!);

    private SimpleSkillDisplayer Row() => Stage<SimpleSkillDisplayer>("extends: Screens/Hangar/SkillRow");
}
