using Vantorel.Persistence.Records;

namespace Vantorel.Pvp.Cache;

/// <summary>The rows of a leaderboard answer, and a bag of the other players in it to draw bots from.</summary>
public sealed class ListUserPvPData
{
    public string? status;
    public UserPvpData[]? data;
    public PlayerInformation[]? userInfos;
    public ShuffleBag<PlayerInformation>? bags;

    /// <summary>Anything but an object with a "data" array gives no rows.</summary>
    public ListUserPvPData(string? answer)
    {
        var rows = LenientJson.Parse(answer)["data"];
        if (rows.IsArray)
            data = [.. rows.Items.Select(UserPvpData.FromLeaderboardData)];
    }

    public bool IsEmpty => userInfos is not { Length: > 0 } || data is not { Length: > 0 };

    public bool HasRandomBag => bags is { Count: > 0 };

    /// <summary>Fills the players, the player himself among them but not in the bag.</summary>
    public void LoadUserInfos()
    {
        if (data is null)
            return;

        var own = PrefSaver.UserPvpData.uid ?? "";
        userInfos = new PlayerInformation[data.Length];
        bags = new ShuffleBag<PlayerInformation>(data.Length);
        for (var row = 0; row < data.Length; row++)
        {
            userInfos[row] = data[row].ToPlayerInformation();
            if (userInfos[row].uid is var id && (id.Length == 0 || id != own))
                bags.Add(userInfos[row]);
        }
    }

    /// <summary>Repeats nobody until everybody has been drawn.</summary>
    public PlayerInformation? GetRandomUser() => HasRandomBag ? bags!.Next() : null;

    public int FindIndexById(string id) => IsEmpty ? -1 : Array.FindIndex(data!, row => row.uid == id);

    public UserPvpData GetUserData(string id) =>
        Array.FindIndex(data ?? [], row => row.uid == id) is >= 0 and var index ? data![index] : UserPvpData.Empty;

    public PlayerInformation? GetUserInfomation(string id) => Array.Find(userInfos ?? [], info => info.uid == id);

    public IEnumerable<UserPvpData> GetUserDatas() => data ?? [];

    public IEnumerable<PlayerInformation> GetUserInfomations() => userInfos ?? [];
}
