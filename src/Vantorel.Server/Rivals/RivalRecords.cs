/*
 * Builds a rival's public records as UTF-8 JSON, computed from the roster on each call rather than
 * stored. Write picks a short rating or a full profile by node. The profile scales levels and
 * owned items with the rival's progress and fills the rest from a generator seeded with its index,
 * so repeated calls agree except for match dates. RivalRoster calls BestShip while it is still
 * being built, so that method works from progress alone.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Vantorel.Server.Saves;

namespace Vantorel.Server.Rivals;

/// <summary>Writes a rival's public records in the form that a player's game uploads them.</summary>
internal static class RivalRecords
{
    private const int FirstShip = 501;
    private const int Ships = 10;
    private const int FirstDrone = 551;
    private const int Drones = 10;
    private const int FirstSkill = 1;
    private const int Skills = 12;
    private const int FirstCard = 701;
    private const int MaxEvolve = 2;
    private const int Coins = 1;
    private const int MatchesShown = 10;

    /// <summary>
    /// Shares Owned with the profile's ship list, so this is the last ship shown as owned: progress
    /// 0.5 gives 506.
    /// </summary>
    public static int BestShip(double progress) => FirstShip + Owned(Ships, progress) - 1;

    public static byte[] Write(Rival rival, string node, RivalRoster roster, DateTimeOffset now)
    {
        var record = node == Nodes.PvpData ? Rating(rival) : Profile(rival, roster, now);
        return Encoding.UTF8.GetBytes(record.ToJsonString());
    }

    private static JsonObject Rating(Rival rival)
    {
        var record = new JsonObject
        {
            ["n"] = rival.Row.Name,
            ["uid"] = rival.Row.Uid,
            ["rp"] = rival.Row.Points,
            ["prp"] = rival.Row.PreviousPoints,
            ["cp"] = rival.Row.Power,
        };
        // A JSON node can have only one parent, so each value is cloned before it joins this
        // record.
        foreach (var (name, value) in rival.Counters.ToJson())
            record[name] = value!.DeepClone();
        record["info"] = rival.Counters.ToJson();
        return record;
    }

    private static JsonObject Profile(Rival rival, RivalRoster roster, DateTimeOffset now)
    {
        // The order of draws matters: adding or moving one changes what follows it in the profile.
        var random = new Random(rival.Index);
        var progress = rival.Progress;
        var level = (int)double.Lerp(roster.Settings.Levels / 5.0, roster.Settings.Levels, progress);
        // Progress 0.5 gives 1 or 2 with equal chance; an item not owned draws nothing.
        int Evolve(bool owned) => owned ? Math.Min((int)(progress * 3 + random.NextDouble()), MaxEvolve) : 0;

        return new JsonObject
        {
            ["cp"] = level,
            ["el"] = level * random.Next(1, 6),
            ["st"] = (int)((level - 1) * (1 + 2 * progress)),
            ["matches"] = Matches(rival, roster, now, random),
            ["ships"] = List(
                FirstShip,
                Ships,
                progress,
                (id, owned) =>
                    new()
                    {
                        ["id"] = id,
                        ["u"] = owned,
                        ["e"] = Evolve(owned),
                        ["s"] = 0,
                    }
            ),
            ["drones"] = List(FirstDrone, Drones, progress, (id, owned) => new() { ["id"] = id, ["u"] = owned }),
            ["skills"] = List(FirstSkill, Skills, progress, (id, owned) => new() { ["id"] = id, ["u"] = owned }),
            ["cards"] = List(
                FirstCard,
                roster.Settings.Cards,
                progress,
                (id, owned) => new() { ["id"] = id, ["l"] = owned ? 1 : 0 }
            ),
        };
    }

    /// <summary>The latest matches, against other rivals; the newest agree with the rival's streak.</summary>
    private static JsonArray Matches(Rival rival, RivalRoster roster, DateTimeOffset now, Random random)
    {
        var (_, played, wins, streak, _) = rival.Counters;
        // Nearest in the roster first; on a tie the sort is stable, so the weaker comes first.
        var opponents = roster.All.Where(other => other != rival).OrderBy(other => Math.Abs(other.Index - rival.Index));
        var matches = new JsonArray();
        foreach (var (age, opponent) in opponents.Take(Math.Min(played, MatchesShown)).Index())
        {
            // A streak of -2 makes ages 0 and 1 losses and age 2 a win, which ends the streak;
            // older ones follow the win rate.
            var won =
                age < Math.Abs(streak) ? streak > 0
                : age == Math.Abs(streak) ? streak < 0
                : random.Next(played) < wins;
            // Three matches share a day, so ages 0 to 2 are today and 9 is three days ago. The
            // invariant culture keeps the slashes.
            JsonNode match = new JsonObject
            {
                ["m"] = "1 vs 1",
                ["rs"] = won,
                ["p"] = won ? random.Next(20, 28) : -random.Next(15, 23),
                ["rw"] = new JsonObject { ["i"] = Coins, ["a"] = 1000 },
                ["op"] = opponent.Row.Uid,
                ["d"] = random.Next(70, 300),
                ["t"] = now.AddDays(-(age / 3)).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture),
            };
            matches.Add(match);
        }

        return matches;
    }

    private static JsonArray List(int firstId, int count, double progress, Func<int, bool, JsonObject> entry) =>
        new([.. Enumerable.Range(0, count).Select(index => entry(firstId + index, index < Owned(count, progress)))]);

    /// <summary>
    /// Never below one for these counts, even at progress 0. Halves round to even: 5.5 of 10 gives
    /// 6, and 6.5 of 12 also gives 6.
    /// </summary>
    private static int Owned(int count, double progress) => (int)Math.Round(double.Lerp(1, count, progress));
}
