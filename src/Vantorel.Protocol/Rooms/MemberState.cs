namespace Vantorel.Protocol.Rooms;

/// <summary>A member of a room. The user id is the one that their key proved.</summary>
public sealed record MemberState(int Actor, string UserId, string NickName, WireTable Properties);
