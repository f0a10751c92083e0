/*
 * Counts the matches started in each mode and uses the count, the days since installation and the
 * campaign progress to decide whether an interstitial is due. OnLevelStarted raises the count,
 * CheckCanShowBy spends it, and ShowInterstitial joins that decision to the current match before
 * handing over to AdsTracking. ShowRandomInterstitial leaves the counts alone and draws from a bag
 * instead.
 */
using Vantorel.Match;

namespace Vantorel.Core.Adverts;

/// <summary>Decides whether an advert may follow a match. It spares new players, most of all those who have just lost.</summary>
public sealed class InterstitialController : SingletonBind<InterstitialController>
{
    private const int FirstUnlockedLevel = 3;
    private const int BeginnerLevels = 10;

    private static readonly ShuffleBag<bool> randomBag = new();
    private static readonly Dictionary<ModePlay, (int Turns, int LastLevel)> turnPlayedCache = [];

    static InterstitialController()
    {
        // Both collections are static and outlive the component, so they are emptied when the
        // world stops.
        World.Stopped += randomBag.Clear;
        World.Stopped += turnPlayedCache.Clear;
    }

    public bool CanShowInterstitial => Network.IsInternetAvaiable && PrefData.UnlockLevelCampain >= FirstUnlockedLevel;

    private static (ModePlay Mode, bool IsLost)? CurrentMatch =>
        Game.Optional is { } game ? (game.CurrentModePlay, game.IsState(GameState.Lose)) : null;

    /// <summary>The matches started since the mode's last advert, and the level of the latest.</summary>
    public (int Turns, int LastLevel) GetTurnPlayed(ModePlay mode) => turnPlayedCache.GetValueOrDefault(mode);

    public void ResetTurnPlayed(ModePlay mode) => turnPlayedCache.Remove(mode);

    /// <summary>Runs <paramref name="onFailed"/> at once when no advert is due.</summary>
    public void ShowInterstitial(Action? onComplete, Action? onFailed)
    {
        // CheckCanShowBy must stay last: its yes resets the count, which would be wasted if no
        // advert were loaded.
        if (
            CanShowInterstitial
            && Mediation.Instance.HasInterstitial
            && CurrentMatch is { } match
            && CheckCanShowBy(match.Mode, match.IsLost)
        )
            AdsTracking.Instance.ShowInterstitial(onComplete, onFailed);
        else
            onFailed?.Invoke();
    }

    /// <summary>Shows one in three times, and calls back either way.</summary>
    public void ShowRandomInterstitial(Action? onComplete)
    {
        // The bag is asked last, so a call refused for another reason uses up no draw.
        if (Mediation.Initialized && CanShowInterstitial && Mediation.Instance.HasInterstitial && randomBag.Next())
            AdsTracking.Instance.ShowInterstitial(onComplete, onComplete);
        else
            onComplete?.Invoke();
    }

    /// <summary>A yes starts the mode's count afresh.</summary>
    public bool CheckCanShowBy(ModePlay mode, bool isLost)
    {
        var (turns, lastLevel) = GetTurnPlayed(mode);
        var days = (Clock.Today - PrefData.DayInstallGame.Date).Days;
        var isBeginner = PrefData.UnlockLevelCampain < BeginnerLevels;
        if (mode is not (ModePlay.Campaign or ModePlay.Endless or ModePlay.BossBattle))
            return false;
        // After a loss, nothing is shown on the day of installation or while the unlocked level is
        // below 10.
        if (isLost && (days <= 0 || isBeginner))
            return false;

        var isEarlyCampaign = mode == ModePlay.Campaign && isBeginner && lastLevel <= BeginnerLevels;
        // On the first day an advert needs 3 matches, on the next 2, and from then on 1. Early
        // campaign play still needs 2, for example at level 7 with level 8 unlocked.
        var required = days switch
        {
            <= 0 => 3,
            1 => 2,
            _ => isEarlyCampaign ? 2 : 1,
        };
        if (turns < required)
            return false;

        ResetTurnPlayed(mode);
        return true;
    }

    protected override void OnCreated()
    {
        // Kept while the component is disabled, so that no started match is missed in the count.
        this.RegisterListener<EventKey.LevelStarted>(OnLevelStarted, untilDisable: false);
        // One yes against two noes makes the one in three.
        randomBag.Add(true);
        randomBag.Add(false);
        randomBag.Add(false);
    }

    private void OnLevelStarted(EventKey.LevelStarted started) =>
        turnPlayedCache[started.Mode] = (GetTurnPlayed(started.Mode).Turns + 1, started.Level);
}
