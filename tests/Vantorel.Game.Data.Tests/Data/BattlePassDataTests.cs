using Vantorel.Data.BattlePasses;
using Vantorel.Data.Items;

namespace Vantorel.Tests.Data;

public class BattlePassDataTests : DataTest
{
    public BattlePassDataTests() =>
        Author(
            "Data/BattlePass.yaml",
            """
            !BattlePassesData
            battlePasses:
              - !BattlePassData
                id: 900
                pack: Items/PassPacks/Story1
                passPacks:
                  - { id: 1, targetRequire: 5, pF: [100 Coin], pP: [10 Gem] }
                  - { id: 2, targetRequire: 10, pF: [], pP: [30 Gem, 500 Coin] }
            """
        );

    private static BattlePassesData Set => GameResource.BattlePass;

    private static BattlePassData Pass => Set.battlePasses[0];

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_tier_can_be_claimed_once_its_target_is_reached(int progress, bool claimable)
    {
        Set.LoadFromJson("");

        Assert.Equal(claimable, Set.HasClaim(progress));
    }

    [Fact]
    public void A_claimed_free_reward_leaves_the_premium_one_to_claim_only_once_the_pass_is_bought()
    {
        Set.LoadFromJson("");
        var first = Set.ClaimState.GetBattlePassInfo(900).GetBattleInfo(1);
        first.SetClaimedFree();
        Assert.False(Set.HasClaim(5));

        Set.ClaimState.GetBattlePassInfo(900).SetBought();
        Assert.True(Set.HasClaim(5));
        Assert.True(Set.IsBoughtAny());

        first.SetClaimedBattle();
        Assert.False(Set.HasClaim(9));
    }

    [Fact]
    public void A_fresh_set_has_an_unclaimed_entry_for_each_tier_and_a_tier_new_to_the_save_is_added()
    {
        Set.LoadFromJson("");
        Assert.Equal(
            """{"datas":[{"i":900,"b":false,"bi":[{"i":1,"cF":false,"cB":false},{"i":2,"cF":false,"cB":false}]}]}""",
            Set.SaveToJson()
        );

        Set.LoadFromJson("""{"datas":[{"i":900,"b":true,"bi":[{"i":1,"cF":true,"cB":true}]}]}""");
        Assert.True(Set.HasClaim(10));
        Assert.Equal(
            """{"datas":[{"i":900,"b":true,"bi":[{"i":1,"cF":true,"cB":true},{"i":2,"cF":false,"cB":false}]}]}""",
            Set.SaveToJson()
        );
    }

    [Fact]
    public void The_premium_track_sums_one_item_and_an_empty_free_track_gives_an_empty_reward()
    {
        Assert.Equal((40, 500), (Pass.GetPremiumRewardAmount(ItemIds.Gem), Pass.GetPremiumRewardAmount(ItemIds.Coin)));
        Assert.True(Pass.passPacks[1].DefaultRewardFree is { Id: 0, Amount: 0 });
        Assert.Equal((5, 10), (Pass.MinRequire, Pass.MaxStar));
    }
}
