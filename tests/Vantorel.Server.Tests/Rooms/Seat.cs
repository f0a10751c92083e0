using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>A game at the room service, which writes down what it is told.</summary>
public sealed class Seat : IRoomCallbacks
{
    private readonly List<string> heard = [];

    public Seat(string key)
    {
        Key = key;
        Client.AddCallbacks(this);
    }

    public RoomClient Client { get; } = new() { WaitsForAnswers = true };
    public string Key { get; }
    public string Id => AccountKey.UserIdOf(Key);

    /// <summary>Why the last join that failed was refused.</summary>
    public string? Refusal { get; private set; }
    public RoomPlayer Self => Client.LocalPlayer;

    /// <summary>Another seat's player, as this one sees it.</summary>
    public RoomPlayer Sees(Seat other) => Client.OtherPlayers.Single(player => player.UserId == other.Id);

    /// <summary>Runs a frame by which all that has happened so far has arrived, and gives what was told since the last time.</summary>
    public string[] Frame()
    {
        Client.Pump();
        string[] news = [.. heard];
        heard.Clear();
        return news;
    }

    public void OnConnectedToMaster() => heard.Add("master");

    public void OnDisconnected(DisconnectCause cause) => heard.Add($"disconnected {cause}");

    public void OnJoinedLobby() => heard.Add("lobby");

    public void OnCreatedRoom() => heard.Add("created");

    public void OnJoinedRoom() => heard.Add($"joined {Client.CurrentRoom!.PlayerCount}");

    public void OnCreateRoomFailed(JoinError code, string message) => heard.Add($"not created {code}");

    public void OnJoinRoomFailed(JoinError code, string message)
    {
        heard.Add($"failed {code}");
        Refusal = message;
    }

    public void OnLeftRoom() => heard.Add("left room");

    public void OnPlayerEnteredRoom(RoomPlayer player) => heard.Add($"entered {player.ActorNumber}");

    public void OnPlayerLeftRoom(RoomPlayer player) => heard.Add($"left {player.ActorNumber}");

    public void OnMasterClientSwitched(RoomPlayer player) => heard.Add($"switched {player.ActorNumber}");

    public void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed) =>
        heard.Add($"{player.ActorNumber}={player.CustomProperties.GetValueOrDefault("gr")}");

    public void OnRoomPropertiesUpdate(PropertyTable changed) => heard.Add("room changed");
}
