namespace Vantorel.Pvp;

/// <summary>Where a player is on the way from matchmaking to the result.</summary>
public enum PvPStatus : byte
{
    None,
    PreJoinBetRoom,
    InBetRoom,
    PreJoinMatchRoom,
    InMatchRoom,
    PreBattle,
    InBattle,
    InResult,
    PreRematch,
    WaitingToChange,
}
