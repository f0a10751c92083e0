using System.Globalization;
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

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_card_screen_opens_with_the_eleventh_campaign_level(int campaign, bool open)
    {
        ReachLevel(campaign);

        Assert.Equal(open, Cards.Unlocked);
    }

    [Fact]
    public void A_step_is_added_to_the_own_card_only_and_never_past_the_last_one()
    {
        var stranger = Cards.cards[1].levels[0];
        Ladder.UnlockTo(stranger);
        Ladder.UnlockTo(null);
        Assert.Equal("- - - -", Steps);

        Ladder.UnlockTo(Ladder.GetCardLevel(2));
        var upgraded = new[] { 1, 2, 3 }.Select(_ => Ladder.TryUpgrade(Ladder.levels[1]) ? Steps : "refused");

        Assert.Equal(["2 1 - -", "2 2 - -", "2 2 - -"], upgraded);
        Assert.False(Ladder.TryUpgrade(stranger));
        Assert.Equal((0, false), (stranger.LevelUpgrade, stranger.Unlocked));
    }

    [Theory]
    [InlineData(0, 5f, "base", false)]
    [InlineData(1, 7f, "one", false)]
    [InlineData(2, 9f, "two", true)]
    [InlineData(3, 5f, "base", true)] // no third step: the level's own values
    public void A_level_shows_the_power_and_text_of_its_current_step(int step, float power, string text, bool finished)
    {
        var level = new CardLevel
        {
            combatPower = 5,
            descriptionParam = "base",
            upgrades = [new() { combatPower = 7, description = "one" }, new() { combatPower = 9, description = "two" }],
        };
        level.SetLevelUpgrade(step);

        Assert.Equal((power, text, finished), (level.CombatPower, level.DescriptionParam, level.IsUpgradeMax));
    }

    [Fact]
    public void Levels_are_found_by_their_place_counted_from_one()
    {
        Assert.Equal(
            [null, Ladder.levels[0], Ladder.levels[3], null],
            new[] { 0, 1, 4, 5 }.Select(Ladder.GetCardLevel)
        );
        Assert.Equal((4, 0), (Ladder.GetLevelCard(Ladder.levels[3]), Ladder.GetLevelCard(Cards.cards[1].levels[0])));
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(5, false, "")]
    [InlineData(2, false, "Fully upgrade {0} first")]
    [InlineData(1, true, "Fully upgrade {0} first")]
    public void A_card_condition_asks_for_a_fully_upgraded_level_of_that_card(int level, bool holds, string text)
    {
        var condition = new UpgradeCardCondition { card = Ladder, level = level };
        Ladder.UnlockTo(Ladder.GetCardLevel(2));

        var named = Ladder.GetCardLevel(level) is { } required ? Localization.Transition(required.Name) : "";
        Assert.Equal(
            (holds, string.Format(CultureInfo.InvariantCulture, text, named)),
            (condition.CheckCondition(null), condition.ToString())
        );
    }

    [Fact]
    public void Conditions_that_never_hold_say_where_the_level_comes_from()
    {
        GameCondition[] conditions =
        [
            new ComingSoonCondition(),
            new EventCondition(),
            new FailCondition { description = "Not for sale" },
            new VipCondition { requireVipLevel = 1 },
        ];

        Assert.Equal(
            [
                "\n<size=45> Coming soon </size>",
                "\n<size=40> Find it in events </size>",
                "Not for sale",
                "\n<size=40>Make your first purchase</size>",
            ],
            new CardLevel { conditions = conditions }.GetStringConditions()
        );
    }

    [Fact]
    public void With_no_card_owned_nothing_is_saved_and_a_card_counts_the_power_of_its_highest_level()
    {
        Assert.Equal("", Cards.SaveToJson());
        var card = new ItemCard { levels = [new() { combatPower = 4 }, new() { combatPower = 6 }, new()] };
        Assert.Equal(0, card.CombatPower);

        card.SetSaveData(new() { lv = 2 });

        Assert.Equal(6, card.CombatPower);
    }

    [Fact]
    public void A_level_never_starts_below_its_startup_step_whether_loaded_or_locked()
    {
        var card = new ItemCard
        {
            levels = [new() { startupLevel = 2, upgrades = [new(), new(), new()] }, new() { startupLevel = 1 }],
        };

        card.SetSaveData(new() { lv = 1, ug = 0 });
        Assert.Equal(
            (true, 2, false, 1),
            (card.levels[0].Unlocked, card.levels[0].LevelUpgrade, card.levels[1].Unlocked, card.levels[1].LevelUpgrade)
        );

        card.SetSaveData(new() { lv = 1, ug = 3 });
        Assert.Equal(3, card.levels[0].LevelUpgrade);
    }

    // Five levels of four steps each, saved at level 3 and its first step: those below are finished, those above
    // locked at no step, so that a level on sale shows its own text and not that of a step.
    [Fact]
    public void A_saved_card_leaves_the_levels_above_its_own_locked_at_no_step()
    {
        var card = new ItemCard
        {
            levels =
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(_ => new CardLevel
                    {
                        descriptionParam = "own",
                        upgrades = [new() { description = "first" }, new(), new(), new()],
                    }),
            ],
        };

        card.SetSaveData(new() { lv = 3, ug = 1 });

        Assert.Equal("+4 +4 +1 -0 -0", string.Join(' ', card.levels.Select(Shown)));
        Assert.Equal(["first", "own", "own"], card.levels[2..].Select(level => level.DescriptionParam));

        static string Shown(CardLevel level) => (level.Unlocked ? "+" : "-") + level.LevelUpgrade;
    }

    [Fact]
    public void A_card_shows_the_icon_of_its_highest_owned_level_and_until_then_that_of_its_first()
    {
        Sprite[] icons =
        [
            .. new[] { "Damage", "DroneDamage", "PowerStart" }.Select(art =>
                Assets.Load<Sprite>($"Art/Icons/Cards/{art}")
            ),
        ];
        var card = new ItemCard { levels = [.. icons.Select(icon => new CardLevel { icon = icon })] };
        var locked = card.Icon;

        card.SetSaveData(new() { lv = 2 });

        Assert.Equal(new Sprite?[] { icons[0], icons[1] }, new[] { locked, card.Icon });
        Assert.Null(new ItemCard().Icon);
    }

    [Fact]
    public void An_unlock_action_gives_the_levels_it_names_and_skips_those_that_do_not_exist()
    {
        var action = new UnlockCardAction
        {
            unlockOptions = [new() { card = Ladder, levels = [9, 2] }, new() { levels = [1] }],
        };

        action.Execute(null, () => throw new InvalidOperationException("not called"));

        Assert.Equal("2 0 - -", Steps);
        Assert.Empty(new UnlockOption { levels = [1] }.GetUnlockLevels());
    }

    [Fact]
    public void A_level_names_its_texts_in_the_card_category_and_says_how_it_is_sold()
    {
        var level = new CardLevel
        {
            name = "overcharge_1",
            description = "overcharge_desc",
            priceOptions = [new() { prices = [new(ItemIds.Gem, 50)] }, new() { packPrice = new() }],
        };

        Assert.Equal(("Card/overcharge_1", "Card/overcharge_desc"), (level.Name, level.Description));
        Assert.Equal((true, false), (level.HasPriceOption, new CardLevel().HasPriceOption));
        Assert.Equal([false, true], level.PriceOptions().Select(option => option.IsProductIAP));
    }

    private static void WinStars(int stars)
    {
        foreach (
            var difficulty in GameResource.LevelCollection.levels.SelectMany(each => each.difficultData).Take(stars)
        )
            difficulty.hasWin = true;
    }
}
