using Vantorel.Data.BattlePasses;
using Vantorel.Shop.Sellers;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class HeaderShopTests : UiTest
{
    [Theory]
    [InlineData("""{"productId":"gems_2","finishTime":"2999-01-01 00:00:00"}""", 302)]
    [InlineData("""{"productId":"gems_2"}""", 302)]
    [InlineData("""{"productId":"gems_2","finishTime":"2001-01-01 00:00:00"}""", 0)] // over
    [InlineData("""{"productId":"gems_2","finishTime":"soon"}""", 302)] // no readable end: no end
    [InlineData("""{"productId":"nothing_sells_this"}""", 0)]
    [InlineData("""{"finishTime":"2999-01-01 00:00:00"}""", 0)]
    [InlineData("not json", 0)]
    [InlineData("", 0)]
    public void A_remote_head_pack_is_shown_while_it_lasts_and_its_pack_exists(string value, int shownId)
    {
        var header = Assets
            .Load<SceneObject>("Screens/Home/ShopPanel")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .GetInChildren<HeaderShop>(includeInactive: true)!;
        Step();

        header.OnGetRemoteValue(value);
        Assert.Equal(shownId, header.CurrentHeadPack?.Id ?? 0);
        Assert.Equal(shownId != 0, header.headPackView!.Object.Active);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void The_story_pass_is_offered_until_a_pass_of_any_mode_is_bought(int boughtSet, int offered)
    {
        var header = Assets
            .Load<SceneObject>("Screens/Home/ShopPanel")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .GetInChildren<HeaderShop>(includeInactive: true)!;
        BattlePassesData[] sets =
        [
            GameResource.BattlePass,
            GameResource.BattlePassEndless,
            GameResource.BattlePassBossEasy,
            GameResource.BattlePassBossHard,
            GameResource.BattlePassBossCrazy,
        ];
        if (boughtSet >= 0)
            sets[boughtSet].ClaimState.GetBattlePassInfo(sets[boughtSet].battlePasses[^1].id).SetBought();

        var packs = header.GetPacks().ToArray();
        Assert.Equal(offered, packs.Length);
        if (offered > 0)
            Assert.True(packs[0].IsProductIAP);
    }
}
