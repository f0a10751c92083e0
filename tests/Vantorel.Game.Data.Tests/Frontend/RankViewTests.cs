using Vantorel.Frontend.Pvp;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class RankViewTests : UiTest
{
    // The player holds the season's second rank.
    [Theory]
    [InlineData(1, false, false, true, true, true)] // the player's own rank
    [InlineData(0, false, true, true, true, true)] // a rank passed: its line up to the player lit too
    [InlineData(2, false, false, false, false, false)] // a rank above: nothing lit, nothing to take
    [InlineData(1, true, false, true, false, false)] // its reward taken: the rank stays lit, the reward does not
    public void A_rank_lights_up_to_the_players_own_and_offers_its_reward_once_reached(
        int rankIndex,
        bool collected,
        bool topLit,
        bool rankLit,
        bool rewardLit,
        bool claimable
    )
    {
        var view = Stage<RankView>("extends: Screens/Pvp/Parts/RankView");
        var ranks = GameResource.SeasonData.GetCurrentSeason()!.ranks;
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = ranks[1].scoreRange.x };
        var rank = ranks[rankIndex];
        rank.rewardCollected = collected;

        view.SetModel(rank).Show();

        var reward = view.RankReward!;
        Assert.Equal(topLit, view.TopLineHighlight.Object!.Active);
        Assert.Equal(rankLit, view.BottomLineHighlight.Object!.Active);
        Assert.Equal(rankLit, view.RankHighlight.Object!.Active);
        Assert.Equal(rewardLit, view.RewardHighlight.Object!.Active);
        Assert.Equal(rewardLit, view.LeftLineHighlight.Object!.Active);
        Assert.Equal(claimable, reward.SelectButton.Target!.interactable);
        Assert.Equal(collected, reward.SelectGraphic.Object!.Active);
        Assert.False(view.SeasonReward!.SelectButton.Target!.interactable);
    }
}
