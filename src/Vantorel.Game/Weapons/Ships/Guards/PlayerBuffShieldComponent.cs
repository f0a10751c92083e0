using Vantorel.Characters.Players;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Guards;

/// <summary>Raises its owner's shield for a moment with each attack.</summary>
public class PlayerBuffShieldComponent : PlayerAttackComponent
{
    public override void Attacking()
    {
        (Character as IShield)?.TurnOnShield(FirstBullet.GetValue(BulletParameter.Duration), showEffect: true);
        EndAttack();
    }
}
