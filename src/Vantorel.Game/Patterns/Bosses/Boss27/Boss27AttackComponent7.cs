/*
 * Runs two timelines side by side: beams that set the length of the attack, and spreads that
 * don't. After WindUp, Volleys lights the beams, starts FireSpreads, waits out duration, then
 * plays the closing clip and holds for delayEnd. SetLasers switches beams and muzzle effects as
 * one.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss27;

/// <summary>
/// A set of beams burns down while every gun fires turns of tight spreads. The spreads keep their own time and go on
/// after the beams are out.
/// </summary>
public class Boss27AttackComponent7 : EnemyAttackComponent
{
    public float delayEnd;
    public List<SceneObject> lasers = [];
    public List<ParticleEmitter> muzzles = [];
    public float duration;
    public required FrontBullet bullet;
    public float speed;
    public float acceler;
    public float delayShot;
    public int numberTurn;
    public float deltaTurn;
    public int numberShot;
    public float deltaShot;
    public int numberBullet;
    public float angleSpread;
    public string? startAnimName;
    public string? endAnimName;

    public void SetLasers(bool isActive)
    {
        // Beams and muzzles are walked separately, so the two lists need not match in length and
        // either may be empty.
        foreach (var laser in lasers)
            laser.Active = isActive;
        foreach (var muzzle in muzzles)
        {
            if (isActive)
                muzzle.Play();
            else
                muzzle.Stop();
        }
    }

    protected override IEnumerable<Wait> WindUp()
    {
        Animate(startAnimName, loop: false);
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        SetLasers(true);
        // Not waited for, so late turns can outlast the beams. With delayShot 1, two turns of
        // three shots, deltaShot 0.5 and deltaTurn 1, the last turn fires at about 3.5, 4 and 4.5
        // seconds, after beams of duration 3 have gone out.
        StartRoutine(FireSpreads());
        yield return Wait.Seconds(duration);
        SetLasers(false);
        Animate(endAnimName, loop: false);
        // Keeps the attack open after the beams go out, leaving time for the closing clip.
        yield return Wait.Seconds(delayEnd);
    }

    private IEnumerable<Wait> FireSpreads()
    {
        yield return Wait.Seconds(delayShot);
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                foreach (var point in attackPoints)
                {
                    point.PlayMuzzle();
                    var spread = Spreads.Repeated(EngineHelper.Down, numberBullet, angleSpread, minusFirst: true);
                    foreach (var direction in spread)
                        Fire(bullet, point).Shoot(speed, direction, acceler);
                }

                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }
}
