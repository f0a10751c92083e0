/*
 * Counts the free and advert plays used today against their limits, and deals out candy amounts
 * for kills from two shuffle bags. The counters go up with each play and return to zero in
 * ResetDay, while the exchange and its advert reward count come from ExchangeEvent. The drop
 * methods do not test modeRequire, so their caller has to check the mode.
 */
using Vantorel.Match;
using Vantorel.Match.Pickups;

namespace Vantorel.Missions.LiveEvents;

/// <summary>
/// A seasonal level played a few times a day, free and then after adverts, and candies that enemies drop in the
/// chosen modes, spent at the exchange.
/// </summary>
public class ZoverUzedEvent : ExchangeEvent
{
    public required LevelData level;
    public int freePlayTurn;
    public int adsPlayTurn;
    public required ItemLootIngame eventItemTemplate;

    /// <summary>Where candies drop.</summary>
    public ModePlay modeRequire;

    private readonly ShuffleBag<int> enemyDropRandomBag = new([0, 0, 0, 0, 0, 0, 0, 0, 1, 2]);
    /// <summary>
    /// One pass through the six values gives 45 candies, 7.5 a boss on average.
    /// </summary>
    private readonly ShuffleBag<int> bossDropRandomBag = new([5, 6, 7, 8, 9, 10]);
    private int currentFreeTurn;
    private int currentAdsTurn;

    public int CurrentFreeTurn => currentFreeTurn;
    public int CurrentAdsTurn => currentAdsTurn;
    /// <summary>
    /// Plays are counted upwards: with a limit of 2, counts 0 and 1 still allow a play and 2 does
    /// not.
    /// </summary>
    public bool HasFreeTurnPlay => currentFreeTurn < freePlayTurn;
    public bool HasAdsTurnPlay => currentAdsTurn < adsPlayTurn;
    public int FreePlayTurn => freePlayTurn;
    public int AdsPlayTurn => adsPlayTurn;
    public ModePlay ModeRequire => modeRequire;
    public ItemLootIngame EventItemTemplate => eventItemTemplate;

    /// <summary>Free and advert plays left today.</summary>
    public int PlaysLeft => freePlayTurn + adsPlayTurn - currentFreeTurn - currentAdsTurn;

    public LevelData GetLevel() => level;

    /// <summary>
    /// Adds a play without checking the limit, so HasFreeTurnPlay has to be asked beforehand.
    /// </summary>
    public void CompletedPlayLevel() => currentFreeTurn++;

    public void CompletedWatchAdsLevel() => currentAdsTurn++;

    /// <summary>One kill in ten drops a candy, another two.</summary>
    public int GetEnemyDropEventItem() => enemyDropRandomBag.Next();

    public int GetBossDropEventItem() => bossDropRandomBag.Next();

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                e = EventState.EventVersion,
                t = SavedToday,
                ft = currentFreeTurn,
                at = currentAdsTurn,
                cat = currentAdsRewardTime,
            }
        );

    public override void LoadFromJson(string? json)
    {
        if (SavedJson.Read<SaveData>(json) is not { } saved)
        {
            Reset();
            return;
        }

        currentFreeTurn = saved.ft;
        currentAdsTurn = saved.at;
        currentAdsRewardTime = saved.cat;
        // Follows the assignments, so that counters cleared during this call stay cleared.
        LoadCycle(saved.e, saved.t);
    }

    protected override void ResetDay()
    {
        // Keeps the daily reset of the base class, which this override would otherwise replace.
        base.ResetDay();
        currentFreeTurn = 0;
        currentAdsTurn = 0;
    }

    private sealed class SaveData
    {
        public int e;
        public string? t;
        public int ft;
        public int at;
        public int cat;
    }
}
