namespace Vantorel.Characters;

/// <summary>Decides how a kill is counted and which hit rules apply.</summary>
public enum EnemyType
{
    None = 0,
    Enemy = 1,
    Boss = 2,
    Rock = 4,
    MiniBoss = 5,
}
