/*
 * Wins staged matches and compares the coins carried by the LevelCompleted event with sums worked
 * out by hand. The constructor stages the graphics and popups and adds a listener that appends
 * each payout to a list, so the list shows both the amounts and how many wins reported. The
 * preferences must be set before StageMatch, and WinAgain then drives each win to its report.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Enemies;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tests.Hud;

namespace Vantorel.Tests.Match;

/// <summary>The coins that a won match reports, as its win sequence works them out.</summary>
public class RunRewardTests : MatchUiTest
{
    private readonly List<int> paid = [];

    public RunRewardTests()
    {
        Stage<GraphicManager>("GraphicManager: { enemyBullet: Bullets/Boss/Orb, appearEnemyFx: Bullets/Boss/Puff }");
        _ = Popups;
        EventDispatcher.Instance.AddListener<EventKey.LevelCompleted>(completed => paid.Add(completed.Coin));
    }

    [Fact]
    public void A_first_campaign_win_pays_for_its_kills_and_waves_and_the_full_level_coins()
    {
        (PrefData.UnlockLevelCampain, PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign) = (7, 7, 10);
        var game = StageMatch(ModePlay.Campaign, DifficultMode.Crazy);
        // Each call counts as one kill. The same shared enemy entry serves for all forty, so
        // nothing has to be spawned or shot.
        for (var kill = 0; kill < 40; kill++)
            game.RemoveCharacter(Foe, EnemyType.Enemy);

        WinAgain(game);

        // Level 8 rounds its quarter up to 2: 2 × (40 × 10 + 10 × 100), and 8000 + 40000 for its first win on hard.
        Assert.Equal([2 * (400 + 1000) + 48_000], paid);
    }

    [Fact]
    public void A_boss_battle_pays_in_full_once_and_a_tenth_for_every_later_win()
    {
        PrefData.CurrentLevelBossBattleIndex = 0;
        var game = StageMatch(ModePlay.BossBattle, DifficultMode.Hard);

        WinAgain(game);
        WinAgain(game);

        // The second sum is 687.5 and is paid as 687, so the fraction is dropped and not rounded
        // up.
        Assert.Equal([6875, 687], paid); // 1.25 × (5000 + 500), then 1.25 × 550
    }

    private static EnemyBase Foe => GameResource.EnemyBasicResource.enemes[0];

    private static void WinAgain(Game game)
    {
        // A match that has been won must be put back into play before it can be won again. The
        // time that passes after Win lets the sequence reach its report.
        game.SetState(GameState.Playing);
        game.Win();
        Pass(6);
    }
}
