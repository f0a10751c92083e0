using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Hud.Results;

/// <summary>What a finished match shows and pays, by its play mode.</summary>
public static class RunSummary
{
    /// <summary>The share of its coins that the coin subscription adds to a campaign run.</summary>
    public const float SubscriptionCoinShare = 0.2f;

    public const string TutorialTitle = "Generic/title_tutorial";

    /// <summary>The title and sub-title: which level or stage, and which difficulty or wave. Null in a mode without them.</summary>
    public static (Phrase TopLeft, Phrase TopRight)? Titles(Game game)
    {
        var won = game.IsState(GameState.Win);
        var setting = SeasonGameData.Instance.SettingData;
        var onePast = won ? 0 : 1;
        return game.CurrentModePlay switch
        {
            ModePlay.Campaign => (Level(game.CurrentLevelCampaignIndex + 1), Difficult(game.DifficultMode)),
            // The endless mode counts stages, as its screen and its start say, and the wave out of the stage's
            // waves, which its bar counts too.
            ModePlay.Endless => (
                Words.Format("Generic/txt_stage", game.CurrentStageEndlessIndex_Real + onePast),
                Words.Format("Generic/tilte_wave_2", game.CurrentWaveEndlessIndex + onePast, game.MaxWaveEndless)
            ),
            ModePlay.BossBattle => ("", ""),
            // The tutorial is no campaign level and credits none, so it names itself and no difficulty.
            ModePlay.Tutorial => (Phrase.Key(TutorialTitle), ""),
            ModePlay.Try => (Level(1), Difficult(DifficultMode.Medium)),
            ModePlay.Drone => (
                Named(GameResource.DroneLevelCollection.GetLevel(setting.level)?.Name, setting.level),
                Difficult(game.DifficultMode)
            ),
            ModePlay.Ship => (
                Named(GameResource.ShipLevelCollection.GetLevel(setting.level)?.Name, setting.level),
                Difficult(DifficultMode.Medium)
            ),
            ModePlay.OrvexConquer or ModePlay.ZoverUzed => (Level(setting.level), Difficult(DifficultMode.Medium)),
            _ => null,
        };
    }

    /// <summary>How far the run got, from 0 to 1.</summary>
    /// <remarks>A won endless stage is whole: by then the game counts the waves of the stage after it.</remarks>
    public static float Progress(Game game)
    {
        var season = SeasonGameData.Instance;
        return game.CurrentModePlay switch
        {
            ModePlay.Campaign => Ratio(game.CurrentWaveCampaignIndex, game.MaxWaveCampaign),
            ModePlay.Endless when game.IsState(GameState.Win) => 1,
            ModePlay.Endless => Ratio(game.CurrentWaveEndlessIndex, game.MaxWaveEndless),
            ModePlay.BossBattle => BossTaken(game.gameLoader.GetMaxHpBoss(), game.gameLoader.GetCureenHpBoss()),
            ModePlay.Tutorial => 1,
            ModePlay.Try => Ratio(game.CurrentTryWaveIndex, game.MaxTryWave),
            ModePlay.Drone or ModePlay.Ship or ModePlay.OrvexConquer or ModePlay.ZoverUzed => Ratio(
                game.IsState(GameState.Win) ? season.PassWave : Math.Max(season.PassWave - 1, 0),
                season.TotalWave
            ),
            _ => 0,
        };
    }

    /// <summary>The share of a boss's health that the player took; all of it when the boss is gone.</summary>
    public static float BossTaken(float max, float current) => max == 0 ? 1 : (max - current) / max;

    /// <summary>A share as a whole percent, rounded down, so that a boss not quite beaten never shows 100%.</summary>
    public static string Percent(float share) =>
        // The float share is a hair under such values as 0.29, which would otherwise round down a whole percent.
        ((int)Math.Floor(share * 100.0 + 1e-4)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>What the run pays. Reading it records a side level's first win, which pays more than the later ones.</summary>
    public static IEnumerable<ItemStack> Rewards(Game game)
    {
        var won = game.IsState(GameState.Win);
        var coins = new ItemStack(ItemIds.Coin, game.CoinReward);
        switch (game.CurrentModePlay)
        {
            case ModePlay.Campaign:
                yield return WithSubscription(coins);
                break;
            case ModePlay.Endless or ModePlay.BossBattle or ModePlay.Tutorial or ModePlay.Try or ModePlay.PVP:
                yield return coins;
                break;
            case ModePlay.Drone or ModePlay.Ship or ModePlay.OrvexConquer or ModePlay.ZoverUzed when !won:
                yield return new ItemStack(ItemIds.Coin, 0);
                break;
            case ModePlay.Drone:
                var level = SeasonGameData.Instance.SettingData.level;
                foreach (
                    var reward in FirstWinOr(
                        GameResource.DroneLevelCollection.GetLevel(level)?.GetDifficult(game.DifficultMode)
                    )
                )
                    yield return reward;
                break;
            case ModePlay.Ship:
                var setting = SeasonGameData.Instance.SettingData;
                foreach (
                    var reward in FirstWinOr(
                        GameResource.ShipLevelCollection.GetLevel(setting.level)?.GetDifficult(setting.skinIndex)
                    )
                )
                    yield return reward;
                break;
            case ModePlay.OrvexConquer:
                // Only the level that the ladder stands on counts: a replayed earlier level wins nothing more.
                if (
                    GameResource.GameEventData.GetEventData<OrvexConquerEvent>() is { } conquer
                    && conquer.CurrentLevel == SeasonGameData.Instance.SettingData.level
                )
                    conquer.CompleteCurrentLevel();
                yield return coins;
                break;
            case ModePlay.ZoverUzed:
                yield return coins;
                break;
        }
    }

    private static ItemStack WithSubscription(ItemStack coins) =>
        SeasonGameData.Instance.hasGetCoinRewardCampaim_20
            ? new(coins.id, coins.amount + (int)(coins.amount * SubscriptionCoinShare))
            : coins;

    private static IEnumerable<ItemStack> FirstWinOr(Match.SideModes.SideDifficult? difficult)
    {
        if (difficult is null)
            return [];
        if (difficult.HasWin)
            return difficult.GetRewards().Select(Copy);

        difficult.SetHasWin(true);
        return difficult.GetFristRewards().Select(Copy);
    }

    // Credited stacks are multiplied for show after an advert, so they must not be the level's own.
    private static ItemStack Copy(ItemStack stack) => new(stack.id, stack.amount);

    private static float Ratio(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    private static Phrase Level(int number) => Words.Format("Generic/title_level", number);

    private static Phrase Named(string? key, int number) => key is null ? "" : Words.Format(key, number);

    private static Phrase Difficult(DifficultMode difficult) => Phrase.Key(difficult.ToLocalizeKey());
}
