using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Bonuses;
using Vantorel.Data.Cards;
using Vantorel.Data.Cards.Conditions;
using Vantorel.Data.Items;

namespace Vantorel.Tests.Data;

public class CardTests : DataTest
{
    public CardTests() =>
        Author(
            "Data/CardData.yaml",
            """
            !CardData
            defaultUnlocks: [{ card: Items/Cards/Overcharge, levels: [1] }]
            cards:
              - id: 7
                levels:
                  - each: level in 1..4
                    actions: [!AddValueBonusAction { bonus: DamageShip, value: =10 * level }]
                    upgrades:
                      - each: step in 1..2
                        actions: [!AddValueBonusAction { bonus: DamageShip, value: =10 * level + step }]
              - id: 8
                levels:
                  - actions:
                      - !MultiValueBonusAction { bonus: SpinCost, order: 2, value: 1.5 }
                      - !AddValueBonusAction { bonus: SpinCost, value: 5.9 }
                      - !AddValueBonusAction { bonus: SpinCost, order: 1, value: 4 }
                      - !MultiRewardBonusAction { bonus: DailyReward, items: [1 Coin], value: 2 }
                      - !AddRewardBonusAction { bonus: DailyReward, item: 3 Gem }
                      - !AddRewardBonusAction { bonus: DailyReward, item: 1 Bomb }
              - Items/Cards/Overcharge
            """
        );

    private static CardData Cards => GameResource.CardData;

    private static ItemCard Ladder => Cards.cards[0];

    private static string Steps =>
        string.Join(' ', Ladder.levels.Select(level => level.Unlocked ? $"{level.LevelUpgrade}" : "-"));

    [Fact]
    public void Unlocking_a_level_finishes_those_below_and_a_card_never_goes_down()
    {
        Listen(EventKey.OnCardOwnerChanged, "unlocked");

        Ladder.UnlockTo(Ladder.GetCardLevel(3));
        Ladder.TryUpgrade(Ladder.levels[2]);
        Ladder.UnlockTo(Ladder.GetCardLevel(3));
        Ladder.UnlockTo(Ladder.GetCardLevel(1));

        Assert.Equal("2 2 1 -", Steps);
        Assert.Equal(3, Heard.Count);
        Assert.Equal("""{"datas":[{"id":7,"lv":3,"ug":1}]}""", Cards.SaveToJson());
    }

    [Theory]
    [InlineData("""{"datas":[{"id":99,"lv":1},{"id":7,"lv":3,"ug":1}]}""", "2 2 1 -", false)]
    [InlineData("""{"d":[{"id":7,"l":[0,2]}]}""", "2 2 0 -", false)]
    [InlineData("""{"d":[{"id":7,"l":[]}]}""", "0 - - -", false)]
    [InlineData("{}", "- - - -", false)]
    [InlineData("", "- - - -", true)]
    public void Both_save_forms_load_and_only_a_new_player_gets_the_default_card(
        string saved,
        string steps,
        bool gifted
    )
    {
        Ladder.UnlockTo(Ladder.GetCardLevel(4));

        Cards.LoadFromJson(saved);

        Assert.Equal((steps, gifted), (Steps, Cards.cards[2].Unlocked));
    }

    [Fact]
    public void A_level_is_sold_once_the_one_before_is_fully_upgraded()
    {
        var card = Cards.cards[2];
        card.UnlockTo(card.GetFirstLevel());
        Assert.Equal(["Fully upgrade Overcharge I first"], card.levels[1].GetStringConditions());

        Array.ForEach(card.levels[0].upgrades, _ => card.levels[0].Upgrade());
        Assert.True(card.levels[1].CanUnlock);
    }

    [Theory]
    [InlineData(10, 2, 0)]
    [InlineData(11, 0, 30)]
    [InlineData(11, 2, 32)]
    public void Only_the_current_step_of_the_highest_level_counts_and_only_from_level_11(
        int campaign,
        int step,
        int bonus
    )
    {
        ReachLevel(campaign);
        Ladder.SetSaveData(new() { lv = 3, ug = step });

        Assert.Equal(bonus, BenefitSystem.GetRealValueBonus(BonusEnum.DamageShip));
    }

    [Fact]
    public void Actions_apply_in_their_order_to_a_copy_of_the_rewards()
    {
        ReachLevel(11);
        Cards.cards[1].SetSaveData(new() { lv = 1 });
        ItemStack[] rewards = [new(ItemIds.Coin, 100), new(ItemIds.Gem, 5)];

        Assert.Equal(13, BenefitSystem.GetRealValueBonus(BonusEnum.SpinCost));
        Assert.Equal("1x200 2x8 15x1", Listed(BenefitSystem.GetRewardsBonus(BonusEnum.DailyReward, rewards)));
        Assert.Equal("1x100 2x5", Listed(rewards));
    }

    [Fact]
    public void Combat_sees_a_new_card_only_when_the_bonuses_are_worked_out_again()
    {
        ReachLevel(11);
        Assert.Equal(0, BenefitSystem.GetDamageShipBonus());

        Ladder.UnlockTo(Ladder.GetFirstLevel());
        Assert.Equal(0, BenefitSystem.GetDamageShipBonus());

        BenefitSystem.CalculatingAllBonus();
        Assert.Equal(10, BenefitSystem.GetDamageShipBonus());
    }

    [Theory]
    [InlineData(29, 2, false, "Require 30")]
    [InlineData(30, 1, false, "\n<size=40>Reach VIP 2</size>")]
    [InlineData(30, 2, true, "")]
    public void A_level_with_conditions_opens_only_when_all_hold_and_names_those_that_do_not(
        int stars,
        int vipLevel,
        bool open,
        string unmet
    )
    {
        var level = new CardLevel
        {
            conditions =
            [
                new StarCondition { requireStarCollect = 30 },
                null,
                new VipCondition { requireVipLevel = 2 },
            ],
        };
        WinStars(stars);
        GameResource.VipData.LoadFromJson(
            FormattableString.Invariant(
                $$"""{"p":{{GameResource.VipData.GetVipByIndex(vipLevel - 1)!.requirePoint}}}"""
            )
        );

        Assert.Equal((open, unmet), (level.CanUnlock, string.Concat(level.GetStringConditions())));
    }

    private static void WinStars(int stars)
    {
        foreach (
            var difficulty in GameResource.LevelCollection.levels.SelectMany(each => each.difficultData).Take(stars)
        )
            difficulty.hasWin = true;
    }
}
