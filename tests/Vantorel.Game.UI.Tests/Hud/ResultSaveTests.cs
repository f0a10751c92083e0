using Vantorel.Frontend.Head;
using Vantorel.Hud.Defeats;
using Vantorel.Hud.Results;
using Vantorel.Hud.Revives;
using Vantorel.Hud.Wheels;
using Vantorel.Match;
using Vantorel.Match.Revives;
using Vantorel.Protocol;
using Vantorel.Services.Ads;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Hud;

/// <summary>
/// A result credits the run's rewards as it opens, while the save of leaving comes only with the change of scene: a
/// game closed or crashed on the result must find them there on its next start, and the server nothing new.
/// </summary>
public sealed class ResultSaveTests : MatchUiTest, IDisposable
{
    private const int Savings = 100_000;

    /// <summary>A first revive at level 1 on Medium: 10000 for the level's band and 10000 for each step of difficulty.</summary>
    private const int CoinRevivePrice = 30_000;

    private readonly FakeServer server = new("{}");

    public ResultSaveTests()
    {
        Restart(server.Address);
        BeginAsNewPlayer();
    }

    public enum Way
    {
        Won,
        WonAfterARevive,
        WonAndDoubled,
    }

    public new void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(Way.Won, 1)]
    [InlineData(Way.WonAfterARevive, 1)] // the revive's price stays paid, and the rewards come once
    [InlineData(Way.WonAndDoubled, 2)] // the advert adds them once more, not once more over the first save
    public void A_win_left_on_its_result_is_there_after_a_crash(Way way, int times)
    {
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        GameResource.GetLevelResource(0)!.specialReward = new();
        Inventory.Add(new ItemStack(ItemIds.Coin, Savings));
        var game = StageMatch(ModePlay.Campaign);
        // As the change of scene into the match saved.
        PrefDatas.Save(onlyLocal: true);
        var spent = 0;
        if (way == Way.WonAfterARevive)
        {
            _ = (Assets.Load<HeadHUD>("Layers/HeadHUD").Copy(), MatchLayer);
            game.SetState(GameState.Lose);
            new ReviveOffer(game).CheckRevive();
            Popups.GetActiveFrame<RevivePopup>()!.OnCoinButtonClicked();
            spent = CoinRevivePrice;
            Popups.HideAll();
        }

        var popup = Finish<LevelCompletePopup>(game, GameState.Win);
        var reward = Held(ItemIds.Coin) - Savings + spent;
        Assert.True(reward > 0);
        if (way == Way.WonAndDoubled)
        {
            Click(popup.bonusRewardButton);
            Pass(4);
        }
        var held = Held(ItemIds.Coin);
        Assert.Equal(Savings - spent + times * reward, held);

        Restart(server.Address);
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();

        Assert.Equal(held, Held(ItemIds.Coin));
        Assert.DoesNotContain(server.Requests, request => request.Path == ApiPaths.SaveData);
    }

    [Fact]
    public void The_prize_of_a_win_s_wheel_is_there_after_a_crash_on_the_prize()
    {
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        PrefData.UnlockLevelCampain = IngameSpinPopup.levelRequireSpin;
        (PrefSaver.instance.IngameSpinDateTime, PrefSaver.instance.IngameVideoWatched) = (Clock.Now.Date, 3);
        var game = StageMatch(ModePlay.Campaign);
        // As the change of scene into the match saved.
        PrefDatas.Save(onlyLocal: true);
        Finish<LevelCompletePopup>(game, GameState.Win);
        var wheel = Assert.IsType<IngameSpinPopup>(Popups.GetFrameOnTop());
        int[] ids = [.. wheel.rewards.Select(stack => stack.Id).Append(ItemIds.Coin).Distinct()];
        var won = ids.ToDictionary(id => id, Held);

        Click(wheel.spinButton);
        Pass(12);
        var prize = wheel.rewards[IngameSpinPopup.GetIndexByAngle(wheel.rewards.Length, wheel.rewardRotator.Angle)];
        won[prize.Id] += prize.amount;
        Assert.Equal(won, ids.ToDictionary(id => id, Held));
        NoSaveReachesTheServer();

        Restart(server.Address);
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();

        // The win's rewards and the prize, each once, and the advert counted against the day.
        Assert.Equal(won, ids.ToDictionary(id => id, Held));
        Assert.Equal(4, PrefSaver.instance.IngameVideoWatched);
    }

    [Fact]
    public void The_gem_of_an_interstitial_is_there_after_a_crash_before_the_next_change_of_scene()
    {
        _ = Popups;
        // As the change of scene home saved, before home drew the gift.
        PrefDatas.Save(onlyLocal: true);

        MatchExit.DrawInterstitialGift();
        MatchExit.DrawInterstitialGift();
        Assert.Equal(1, Held(ItemIds.Gem));
        NoSaveReachesTheServer();

        Restart(server.Address);
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();

        Assert.Equal(1, Held(ItemIds.Gem));
    }

    [Fact]
    public void A_loss_left_on_its_result_is_counted_against_the_level_after_a_crash()
    {
        _ = Popups;
        var game = StageMatch(ModePlay.Campaign);
        PrefDatas.Save(onlyLocal: true);

        Finish<GameOverPopup>(game, GameState.Lose);
        Assert.Equal(1, game.CurrentLevelCampaign!.TimeConsecutiveLose);

        Restart(server.Address);
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();

        Assert.Equal(1, GameResource.GetLevelResource(0)!.TimeConsecutiveLose);
        Assert.DoesNotContain(server.Requests, request => request.Path == ApiPaths.SaveData);
    }

    /// <summary>A save to the server would go out in a later frame and arrive within a moment.</summary>
    private void NoSaveReachesTheServer()
    {
        Step(3);
        Assert.False(
            SpinWait.SpinUntil(
                () => server.Requests.Any(request => request.Path == ApiPaths.SaveData),
                TimeSpan.FromSeconds(1)
            )
        );
    }
}
