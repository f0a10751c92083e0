using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>What members may write, and how much.</summary>
internal static class RoomRules
{
    private const string UserIdKey = "uid";
    private const string BattleKey = "btrnk";
    private const string ResultKey = "gr";
    private const string StatusKey = "StatusKey";
    private const string RoomTypeKey = "RoomType";
    private const int BetRoomType = 1;

    // The statuses of a member who waits in the battle scene for its opponent, and of one whose battle runs.
    private const byte PreBattle = 5;
    private const byte InBattle = 6;

    private const int MaxKeys = 64;
    private const int MessageWeight = 32;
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

    /// <summary>About how many bytes a request makes every member read: what a sender's allowance is counted in.</summary>
    public static int Weight(RoomRequest? request) =>
        request switch
        {
            RoomRequest.PushPlayer push => Weight(push.Properties),
            RoomRequest.PushRoom push => Weight(push.Properties),
            RoomRequest.JoinRoom join => Weight(join.Properties)
                + Weight(join.RoomProperties)
                + (join.ListedInLobby?.Sum(name => name.Length) ?? 0),
            RoomRequest.Spawn spawn => Weight(spawn.View.Data) + Weight(spawn.View.Values) + spawn.View.Template.Length,
            RoomRequest.StreamView stream => Weight(stream.Values),
            RoomRequest.Rename rename => rename.NickName.Length,
            _ => 0,
        } + MessageWeight;

    private static int Weight(WireTable table) => table.Sum(entry => entry.Key.Length + Weight(entry.Value));

    private static int Weight(WireValue[] values) => values.Sum(Weight);

    private static int Weight(WireValue value) => value.Value is string text ? text.Length : sizeof(int) * 2;

    /// <summary>Checks that a table for the account claims no other. An id that is not filled in yet is left out.</summary>
    public static WireTable OwnedBy(string userId, WireTable table)
    {
        if (table.Find(UserIdKey) is "")
            table.Remove(UserIdKey);
        Require(Equals(table.Find(UserIdKey) ?? userId, userId), "\"uid\" is not the account of the table's owner.");
        return table;
    }

    /// <summary>The properties of a bet room: the server's, whatever the one who opens it asks for.</summary>
    public static WireTable BetRoomProperties() => new() { [RoomTypeKey] = WireValue.From(BetRoomType)!.Value };

    /// <summary>What a lobby shows of a bet room: its kind, as the game lists it.</summary>
    public static string[] BetRoomListed => [RoomTypeKey];

    /// <summary>The names of the properties that a lobby shows. A room holds no more keys than this, so none is lost.</summary>
    public static string[]? Listed(string[]? names)
    {
        Require(names is not { Length: > MaxKeys }, "A room lists too many properties.");
        return names?.Select(Short).ToArray();
    }

    /// <summary>
    /// In a bet room, all that one member may write for another is the result of a battle that they judge, and it is
    /// given once.
    /// </summary>
    public static WireTable Verdict(Member judgeMember, Member otherMember, WireTable table)
    {
        var (judge, other) = (judgeMember.State, otherMember.State);
        // A battle is named after its two players, so a bystander gains nothing by copying its name.
        var battle = BattleOf(judgeMember, otherMember);
        Require(
            judge.Actor < other.Actor
                && Equals(judge.Properties.Find(BattleKey), battle)
                && Equals(other.Properties.Find(BattleKey), battle),
            "Only the judge of a battle may write to the opponent's table."
        );
        Require(table.Find(ResultKey) is 1 or -1, "A judge writes only the result.");
        var result = (int)table[ResultKey].Value;
        var verdicts = otherMember.Room.Verdicts;
        var given = verdicts.Of(other.UserId, battle);
        Require(given is null || given == result, "That battle has its verdict.");
        verdicts.Give(judge.UserId, other.UserId, battle, result);
        return new WireTable { [ResultKey] = table[ResultKey] };
    }

    /// <summary>
    /// A battle begins as the game begins one: when both of its players, named in its name in the order of their
    /// actors, wait in the battle scene under that name. Only then does a verdict of their last battle stop binding
    /// them; a status pushed alone, or a return to the room, begins nothing.
    /// </summary>
    public static void BeginBattle(Member member, WireTable changes)
    {
        var table = member.State.Properties.With(changes);
        var battle = table.Find(BattleKey) as string ?? "";
        if (table.Find(StatusKey) is not PreBattle || battle.Length == 0)
            return;

        foreach (var other in member.Room.Members)
        {
            if (
                other != member
                && other.State.Properties.Find(StatusKey) is PreBattle
                && Equals(other.State.Properties.Find(BattleKey), battle)
                && BattleOf(member, other) == battle
            )
                member.Room.Verdicts.Begin(battle, member.State.UserId, other.State.UserId);
        }
    }

    /// <summary>
    /// In a bet room, a member claims a result only in battle, and shows the one that its judge gave for as long as it
    /// names that battle, until the two begin another. A result that does not stand is left out of the push; the rest
    /// of it goes through.
    /// </summary>
    public static WireTable OwnResult(Member member, WireTable table)
    {
        var merged = member.State.Properties.With(table);
        var battle = merged.Find(BattleKey) as string ?? "";
        var verdict = member.Room.Verdicts.Of(member.State.UserId, battle);
        if (verdict is not null)
        {
            // Out of battle, a member clears its result as it makes ready for a rematch, before the other has come:
            // that claims nothing, and the verdict still binds any result it shows in battle until the two have begun
            // the next one.
            var clearsForNext = merged.Find(StatusKey) is not InBattle && merged.Find(ResultKey) is 0;
            if (!clearsForNext && !Equals(merged.Find(ResultKey), verdict))
                table[ResultKey] = WireValue.From(verdict.Value)!.Value;
            return table;
        }

        var result = table.Find(ResultKey);
        if (result is not null && result is not 0 && merged.Find(StatusKey) is not InBattle)
            table.Remove(ResultKey);
        return table;
    }

    /// <summary>The name that the game gives the battle of two members: the one who came first, then the other.</summary>
    private static string BattleOf(Member one, Member other)
    {
        var (first, second) = one.Actor < other.Actor ? (one, other) : (other, one);
        return $"{first.State.UserId}_{second.State.UserId}";
    }
}
