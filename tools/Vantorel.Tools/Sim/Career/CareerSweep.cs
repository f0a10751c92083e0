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
/// <param name="loadouts">Where to write what the pilot flies with on reaching each level, and after the last.</param>
internal sealed class CareerSweep(GameRun run, Autopilot autopilot, TextWriter output, TextWriter? loadouts = null)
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

    /// <summary>Stalls of one level that are not counted as tries.</summary>
    private const int MostStallsPerLevel = 10;

    /// <summary>Replays after a loss before the level is tried again, even if nothing new could be bought.</summary>
    private const int MostReplaysPerLoss = 4;

    private readonly CampaignFlight flight = new(run, autopilot);
    private readonly Spending spending = new(run);
    private readonly List<Conquest> levels = [];
    private int replays;
    private int? pvpOpenedAt;
    private string? trouble;
    private readonly List<string> stalls = [];

    private static int Coins => GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;

    /// <summary>Plays the levels from the one after the last won up to the last; true if every figure held.</summary>
    public bool Play(int last)
    {
        var first = PrefData.UnlockLevelCampain + 1;
        Spend();
        NotePvp(first - 1);
        for (var level = first; level <= last && trouble is null; level++)
        {
            loadouts?.WriteLine(Loadout.Take(level).ToLine());
            if (!Conquer(level))
                break;
            if (level == last)
                loadouts?.WriteLine(Loadout.Take(level + 1).ToLine());
        }

        return Summarise(first, last);
    }

    private bool Conquer(int level)
    {
        for (var (tries, stalled) = (1, 0); tries <= MostTries; tries++)
        {
            var result = Fly(level, $"{tries}");
            if (result is null)
                return false;
            // A stall already fails the career. It is no loss: it neither uses up a try nor sends the pilot back to
            // earn coins, so that the career flies on and tells the stalls and the figures of the rest of the campaign.
            if (result.Value.Stalled && ++stalled <= MostStallsPerLevel)
            {
                tries--;
                continue;
            }
            if (result.Value.Won)
            {
                levels.Add(new(level, tries, result.Value.Seconds));
                Spend();
                PrefDatas.Save(onlyLocal: true);
                NotePvp(level);
                return true;
            }

            Spend();
            if (level == 1)
                continue;
            for (var replay = 1; replay <= MostReplaysPerLoss; replay++)
            {
                var power = GameResource.CurrentPower;
                replays++;
                if (Fly(level - 1, $"replay {replay}") is null)
                    return false;
                Spend();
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
                $"career {level} try {attempt}: {(result.Won ? "won" : result.Stalled ? "stalled" : "lost")} in {result.Seconds:0.0} s{(result.Won ? "" : $" in wave {result.Waves + 1}")}, +{result.Coins} coins, {Coins} held, power {GameResource.CurrentPower}{(result.Trouble is { } why ? $", failed: {why}" : "")}{(!result.Won && result.HitBy is { } hit ? $", hit by {hit}" : "")}"
            )
        );
        if (result.Trouble is null)
            return result;

        // A wave that nothing clears is no loss of the pilot's but a fault of the level: it fails the career, which
        // flies on all the same, so that every such wave of the campaign is told.
        if (result.Stalled)
        {
            stalls.Add(FormattableString.Invariant($"level {level} wave {result.Waves + 1}"));
            return result;
        }

        trouble = result.Trouble;
        return null;
    }

    /// <summary>Spends between matches; a button that the pointer could not reach ends the career.</summary>
    private void Spend()
    {
        trouble ??= flight.GoHome();
        spending.SpendAll();
        trouble ??= spending.Trouble;
        if (spending.Clicked.Count > 0)
            output.WriteLine($"  clicked {string.Join(", ", spending.Clicked)}; power {GameResource.CurrentPower}");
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
            && stalls.Count == 0
            && firstTry
            && worst <= MostTries
            && ratio <= MostReplaysPerTry
            && pvpHeld
            && reachedLast
            && (!lengthsJudged || share > 0.5f);
        output.WriteLine(
            FormattableString.Invariant(
                $"sim career: levels {first}-{last}, {won.Count} won; first try through level {FirstTryLevels}: {(firstTry ? "yes" : "no")}; worst {worst} tries; {replays} replays for {tries} tries ({ratio:0.00}); PvP open at level {(pvpOpenedAt?.ToString(CultureInfo.InvariantCulture) ?? "never")}; level {last} {(reachedLast ? "won" : "not won")}; {share:0%} of levels in 2 to 5 minutes{(lengthsJudged ? "" : " (not judged on so few)")}; clock moved {flight.ClockHours:0} h; {(stalls.Count == 0 ? "no stalls" : $"{stalls.Count} stalls: {string.Join(", ", stalls)}")}; {(held ? "held" : "FAILED")}{(trouble is null ? "" : $": {trouble}")}"
            )
        );
        return held;
    }

    private readonly record struct Conquest(int Level, int Tries, float Seconds);
}
