namespace Vantorel.Match.Records;

/// <summary>How one enemy of a wave fires. Times are in seconds.</summary>
public class EnemyAttackData
{
    public bool isFire;
    public bool isLoop;
    public float timeLoop;
    public float delayStartFire;

    /// <summary>Before the difficulty raises it.</summary>
    public float speedBullet;
}
