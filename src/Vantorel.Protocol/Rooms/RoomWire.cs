using System.Text.Json;

namespace Vantorel.Protocol.Rooms;

/// <summary>How the room hub is spoken to. Each direction is one method, which keeps its messages in one order.</summary>
public static class RoomWire
{
    /// <summary>The hub's method, which takes a <see cref="RoomRequest"/>.</summary>
    public const string Request = "Request";

    /// <summary>The client's method, which takes a <see cref="RoomEvent"/>.</summary>
    public const string Event = "Event";

    /// <summary>Makes a message with a missing or null member unreadable, so that none gets past the door.</summary>
    public static void MakeStrict(JsonSerializerOptions json)
    {
        json.RespectNullableAnnotations = true;
        json.RespectRequiredConstructorParameters = true;
    }
}
