using System.Globalization;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Frontend.Play;
using Vantorel.Persistence;
using Vantorel.Services.Cloud;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// A fresh pilot plays the campaign from its first level, vulnerable, spending only what it earns. A lost level is
/// followed by replays of the last level won, for coins, until something new can be bought, and then by another try.
/// </summary>
internal sealed class CareerSweep(GameRun run, Autopilot autopilot, TextWriter output)
{
    /// <summary>Levels that a newcomer must win at the first try.</summary>
    public const int FirstTryLevels = 8;
    public const int MostTries = 10;
    public const float MostReplaysPerTry = 2;
    public const int PvpBy = 30;
    public const float ShortestSeconds = 120;
    public const float LongestSeconds = 300;

    /// <summary>The fewest levels over which a career's share of levels of 2 to 5 minutes is judged.</summary>
    public const int LengthsJudgedFrom = 30;

    /// <summary>Replays after a loss before the level is tried again, even if nothing new could be bought.</summary>
    private const int MostReplaysPerLoss = 4;

    private readonly CampaignFlight flight = new(run, autopilot);
    private readonly List<Conquest> levels = [];
    private int replays;
    private int? pvpOpenedAt;
    private string? trouble;

    private static int Coins => GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;

    /// <summary>Plays the levels from the one after the last won up to the last; true if every figure held.</summary>
    public bool Play(int last)
    {
        var first = PrefData.UnlockLevelCampain + 1;
        Spending.SpendAll();
        NotePvp(first - 1);
        for (var level = first; level <= last && trouble is null; level++)
            if (!Conquer(level))
                break;

        return Summarise(first, last);
    }

    private bool Conquer(int level)
    {
        for (var tries = 1; tries <= MostTries; tries++)
        {
            var result = Fly(level, $"{tries}");
            if (result is null)
                return false;
            if (result.Value.Won)
            {
                levels.Add(new(level, tries, result.Value.Seconds));
                Spending.SpendAll();
                PrefDatas.Save(onlyLocal: true);
                NotePvp(level);
                return true;
            }

            Spending.SpendAll();
            if (level == 1)
                continue;
            for (var replay = 1; replay <= MostReplaysPerLoss; replay++)
            {
                var power = GameResource.CurrentPower;
                replays++;
                if (Fly(level - 1, $"replay {replay}") is null)
                    return false;
                Spending.SpendAll();
                if (GameResource.CurrentPower > power)
                    break;
            }
        }

        levels.Add(new(level, MostTries + 1, 0));
        return false;
    }

    private Flight? Fly(int level, string attempt)
    {
        var result = flight.Fly(level, steered: true);
        output.WriteLine(
            FormattableString.Invariant(
                $"career {level} try {attempt}: {(result.Won ? "won" : result.Stalled ? "given up" : "lost")} in {result.Seconds:0.0} s{(result.Won ? "" : $" in wave {result.Waves + 1}")}, +{result.Coins} coins, {Coins} held, power {GameResource.CurrentPower}{(result.Trouble is { } why ? $", {(result.Stalled ? "" : "failed: ")}{why}" : "")}{(!result.Won && result.HitBy is { } hit ? $", hit by {hit}" : "")}"
            )
        );
        // A wave that the pilot cannot clear is given up, as a player leaves a match that goes nowhere.
        if (result.Trouble is null || result.Stalled)
            return result;

        trouble = result.Trouble;
        return null;
    }

    private void NotePvp(int level)
    {
        if (pvpOpenedAt is not null || level < 1)
            return;
        var refusal = PvpEntry.Refusal(
            GameCenter.Instance.GetUserId(),
            GameResource.CurrentPower,
            PrefData.UnlockLevelCampain
        );
        if (refusal is null or ("PvP/txt_no_internet", _))
            pvpOpenedAt = level;
    }

    private bool Summarise(int first, int last)
    {
        var won = levels.Where(each => each.Tries <= MostTries).ToList();
        var firstTry = levels.Where(each => each.Level <= FirstTryLevels).All(each => each.Tries == 1);
        var worst = levels.Count == 0 ? 0 : levels.Max(each => each.Tries);
        var tries = levels.Sum(each => Math.Min(each.Tries, MostTries));
        var ratio = tries == 0 ? 0 : replays / (float)tries;
        var inTime = won.Count(each => each.Seconds is >= ShortestSeconds and <= LongestSeconds);
        var share = won.Count == 0 ? 0 : inTime / (float)won.Count;
        // The first levels are short on purpose: the lengths are judged over a good part of the campaign only.
        var lengthsJudged = last - first + 1 >= LengthsJudgedFrom;
        var reachedLast = won.Any(each => each.Level == last);
        // A career that starts past the level, or stops short of it, cannot tell.
        var pvpHeld = first > PvpBy || last < PvpBy || pvpOpenedAt <= PvpBy;

        var held =
            trouble is null
            && firstTry
            && worst <= MostTries
            && ratio <= MostReplaysPerTry
            && pvpHeld
            && reachedLast
            && (!lengthsJudged || share > 0.5f);
        output.WriteLine(
            FormattableString.Invariant(
                $"sim career: levels {first}-{last}, {won.Count} won; first try through level {FirstTryLevels}: {(firstTry ? "yes" : "no")}; worst {worst} tries; {replays} replays for {tries} tries ({ratio:0.00}); PvP open at level {(pvpOpenedAt?.ToString(CultureInfo.InvariantCulture) ?? "never")}; level {last} {(reachedLast ? "won" : "not won")}; {share:0%} of levels in 2 to 5 minutes{(lengthsJudged ? "" : " (not judged on so few)")}; clock moved {flight.ClockHours:0} h; {(held ? "held" : "FAILED")}"
            )
        );
        return held;
    }

    private readonly record struct Conquest(int Level, int Tries, float Seconds);
}
