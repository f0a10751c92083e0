using Vantorel.Persistence.Records;
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Pvp.Network;

namespace Vantorel.Pvp;

/// <summary>
/// One side of a duel, held as that player's synchronised values: the local player, another player as last reported,
/// or a bot. Every read takes the key's default when the value is missing or of another type.
/// </summary>
public class PvPPlayer : PvPPlayerProperties
{
    public const string StatusKey = "StatusKey";
    public const string BattleRoomKey = "btrnk";
    public const string GameResultKey = "gr";
    public const string PauseKey = "gpk";
    public const string EndKey = "gre";
    public const string TimeKey = "time";
    public const string WaveKey = "wave";
    public const string LifeKey = "life";
    public const string ShipKey = "ship";
    public const string SkinKey = "skin";
    public const string DeviceKey = "dk";
    public const string NameKey = "n";
    public const string UserIdKey = "uid";
    public const string RankPointKey = "rp";
    public const string PreviousRankPointKey = "prp";
    public const string CombatPowerKey = "cp";
    public const string FavoriteShipKey = "fs";
    public const string MatchCountKey = "mc";
    public const string MatchWinKey = "mw";
    public const string WinStreakKey = "ws";
    public const string VipPointKey = "vp";

    public const int StartLife = 3;
    public const int StartShip = 501;

    public PvPPlayer() { }

    public PvPPlayer(RoomPlayer player)
        : base(player) { }

    public PvPPlayer(PlayerInformation? info) => Init(info);

    /// <summary>A copy of every value, the player object included.</summary>
    public PvPPlayer(PvPPlayer other)
        : base(other) { }

    public PvPStatus Status
    {
        get => (PvPStatus)GetAs<byte>(StatusKey, 0);
        set => Set(StatusKey, (byte)value);
    }

    public string BattleRoomName
    {
        get => GetAs(BattleRoomKey, "");
        set => Set(BattleRoomKey, value);
    }

    public bool IsInBattle => BattleRoomName.Length > 0;

    /// <summary>1 for a win, -1 for a loss, 0 while undecided.</summary>
    public int GameResult
    {
        get => GetAs(GameResultKey, 0);
        set => Set(GameResultKey, value);
    }

    /// <summary>The rule by which this player judged the battle; the other side reads it from the judge.</summary>
    public PvPEnd End
    {
        get => (PvPEnd)GetAs(EndKey, 0);
        private set => Set(EndKey, (int)value);
    }

    public bool IsWin => GameResult == 1;

    public bool IsLose => GameResult == -1;

    public int Paused
    {
        get => GetAs(PauseKey, 0);
        set => Set(PauseKey, value);
    }

    public override string UserId => GetAs(UserIdKey, "");

    public virtual string DeviceId => GetAs(DeviceKey, "");

    /// <summary>Seconds survived in the current wave.</summary>
    public virtual int Time
    {
        get => GetAs(TimeKey, 0);
        set => Set(TimeKey, value);
    }

    public virtual int Wave
    {
        get => GetAs(WaveKey, 0);
        set => Set(WaveKey, value);
    }

    public virtual int Life
    {
        get => GetAs(LifeKey, StartLife);
        set => Set(LifeKey, value);
    }

    public virtual int Ship
    {
        get => GetAs(ShipKey, 0);
        set => Set(ShipKey, value);
    }

    public virtual int Skin
    {
        get => GetAs(SkinKey, 0);
        set => Set(SkinKey, value);
    }

    public virtual bool IsBot => false;

    public string Name => GetAs(NameKey, "");

    public int RankPoint => GetAs(RankPointKey, 0);

    public int PreviousRankPoint => GetAs(PreviousRankPointKey, 0);

    public int CombatPower => GetAs(CombatPowerKey, 0);

    public int FavoriteShip => GetAs(FavoriteShipKey, 0);

    public int VipPoint => GetAs(VipPointKey, 0);

    /// <summary>Whether both are paired under one name.</summary>
    public bool IsBattleWith(PvPPlayer? other) =>
        other is not null && other.BattleRoomName.Length > 0 && other.BattleRoomName == BattleRoomName;

    /// <summary>1 when x is ahead of y, else -1: by wave, then seconds in it, then lives.</summary>
    public static int Compare(PvPPlayer x, PvPPlayer y)
    {
        if (x.Wave != y.Wave)
            return x.Wave > y.Wave ? 1 : -1;
        if (x.Time != y.Time)
            return x.Time > y.Time ? 1 : -1;
        return x.Life > y.Life ? 1 : -1;
    }

