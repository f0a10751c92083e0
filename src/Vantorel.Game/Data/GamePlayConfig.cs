namespace Vantorel.Data;

/// <summary>The tuning of a match. Times are in seconds; arrays are read at the difficulty less one.</summary>
public static class GamePlayConfig
{
    public const float freeMoveBeforeWin = 1f;
    public const float delayWin = 4f;
    public const float delayLose = 1.5f;
    public const float playerDelayMoveWin = 2f;
    public const float playerMoveWinDuration = 3f;

    public const int coinPerEnemyEndless = 20;
    public const int coinPerBossEndless = 1000;
    public const int coinPerWaveEndless = 200;

    public const int coinBaseBossBattle = 5000;
    public const int coinMulPerLevel = 500;

    /// <summary>The share of a boss battle's coins that is paid for every win after the first.</summary>
    public const float coinNextDefeatPercent = 0.1f;

    /// <summary>The percent chance of a chip in a boss battle.</summary>
    public const int probabilityDropChipDefault = 20;

    /// <summary>The percent chance of a chip in a campaign match.</summary>
    public static readonly int[] probabilityDropChipDifficult = [10, 30, 60];

    public static readonly float[] coinMulByDifficults = [1f, 1.25f, 1.5f];
    public static readonly int[] gemDropPercentByDiffcults = [20, 30, 40];
}
