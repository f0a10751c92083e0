/*
 * Follows the one-time energy gift for visiting the endless tab, with the home screen's panels
 * staged together. ForceTabChange stands for the game choosing a tab and OnTabChange for the
 * player's tap; the gift's amount in the inventory tells them apart.
 */
using Vantorel.Frontend.Endless;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Frontend.Story;
using Vantorel.Popups.Rewards;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class ModeSelectionTests : UiTest
{
    [Fact]
    public void The_endless_gift_comes_with_the_first_visit_by_hand_and_never_from_a_tab_set_by_the_game()
    {
        GameConstant.ManagerPreloaded = true;
        var home = Stage<HomeHUD>(
            "HomeHUD: { managerPath: '', frames: [Screens/Home/ModePanel, Screens/Home/StoryPanel, Screens/Home/EndlessPanel, Screens/Home/BossPanel] }"
        );
        _ = Popups;
        var modes = home.Show<ModePanel>();
        var gift = GameResource.EnergyData.RewardEnergyData.firstGoEndlessRewards[0];
        var held = Inventory.GetItem(gift.Id).Amount;

        // The forced change opens the tab but must leave the gift unspent, or the tap further down
        // would have nothing to give.
        modes.ForceTabChange(ModePanel.EndlessTab);
        Step();
        Assert.IsType<EndlessPanel>(modes.CurrentTab);
        Assert.Equal(held, Inventory.GetItem(gift.Id).Amount);

        modes.OnTabChange(ModePanel.CampaignTab);
        modes.OnTabChange(ModePanel.EndlessTab);
        Pass(0.5f);
        Assert.Equal(held + gift.Amount, Inventory.GetItem(gift.Id).Amount);
        Assert.True(Popups.ContainsActiveFrame<GetRewardPopup>());

        // Tapping the open tab again, and then leaving and returning, must add no second gift.
        modes.OnTabChange(ModePanel.EndlessTab);
        modes.OnTabChange(ModePanel.CampaignTab);
        modes.OnTabChange(ModePanel.EndlessTab);
        Assert.IsType<EndlessPanel>(modes.CurrentTab);
        Assert.Equal(held + gift.Amount, Inventory.GetItem(gift.Id).Amount);
        Assert.False(home.ContainsActiveFrame<StoryPanel>());
    }
}
