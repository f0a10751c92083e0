using System.Text.Json;
using Vantorel.Persistence.Records;
using Vantorel.Services.Cloud;

namespace Vantorel.Pvp.Cache;

/// <summary>
/// What the game has learnt of other players in this process: three leaderboards and records by account. It never
/// writes to the server or the profile. A failed request calls nothing back, so callers must not wait for one.
/// </summary>
public static class CacheUserData
{
    /// <summary>The count of requests for one account past which no more are sent.</summary>
    public const int tryAgainTime = 5;

    private static readonly Dictionary<string, UserPvpData> userPvpDataCache = new(128);
    private static readonly Dictionary<string, int> userPvpDataTryCache = new(128);
    private static readonly Dictionary<string, UserProfileData> userProfileDataCache = new(32);
    private static readonly Dictionary<string, int> userProfileDataTryCache = new(32);
    private static readonly Dictionary<string, RankData> userRankCache = new(32);
    private static readonly Dictionary<string, int> userRankTryCache = new(32);
    private static readonly List<string> uidTemp = [];

    static CacheUserData() => World.Stopped += Forget;

    public static ListUserPvPData? BotDatas { get; set; }
    public static ListUserPvPData? LocalDatas { get; set; }
    public static ListUserPvPData? GlobalDatas { get; set; }

    public static bool BotDatasIsEmpty => BotDatas?.IsEmpty ?? true;
    public static bool LocalDatasIsEmpty => LocalDatas?.IsEmpty ?? true;
    public static bool GlobalDatasIsEmpty => GlobalDatas?.IsEmpty ?? true;

    public static bool CanGenerateBot => BotDatas is { HasRandomBag: true };

    /// <summary>The players within the score range of the player's own rank.</summary>
    public static void GeLocalDataFromSever(Action? callback)
    {
        var range = GameResource.SeasonData.GetRankByScore(PrefSaver.UserPvpData.rp).scoreRange;
        GameCenter.Instance.LoadDataLocalRankRange(Loaded(list => LocalDatas = list, callback), range.x, range.y);
    }

    public static void GeGlobalDataFromSever(Action? callback) =>
        GameCenter.Instance.LoadDataLocalRankRange(Loaded(list => GlobalDatas = list, callback), 0, int.MaxValue);

    /// <summary>The players near the player's combat power, from whom bots are made.</summary>
    public static void GetBotDataFromSever(Action? callback)
    {
        var power = (long)CombatPowerCalculator.TotalCombatPower();
        var (min, max) = (Bound(power - PvPConfig.CombatPowerBotRange), Bound(power + PvPConfig.CombatPowerBotRange));
        GameCenter.Instance.LoadDataLocalCombatPower(Loaded(list => BotDatas = list, callback), min, max);

        static int Bound(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
    }

    /// <summary>Puts the player's own records where the screens look for them.</summary>
    public static void UpdateLocalUserData()
    {
        var id = GameCenter.Instance.GetUserId();
        PrefSaver.UpdatePvPData();
        userPvpDataCache[id] = PrefSaver.UserPvpData;
        PrefSaver.UpdateUserProfileData();
        userProfileDataCache[id] = PrefSaver.UserProfileData;
    }

    public static void TryGetUserPvPData(string id, Action<UserPvpData>? callback) =>
        TryGet(id, callback, userPvpDataCache, userPvpDataTryCache, APIConfig.PVPData, UserPvpData.FromByteData);

    public static void TryGetUserProfileData(string id, Action<UserProfileData>? callback) =>
        TryGet(
            id,
            callback,
            userProfileDataCache,
            userProfileDataTryCache,
            APIConfig.UserProfile,
            UserProfileData.FromByteData
        );

    /// <summary>One request also asks for the places of the player's recent opponents.</summary>
    public static void TryGetUserRank(string? id, Action<RankData>? callback)
    {
        if (string.IsNullOrEmpty(id))
        {
            callback?.Invoke(RankData.Empty);
            return;
        }

        if (userRankCache.TryGetValue(id, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }

        string[] ids = [.. GetOpponentMatchIds(id)];
        var tries = userRankTryCache.GetValueOrDefault(id);
        if (ids.Length > 0 && tries <= tryAgainTime)
        {
            userRankTryCache[id] = tries + 1;
            GameCenter.Instance.LoadRankByUids(answer => OnRanks(id, answer, callback), ids);
            return;
        }

        callback?.Invoke(RankData.Empty);
    }

    /// <summary>The account and the player's recent opponents whose place is not known yet, each once.</summary>
    public static IEnumerable<string> GetOpponentMatchIds(string uid)
    {
        uidTemp.Clear();
        foreach (var id in GetAllUids(uid))
        {
            if (!uidTemp.Contains(id) && !userRankCache.ContainsKey(id))
                uidTemp.Add(id);
        }

        foreach (var id in uidTemp)
            yield return id;
    }

    /// <summary>The account, then the opponents of the player's own history, whoever was asked for.</summary>
    public static IEnumerable<string> GetAllUids(string id)
    {
        yield return id;
        foreach (var match in PrefSaver.UserProfileData.GetMatches())
        {
            if (!string.IsNullOrEmpty(match.Opponent))
                yield return match.Opponent;
        }
    }

    private static Action<string> Loaded(Action<ListUserPvPData> replace, Action? callback) =>
        answer =>
        {
            var list = new ListUserPvPData(answer);
            replace(list);
            list.LoadUserInfos();
            foreach (var row in list.GetUserDatas())
                userPvpDataCache.TryAdd(row.uid ?? "", row);
            callback?.Invoke();
        };

    private static void TryGet<T>(
        string id,
        Action<T>? callback,
        Dictionary<string, T> cache,
        Dictionary<string, int> tries,
        string node,
        Func<byte[]?, T> read
    )
    {
        if (cache.TryGetValue(id, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }

        var sent = tries.GetValueOrDefault(id);
        if (sent > tryAgainTime)
            return;

        tries[id] = sent + 1;
        GameCenter.Instance.LoadData(
            id,
            bytes =>
            {
                cache.TryAdd(id, ReadOrAbsent(id, node, bytes, read));
                callback?.Invoke(cache[id]);
            },
            null,
            node
        );
    }

    /// <summary>Another player's record is read as if there were none when it is malformed, so the screen still fills.</summary>
    private static T ReadOrAbsent<T>(string id, string node, byte[]? bytes, Func<byte[]?, T> read)
    {
        try
        {
            return read(bytes);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The {node} record of {id} is malformed, and is taken as missing: {failure.Message}");
            return read(null);
        }
    }

    private static void OnRanks(string id, string answer, Action<RankData>? callback)
    {
        if (string.IsNullOrEmpty(answer))
            return;

        foreach (var rank in ListRankData.Read(answer).GetRankDatas() ?? [])
            userRankCache.TryAdd(rank.uid ?? "", rank);
        callback?.Invoke(userRankCache.GetValueOrDefault(id, RankData.Empty));
    }

    private static void Forget()
    {
        (BotDatas, LocalDatas, GlobalDatas) = (null, null, null);
        userPvpDataCache.Clear();
        userPvpDataTryCache.Clear();
        userProfileDataCache.Clear();
        userProfileDataTryCache.Clear();
        userRankCache.Clear();
        userRankTryCache.Clear();
    }
}
