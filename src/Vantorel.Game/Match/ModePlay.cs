namespace Vantorel.Match;

/// <summary>The kinds of match. A match has one; content may name several at once.</summary>
[Flags]
public enum ModePlay
{
    Campaign = 1,
    Endless = 2,
    BossBattle = 4,
    Tutorial = 8,
    Try = 16,
    PVP = 32,
    Drone = 64,
    Ship = 128,
    OrvexConquer = 256,
    ZoverUzed = 512,
}
