namespace Vantorel.Pvp;

/// <summary>What ended a duel, so that the result can say so. The judge publishes it beside the result.</summary>
public enum PvPEnd
{
    None = 0,
    WaveLead = 1,
    ShotDown = 2,
    TimeUp = 3,
    OpponentLeft = 4,
    ConnectionLost = 5,
}