    /// <summary>A record of one who has a profile but is in no room, with the nickname and actor number given.</summary>
    public static PvPPlayer GenerateBOT(string nickName, int actorNumber, PlayerInformation? playerInfo)
    {
        var bot = new PvPPlayer(playerInfo);
        bot.InitPlayerSync(new PlayerClient(nickName, actorNumber, isLocal: false));
        bot.SyncProperties(true);
        return bot;
    }

    /// <summary>Fills in the player's standing, to go out with the next push.</summary>
    public void Init(PlayerInformation? info)
    {
        if (info is not null)
            Init(info.ToDictionaryOnlineData(), false);
    }

    public void PreJoinBetRoom() => Status = PvPStatus.PreJoinBetRoom;

    public void OnJoinedBetRoom()
    {
        Status = PvPStatus.InBetRoom;
        BattleRoomName = "";
        SyncProperties(true);
    }

    public void PreJoinMatchRoom(string name)
    {
        if (IsInBattle)
            Logs.Log(
                $"{NickName} currently battling in roomname={BattleRoomName}.\nLeave current to join roomname = {name}"
            );
        Status = PvPStatus.PreJoinMatchRoom;
        BattleRoomName = name;
        SyncProperties(true);
    }

    /// <summary>Leaves with the next push, together with the values of the coming battle.</summary>
    public void OnJoinedMatchRoom() => Status = PvPStatus.InMatchRoom;

    public void OnJoinBattleRoom() => Publish(PvPStatus.PreBattle);

    public virtual void StartBattle() => Publish(PvPStatus.InBattle);

    public virtual void FinishBattle() => Publish(PvPStatus.InResult);

    public void PreRematch() => Publish(PvPStatus.PreRematch);

    public void LeaveMatchRoom(bool sync)
    {
        BattleRoomName = "";
        if (sync)
            SyncProperties(true);
    }

    public void ResetStatus()
    {
        Status = PvPStatus.None;
        GameResult = 0;
        BattleRoomName = "";
        SyncProperties(true);
    }

    /// <summary>Whether the result changed, which then goes out at once with the rule that decided it.</summary>
    public bool Win(PvPEnd end = PvPEnd.None) => Decide(1, end);

    /// <inheritdoc cref="Win"/>
    public bool Lose(PvPEnd end = PvPEnd.None) => Decide(-1, end);

    /// <summary>The values of a battle that has not begun; all but the device's id go out at once.</summary>
    public void InitStartGame()
    {
        GameResult = 0;
        End = PvPEnd.None;
        Paused = 0;
        Life = StartLife;
        Wave = 0;
        Ship = StartShip;
        var ship = GameResource.ShipData.GetShipById(StartShip);
        Skin = Math.Max(0, ship?.GetIndexOfSkin(ship.GetSkinToShow()) ?? 0);
        Set(TimeKey, 0, true, syncRightAway: true);
        Set(DeviceKey, Device.Id);
    }

    /// <summary>Takes the stored standing, to go out with the next push.</summary>
    public void UpdatePvpData(UserPvpData data)
    {
        SetNickName(data.n ?? "");
        Set(UserIdKey, data.uid ?? "");
        Set(RankPointKey, data.rp);
        Set(PreviousRankPointKey, data.prp);
        Set(CombatPowerKey, data.cp);
        Set(MatchCountKey, data.mc);
        Set(MatchWinKey, data.mw);
        Set(WinStreakKey, data.ws);
        Set(VipPointKey, data.vp);
    }

    /// <summary>The card that the pre-game screen shows.</summary>
    public PlayerRegisterModel ToRegister()
    {
        var rate =
            TryGetValue(MatchCountKey, out var count)
            && TryGetValue(MatchWinKey, out var wins)
            && count is int matches and > 0
            && wins is int won
                ? (float)won / matches
                : 0;
        return new PlayerRegisterModel(UserId, NickName, CombatPower, null, RankPoint, rate, FavoriteShip, VipPoint);
    }

    private void Publish(PvPStatus status)
    {
        Status = status;
        SyncProperties(true);
    }

    private bool Decide(int result, PvPEnd end)
    {
        if (GameResult == result)
            return false;

        GameResult = result;
        if (end != PvPEnd.None)
            End = end;
        SyncProperties(true);
        return true;
    }
}
