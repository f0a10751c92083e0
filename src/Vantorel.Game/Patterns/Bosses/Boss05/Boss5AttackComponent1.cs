using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>Rings whose aim swings out by shrinking steps and then part of the way back.</summary>
public class Boss5AttackComponent1 : BulletPattern<FrontBullet>
{
    public float delayStartAttack;
    public float delayEndAttack;
    public int numberDirection;
    public int numberShot;
    public float deltaShot;
    public float deltaAngle;
    public int numberReturn;
    public string? startAttackAnim;

    /// <summary>It opens with its own start clip and delay, and closes with a delay.</summary>
    protected virtual bool HasStartAndEnd => true;

    protected override IEnumerable<Wait> WindUp()
    {
        if (!HasStartAndEnd)
            return base.WindUp();
        Animate(startAttackAnim, loop: false);
        return [Wait.Seconds(delayStartAttack)];
    }

    protected override IEnumerable<Wait> Volleys()
    {
        if (HasStartAndEnd)
            Animate(attackAnim, loop: true);

        var swing = new Swing(numberShot, numberReturn, deltaAngle);
        var around = Vector2.Down;
        while (swing.HasNext)
        {
            around = around.Turned(swing.Next());
            foreach (var point in attackPoints)
                Fire(bullet, point, Directions.Ring(numberDirection, around), speedBullet);
            yield return Wait.Seconds(deltaShot);
        }

        if (HasStartAndEnd)
            yield return Wait.Seconds(delayEndAttack);
    }
}
