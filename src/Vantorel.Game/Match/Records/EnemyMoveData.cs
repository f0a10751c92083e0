namespace Vantorel.Match.Records;

/// <summary>When one enemy of a wave enters, along which path, and what it does afterwards. Times are in seconds.</summary>
public class EnemyMoveData
{
    public bool loopPath;

    /// <summary>The path is a curve through its points.</summary>
    public bool isCuver;

    /// <summary>When it enters, on the spawner's clock.</summary>
    public float delayTimeStart;
    public float durationMove;

    public bool hitToFly;
    public float durationHit;

    public bool jumpToChar;
    public float delayJump;

    public bool moveToChar;
    public float durationMoveToChar;

    /// <summary>The entry path, in the spawner's space.</summary>
    public Vector2[] totalPaths = [];

    public bool isSquidMove;
    public float timeDelayMoveSquid;
    public float durationSquidMove;
    public float durationBetweentSquidMove;

    public bool isMoveRound;
    public bool isLoopMoveAroud;
    public float delayStartMoveAround;
    public float delayNextMoveAround;

    /// <summary>The wait before the first swap.</summary>
    public float nextSwad;
    public bool isSwapped;

    /// <summary>0 enters along the path; 1 and 2 are the two special appearances.</summary>
    public int isNewAppear;
}
