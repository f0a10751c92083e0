/*
 * Gathers a player's progress, collection and latest PvP matches into one record that can be saved
 * as text. UpdateData replaces everything but the matches with the game's present state, while
 * AddRecord alone puts matches in. The match list is kept newest first and cut to
 * maxMatchCapacity, and the streak and opponent counts depend on that order, since they count from
 * the front until the first match that differs. The getters turn a missing list into an empty one,
 * so a record for which IsNull holds can still be read.
 */
using Vantorel.Pvp;

namespace Vantorel.Persistence.Records;

/// <summary>What other players may see of a profile. Copies share the lists.</summary>
public struct UserProfileData(
    int campaign,
    int endless,
    int star,
    List<PvPMatchInfo>? matches,
    List<UserProfileData.ShipInfo>? ships,
    List<UserProfileData.DroneInfo>? drones,
    List<UserProfileData.SkillInfo>? skills,
    List<UserProfileData.CardInfo>? cards
) : INullable
{
    public const int maxMatchCapacity = 10;

    public int cp = campaign;
    public int el = endless;
    public int st = star;
    public List<PvPMatchInfo>? matches = matches;
    public List<ShipInfo>? ships = ships;
    public List<DroneInfo>? drones = drones;
    public List<SkillInfo>? skills = skills;
    public List<CardInfo>? cards = cards;

    /// <summary>The highest unlocked level, from 1.</summary>
    public readonly int Campaign => cp;

    /// <summary>The endless waves passed in all.</summary>
    public readonly int Endless => el;

    public readonly int Star => st;

    /// <summary>
    /// Gives empty lists rather than null ones, so a new profile is not null to IsNull. The readers
    /// start from default(UserProfileData) instead, whose lists are null, so a text that supplies
    /// none counts as no record.
    /// </summary>
    public static UserProfileData Default() => new(0, 0, 0, [], [], [], [], []);

    public static UserProfileData FromStringData(string? text) => Extensions.Read(text, default(UserProfileData));

    public static UserProfileData FromByteData(byte[]? bytes) => FromStringData(Encryption.ToString(bytes));

    /// <summary>
    /// One missing list is enough to make the record null, even when the numbers and the other
    /// lists are there.
    /// </summary>
    public readonly bool IsNull() =>
        matches is null || ships is null || drones is null || skills is null || cards is null;

    /// <summary>
    /// Stores the level as given, without comparing it to the one held, so a lower level replaces a
    /// higher one.
    /// </summary>
    public void SetMaxCampaign(int level) => cp = level;

    public void SetMaxEndless(int waves) => el = waves;

    public void SetStar(int stars) => st = stars;

    /// <summary>Takes all but the matches from the player's progress.</summary>
    public void UpdateData()
    {
        // The campaign is counted from 1 here, so an UnlockLevelCampain of 0 is kept as 1.
        cp = PrefData.UnlockLevelCampain + 1;
        st = PrefData.NumberStarCollected;
        el = PrefData.NumberWavePassEndless;
        // Each of the four collections gets a new list instead of a refill of the old one, so
        // copies of the record made earlier keep what they had.
        ships =
        [
            .. GameResource
                .ShipData.GetAllShip()
                .Select(ship => new ShipInfo(ship.id, ship.IsUnlocked, ship.CurrentLevelEvolve, ship.CurrentSkinIndex)),
        ];
        drones = [.. GameResource.ShipData.GetAllDrone().Select(drone => new DroneInfo(drone.id, drone.IsUnlocked))];
        skills = [.. GameResource.SkillDatas.GetAllSkills().Select(skill => new SkillInfo(skill.id, skill.Unlocked()))];
        cards =
        [
            .. GameResource.CardData.cards.Select(card => new CardInfo(
                card.id,
                card.GetLevelCard(card.GetLastUnlockedLevel())
            )),
        ];
    }

    /// <summary>The newest first.</summary>
    public readonly IEnumerable<PvPMatchInfo> GetMatches() => matches ?? [];

    public readonly IEnumerable<ShipInfo> GetShips() => ships ?? [];

    public readonly IEnumerable<DroneInfo> GetDrones() => drones ?? [];

    public readonly IEnumerable<SkillInfo> GetSkills() => skills ?? [];

    public readonly IEnumerable<CardInfo> GetCards() => cards ?? [];

    /// <summary>The latest losses in a row, or the latest wins in a row below zero.</summary>
    public readonly int GetStreak() => StreakOf(GetMatches());

    /// <summary>The latest losses in a row, or the latest wins in a row below zero, of any list kept newest first.</summary>
    public static int StreakOf(IEnumerable<PvPMatchInfo> newestFirst)
    {
        // Copies the sequence once, as it is looked at twice below and may be a query that would
        // otherwise run again.
        var matches = newestFirst.ToList();
        if (matches is not [var newest, ..])
            return 0;
        // Counts from the newest match while the result stays the same. Win, win, loss gives a
        // length of 2 and so -2; loss, loss, loss, win gives 3.
        var length = matches.TakeWhile(match => match.Result == newest.Result).Count();
        return newest.Result ? -length : length;
    }

    /// <summary>How many of the latest matches in a row were against this opponent.</summary>
    public readonly int GetPlayConsecutiveWith(string opponent) =>
        GetMatches().TakeWhile(match => match.Opponent == opponent).Count();

    /// <summary>
    /// Inserts at the front to keep the newest first. An existing list is changed in place, so
    /// copies that share it see the match too; a missing list is created for this copy only.
    /// </summary>
    public void AddRecord(PvPMatchInfo matchInfo)
    {
        (matches ??= []).Insert(0, matchInfo);
        FixCapacity();
    }

    /// <summary>
    /// Can be readonly because it shortens the list itself and leaves the field alone, which means
    /// that copies sharing the list are shortened as well.
    /// </summary>
    public readonly void FixCapacity()
    {
        // The oldest stand at the end, so with 11 matches RemoveRange(10, 1) drops the oldest one.
        // A null list does not match the pattern and is left alone.
        if (matches is { Count: > maxMatchCapacity })
            matches.RemoveRange(maxMatchCapacity, matches.Count - maxMatchCapacity);
    }

    public struct ShipInfo(int id, bool unlocked, int evolve, int skin)
    {
        public int id = id;
        public bool u = unlocked;
        public int e = evolve;
        public int s = skin;

        public readonly int Id => id;
        public readonly bool Unlocked => u;
        public readonly int Evolve => e;
        public readonly int Skin => s;
    }

    public struct DroneInfo(int id, bool unlocked)
    {
        public int id = id;
        public bool u = unlocked;

        public readonly int Id => id;
        public readonly bool Unlocked => u;
    }

    public struct SkillInfo(int id, bool unlocked)
    {
        public int id = id;
        public bool u = unlocked;

        public readonly int Id => id;
        public readonly bool Unlocked => u;
    }

    public struct CardInfo(int id, int level)
    {
        public int id = id;
        public int l = level;

        public readonly int Id => id;

        /// <summary>From 1; 0 for a card that is locked.</summary>
        public readonly int Level => l;
    }
}
