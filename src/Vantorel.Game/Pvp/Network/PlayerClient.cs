using Vantorel.Platform.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>A player that the game makes itself, such as a bot. It is in no room, so what it pushes stays here.</summary>
public sealed class PlayerClient(string nickName, int actorNumber, bool isLocal, PropertyTable? properties = null)
    : RoomPlayer(nickName, actorNumber, isLocal, properties);
