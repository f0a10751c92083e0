using Vantorel.Platform.Rooms;
using Vantorel.Pvp.Network;
using Console = Vantorel.Core.Debugging.Console;

namespace Vantorel.Pvp.Test;

/// <summary>
/// The developer's room test: each game spawns a ball in one room, publishes where it is dragged, and scores when its
/// ball is dragged well above the other's. Both players' values are shown as they arrive.
/// </summary>
public sealed class GameController : PvPService<GameController, PvPPlayerProperties>
{
    public const string RoomName = "PvPTestRoom";
    private const float ScoringLead = 2;

    public required ButtonBase playButton;
    public required PvPPlayerPropertiesSyncTest myPlayerView;
    public required PvPPlayerPropertiesSyncTest otherPlayerView;

    protected override string TemplateResourcesPath => "PvPTest/ResourcesPath";

    public void JoinRoom()
    {
        playButton.Object.Active = false;
        JoinOrCreateRoom(RoomName);
    }

    public void SpawnPlayer()
    {
        if (Templates is not { } templates)
            return;

        var place = IsMasterClient ? new Vector2(-1, 0) : new Vector2(1, 0);
        var view = Client.Spawn(templates.Ball, place);
        view.Object.Get<Ball>()?.Init(LocalPlayer!);
    }

    // The testers read the room's news in the log window.
    protected override void OnCreated()
    {
        base.OnCreated();
        Console.Instance.Preload();
    }

    protected override void OnStart() => playButton.Object.Active = false;

    protected override void RegisterCallback()
    {
        playButton.AddListener(JoinRoom);

        // The lobby must be joined before a room can be asked for.
        onConnectedToMaster += () =>
        {
            JoinLobby();
            playButton.Object.Active = true;
        };
        onJoinedRoom += SpawnPlayer;
        onLeftRoom += () => playButton.Object.Active = true;
        onOtherEnteredRoom += otherPlayerView.ShowProperties;
        onPlayerPropertiesUpdate += OnPropertiesUpdate;
    }

    private void OnPropertiesUpdate(PvPPlayerProperties? player, PropertyTable changed)
    {
        if (player is null)
        {
            Logs.LogError("Player is null!");
            return;
        }

        if (player.IsLocal)
        {
            myPlayerView.ShowProperties(player);
            return;
        }

        otherPlayerView.ShowProperties(player);
        var (mine, theirs) = (LocalPlayer!.GetAs(Ball.PosKey, Vector2.Zero), player.GetAs(Ball.PosKey, Vector2.Zero));
        if (mine.Y >= theirs.Y - ScoringLead)
            return;

        player.Set(Ball.ScoreKey, player.GetAs(Ball.ScoreKey, 0) + 1);
        player.SyncProperties(false);
    }
}
