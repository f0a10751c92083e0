namespace Vantorel.Match.Records;

/// <summary>All that the level files say of one enemy.</summary>
public class EnemyData
{
    public EnemyStatData statData = new();
    public EnemyAttackData attackData = new();
    public EnemyMoveData moveData = new();
}
