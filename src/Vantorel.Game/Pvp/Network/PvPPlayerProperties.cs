/*
 * Ties a property table to one room player, either handed over directly or found in the table
 * under PlayerKey. Id, name and actor number are read through that player, with defaults while
 * there is none. Renaming and syncing need the player and otherwise only log.
 */
using Vantorel.Platform.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>The synchronised values of one player, bound to that player as the room service knows them.</summary>
public class PvPPlayerProperties : PvPProperties
{
    /// <summary>Holds the player object itself. It stays on this side: the room service carries only plain values.</summary>
    public const string PlayerKey = "_pk";

    public PvPPlayerProperties() { }

    public PvPPlayerProperties(RoomPlayer player) => InitPlayerSync(player);

    public PvPPlayerProperties(IReadOnlyDictionary<object, object?>? properties)
        : base(properties) => TakePlayerFromTable();

    /// <summary>
    /// Null until InitPlayerSync runs or TakePlayerFromTable finds one.
    /// </summary>
    public RoomPlayer? Player { get; private set; }

    public virtual string UserId => Player?.UserId ?? "";

    public string NickName => Player?.NickName ?? "";

    public bool IsLocal => Player is { IsLocal: true };

    public int ActorNumber => Player?.ActorNumber ?? RoomPlayer.NoActor;

    public void InitPlayerSync(RoomPlayer player)
    {
        Player = player;
        Set(PlayerKey, player);
        Init(player.CustomProperties, false);
    }

    /// <summary>
    /// Compares ids, not references, so two separate objects bound to the same player match. A
    /// subclass that overrides UserId changes the outcome.
    /// </summary>
    public bool Is(PvPPlayerProperties? other) =>
        other is not null && string.Equals(UserId, other.UserId, StringComparison.Ordinal);

    public void SetNickName(string nickName)
    {
        if (Player is null)
        {
            DebugLog("SetNickName false. Player is not ready");
            return;
        }

        Player.NickName = nickName;
    }

    public override void DoSyncProperties()
    {
        if (Player is null)
        {
            DebugLog("Sync failed! Player is null or not ready!", failed: true);
            return;
        }

        Player.SetCustomProperties(this);
    }

    protected void TakePlayerFromTable()
    {
        // A missing entry or one of another type leaves Player as it was.
        if (Get(PlayerKey, null) is RoomPlayer player)
            Player = player;
    }
}
