namespace Vantorel.Pvp;

/// <summary>The fixed numbers of a duel. The two matchmaking times come from remote values.</summary>
public static class PvPConfig
{
    public const int PrepareBattleTime = 3;
    public const int PrepareRematchingTime = 3;
    public const int ReMatchWaitingTime = 10;

    /// <summary>How long a living player has after the first death before the waves decide.</summary>
    public const int TimeWaitOtherPlayer = 45;
    public const float TimerPerMatch = 300;

    /// <summary>How far from the player's combat power the bots may be.</summary>
    public const int CombatPowerBotRange = 600000;

    /// <summary>A lead of this many waves ends a match.</summary>
    public const int WaveLeadToWin = 6;

    // What the two matchmaking times are until remote values replace them.
    private const float ShippedMatchingTotalTime = 20;
    private const float ShippedBotAfterTime = 18;

    /// <summary>Seconds of looking for a player before a bot steps in.</summary>
    public static float FindMatchingTotalTime { get; set; } = ShippedMatchingTotalTime;

    /// <summary>Seconds after which the server no longer offers this player to others.</summary>
    public static float FindBotAfterTime { get; set; } = ShippedBotAfterTime;

    static PvPConfig() =>
        World.Stopped += () =>
            (FindMatchingTotalTime, FindBotAfterTime) = (ShippedMatchingTotalTime, ShippedBotAfterTime);

    /// <summary>The value of the room property "RoomType".</summary>
    public enum RoomType
    {
        None,
        Bet,
        Battle,
    }
}
