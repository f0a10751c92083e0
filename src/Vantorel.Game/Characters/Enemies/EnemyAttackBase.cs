using Vantorel.Popups.Developer;

namespace Vantorel.Characters.Enemies;

/// <summary>An attack controller whose target is the player's ship.</summary>
public abstract class EnemyAttackBase : CharacterAttackBase
{
    public override void FindTarget()
    {
        if (!TestLevelGobal.isTestLevel)
            Character?.target = Battle.Ship;
    }
}
