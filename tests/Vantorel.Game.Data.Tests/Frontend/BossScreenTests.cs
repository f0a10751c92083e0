using Vantorel.Data.Modes;
using Vantorel.Frontend.BossBattle;
using Vantorel.Popups.Rewards;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class BossScreenTests : UiTest
{
    private static LevelBossBattleData[] Bosses => GameResource.BossBattleData.bossBattleLevels;

    [Fact]
    public void A_locked_boss_is_shown_black_and_none_of_its_fights_can_start()
    {
        var screen = Screen();

        Assert.Equal(0, screen.CurrentIndex);
        Assert.Equal(Color.Black, screen.skeletonGraphics[0].color);
        Assert.Equal(BossPanel.IdleClip, screen.skeletonGraphics[0].AnimationName);
        Assert.All(Fights(screen), fight => Assert.Equal((true, false), (fight.Object.Active, fight.interactable)));
        Assert.False(screen.claimButton!.interactable);
        Assert.Equal("1", screen.txtLevelBoss!.text);
    }

    [Fact]
    public void Each_fight_opens_only_when_its_own_difficulty_is_unlocked_and_affordable_and_follows_the_energy()
    {
        var screen = Screen();
        var boss = Bosses[0];
        boss.modeBossBattleDatas[0].Unlock();
        boss.modeBossBattleDatas[1].Unlock();
        Inventory.Remove(new ItemStack(ItemIds.Energy, Inventory.GetItem(ItemIds.Energy).Amount));
        Inventory.Add(new ItemStack(ItemIds.Energy, boss.modeBossBattleDatas[0].SpendStart.amount - 1));
        screen.LoadLevel();

        Assert.Equal(Color.White, screen.skeletonGraphics[0].color);
        Assert.Equal([false, false, false], Fights(screen).Select(fight => fight.interactable));

        Inventory.Add(new ItemStack(ItemIds.Energy, 1));
        Assert.Equal([true, true, false], Fights(screen).Select(fight => fight.interactable));
    }

    [Fact]
    public void Paging_hides_the_previous_button_on_the_first_boss_and_the_next_button_on_the_last()
    {
        var screen = Screen();
        Assert.Equal((false, true), (screen.previousButton!.Object.Active, screen.nextButton!.Object.Active));

        screen.SelectBoss(Bosses.Length - 1);
        Assert.Equal((true, false), (screen.previousButton.Object.Active, screen.nextButton.Object.Active));
        Assert.Equal(
            Bosses.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            screen.txtLevelBoss!.text
        );

        screen.SelectBoss(Bosses.Length + 5);
        Assert.Equal(Bosses.Length, screen.CurrentIndex);
        Assert.False(screen.rewardDisplayer!.Object.Active);
        Assert.All(Fights(screen), fight => Assert.False(fight.Object.Active));
    }

    [Fact]
    public void Claiming_an_earlier_bosss_gift_pays_it_once_and_returns_to_the_highest_unlocked_boss()
    {
        var screen = Screen();
        _ = Popups;
        foreach (var boss in Bosses.Take(3))
        {
            boss.Unlock();
            boss.modeBossBattleDatas[0].WinTimes = 1;
        }
        screen.LoadLevel();
        Assert.Equal(2, screen.CurrentIndex);
        var gift = Bosses[0].giftFirstWin;
        var before = Inventory.GetItem(gift.id).Amount;

        screen.SelectBoss(0);
        Assert.True(screen.claimButton!.interactable);
        screen.OnClaimButtonClicked();
        screen.SelectBoss(0);
        screen.OnClaimButtonClicked();

        Assert.Equal(before + gift.amount, Inventory.GetItem(gift.id).Amount);
        Assert.True(Bosses[0].HasGetGift);
        Assert.False(screen.claimButton.interactable);
        Assert.Same(gift, Popups.GetFrameOnTop<GetRewardPopup>()!.Rewards.Single());
    }

    private BossPanel Screen()
    {
        var screen = Stage<BossPanel>("extends: Screens/Home/BossPanel");
        screen.LoadLevel();
        return screen;
    }

    private static ButtonBase[] Fights(BossPanel screen) =>
        [screen.easyButton!, screen.mediumButton!, screen.hardButton!];
}
