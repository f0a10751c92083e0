/*
 * Holds one player's PvP standing and converts it between the saved text, the leaderboard's rows
 * and the PlayerInformation of a match. The five counters exist twice, in the record and in its
 * nested Info, and the setters write both so that they agree. An upload takes the counters from
 * Info, and a row read back rebuilds Info first and lets the constructor copy them out. SetPvPData
 * brings in the results of a match, and UpdateData refreshes what other parts of the game own.
 */
using System.Globalization;
using Vantorel.Persistence.Store;
using Vantorel.Pvp;
using Vantorel.Services.Cloud;

namespace Vantorel.Persistence.Records;

/// <summary>A player's standing in PvP. Its five counters are repeated in <see cref="info"/>, which is what the leaderboard keeps.</summary>
public struct UserPvpData(
    string name,
    string id,
    int rankPoint,
    int previousRankPoint,
    int combatPower,
    UserPvpData.Info info
) : INullable
{
    /// <summary>
    /// These names serve both the upload and the reading of rows, so changing one means that rows
    /// stored under the old name read as empty or 0 for that field.
    /// </summary>
    public const string IdAccountKey = "uid";
    public const string NameKey = "n";
    public const string RankPointKey = "rp";
    public const string PreviousRankPointKey = "prp";
    public const string EmailKey = "e";
    public const string CombatPowerKey = "cp";
    public const string InfoKey = "info";

    private const int FirstShipId = 501;

    public string n = name;
    public string uid = id;
    public int rp = rankPoint;
    public int prp = previousRankPoint;
    public int cp = combatPower;
    /// <summary>
    /// Copied from info at construction, as are the four below. Later changes must go through the
    /// setters: assigning mc alone would leave the old count in info, and the upload would send
    /// that.
    /// </summary>
    public int fs = info.fs;
    public int mc = info.mc;
    public int mw = info.mw;
    public int ws = info.ws;
    public int vp = info.vp;
    public Info info = info;

    /// <summary>
    /// Has a favorite ship of 0, unlike Default, whose Info starts with FirstShipId. Its empty uid
    /// is what makes IsNull true.
    /// </summary>
    public static UserPvpData Empty => new("", "", 0, 0, 0, default);

    public readonly string Name => n;

    public readonly string IdAccount => uid;

    public readonly int RankPoint => rp;

    public readonly int PreviousRankPoint => prp;

    public readonly int CombatPower => cp;

    public readonly int FavoriteShip => fs;

    public readonly int MatchCount => mc;

    public readonly int MatchWin => mw;

    public readonly int WinSteak => ws;

    public readonly int VipPoint => vp;

    public readonly Info InfoData => info;

    public static UserPvpData Default() =>
        new(GameCenter.Instance.GetUserName(), GameCenter.Instance.GetUserId(), 0, 0, 0, Info.Default());

    public static UserPvpData FromStringData(string? text) => Extensions.Read(text, Empty);

    public static UserPvpData FromByteData(byte[]? bytes) => FromStringData(Encryption.ToString(bytes));

    /// <summary>The form fields of a leaderboard upload.</summary>
    public static Dictionary<string, string> ToLeaderboardData(UserPvpData record, string email) =>
        new()
        {
            [IdAccountKey] = record.uid ?? "",
            [NameKey] = record.n ?? "",
            [CombatPowerKey] = ValueUtils.ToText(record.cp),
            [RankPointKey] = ValueUtils.ToText(record.rp),
            [PreviousRankPointKey] = ValueUtils.ToText(record.prp),
            [EmailKey] = email,
            [InfoKey] = SavedJson.Write(record.info),
        };

    /// <summary>
    /// The counters may come as a nested object or as text that holds JSON. An object is turned
    /// back into text here, so that both forms take the same path through the private overload.
    /// </summary>
    public static UserPvpData FromLeaderboardData(LenientJson row) =>
        FromLeaderboardData(key => row[key].IsObject ? row[key].ToString() : row[key].AsText);

    /// <summary>
    /// A null row or a missing key reads as empty text. The numbers then become 0 and an absent uid
    /// gives a record for which IsNull holds, with no exception for the caller to handle.
    /// </summary>
    public static UserPvpData FromLeaderboardData(IReadOnlyDictionary<string, string>? row) =>
        FromLeaderboardData(key => row?.GetValueOrDefault(key) ?? "");

    public readonly bool IsNull() => string.IsNullOrEmpty(uid);

    /// <summary>Takes what the rest of the game knows better.</summary>
    public void UpdateData()
    {
        SetUserName(GameCenter.Instance.GetUserName());
        SetVipPoint(GameResource.VipData.VipPoint);
        SetCombatPower(CombatPowerCalculator.TotalCombatPower());
        SetFavoriteShip(FirstShipId);
    }

    public void SetUserName(string name) => n = name;

    public void SetRankPoint(int value) => rp = value;

    public void SetPreviousRankPoint(int value) => prp = value;

    public void SetCombatPower(int value) => cp = value;

    /// <summary>
    /// Writes the value to info and to the record's own field in one statement, as the four counter
    /// setters below do, to keep the pair equal.
    /// </summary>
    public void SetFavoriteShip(int value) => fs = info.fs = value;

    public void SetMatchCount(int value) => mc = info.mc = value;

    public void SetMatchWin(int value) => mw = info.mw = value;

    public void SetWinSteak(int value) => ws = info.ws = value;

    public void SetVipPoint(int value) => vp = info.vp = value;

    /// <summary>Takes what a match changes.</summary>
    public void SetPvPData(PlayerInformation player)
    {
        // Rank points have no copy in info, while the three counters after them do, so all four go
        // through their setters. The previous rank point is not taken over; it changes only
        // through SetPreviousRankPoint.
        SetRankPoint(player.rp);
        SetWinSteak(player.ws);
        SetMatchCount(player.mc);
        SetMatchWin(player.mw);
    }

    public readonly PlayerInformation ToPlayerInformation()
    {
        // Hands over prp by itself before Set fills the player from this record.
        var player = new PlayerInformation { prp = prp };
        player.Set(this);
        return player;
    }

    public override readonly string ToString() =>
        $"Name: {n} ID: {uid} \nRank Point:{rp} Combat Power: {cp} Favorite Ship: {fs}\nMatch Count: {mc} Match Win: {mw} Win Steak: {ws}";

    // The counters are text that another player's game wrote, so one bad row must not spoil the whole board.
    private static UserPvpData FromLeaderboardData(Func<string, string> textOf)
    {
        var counters = LenientJson.Parse(textOf(InfoKey));
        // The keys come from the names of the fields, so renaming one of these fields also changes
        // the key looked up in rows that are already on the leaderboard.
        var info = new Info
        {
            fs = counters[nameof(fs)].AsInt,
            mc = counters[nameof(mc)].AsInt,
            mw = counters[nameof(mw)].AsInt,
            ws = counters[nameof(ws)].AsInt,
            vp = counters[nameof(vp)].AsInt,
        };
        return new(
            textOf(NameKey),
            textOf(IdAccountKey),
            NumberOf(RankPointKey),
            NumberOf(PreviousRankPointKey),
            NumberOf(CombatPowerKey),
            info
        );

        // Takes whole numbers in the invariant culture and turns anything else into 0: "1200"
        // gives 1200, while "", "12.5" and "3000000000", which exceeds an int, give 0.
        int NumberOf(string key) =>
            int.TryParse(textOf(key), CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    public struct Info
    {
        public int fs;
        public int mc;
        public int mw;
        public int ws;
        public int vp;

        public readonly int FavoriteShip => fs;

        public readonly int MatchCount => mc;

        public readonly int MatchWin => mw;

        public readonly int WinSteak => ws;

        public readonly int VipPoint => vp;

        /// <summary>
        /// Differs from default(Info) only in the favorite ship, which is 501 here and 0 there.
        /// </summary>
        public static Info Default() => new() { fs = FirstShipId };
    }
}
