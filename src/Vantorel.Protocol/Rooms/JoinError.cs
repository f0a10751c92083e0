namespace Vantorel.Protocol.Rooms;

/// <summary>Why a room was not joined.</summary>
public enum JoinError
{
    Refused = 1,
    RoomFull,
    AlreadyInRoom,
}
