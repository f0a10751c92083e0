using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>What members may write, and how much.</summary>
internal static class RoomRules
{
    private const string UserIdKey = "uid";
    private const string BattleKey = "btrnk";
    private const string ResultKey = "gr";
    private const string RoomTypeKey = "RoomType";
    private const int BetRoomType = 1;

    private const int MaxKeys = 64;
    private const int MaxTextLength = 256;

    public static bool IsBetRoom(WireTable roomProperties) => roomProperties.Find(RoomTypeKey) is BetRoomType;

    public static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new RuleBroken(rule);
    }

    public static string Short(string text)
    {
        Require(text.Length <= MaxTextLength, "A text is too long.");
        return text;
    }

    public static WireTable Small(WireTable table)
    {
        Require(table.Count <= MaxKeys, "A table has too many keys.");
        foreach (var (key, wire) in table)
        {
            Short(key);
            Short(wire.Value as string ?? "");
        }

        return table;
    }

    /// <summary>Checks that a table for the account claims no other. An id that is not filled in yet is left out.</summary>
    public static WireTable OwnedBy(string userId, WireTable table)
    {
        if (table.Find(UserIdKey) is "")
            table.Remove(UserIdKey);
        Require(Equals(table.Find(UserIdKey) ?? userId, userId), "\"uid\" is not the account of the table's owner.");
        return table;
    }

    /// <summary>In a bet room, all that one member may write for another is the result of a battle that they judge.</summary>
    public static WireTable Verdict(MemberState judge, MemberState other, WireTable table)
    {
        // A battle is named after its two players, so a bystander gains nothing by copying its name.
        var battle = $"{judge.UserId}_{other.UserId}";
        Require(
            judge.Actor < other.Actor
                && Equals(judge.Properties.Find(BattleKey), battle)
                && Equals(other.Properties.Find(BattleKey), battle),
            "Only the judge of a battle may write to the opponent's table."
        );
        Require(table.Find(ResultKey) is int, "A judge writes only the result.");
        return new WireTable { [ResultKey] = table[ResultKey] };
    }
}
