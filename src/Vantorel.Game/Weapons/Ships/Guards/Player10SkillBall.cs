/*
 * Adds a shooting routine to the ring of its base class. A completed fill starts it, and after
 * each delay it trades the first ball in the list for a volley, until none is left. The base class
 * then refills the ring, which starts the routine anew.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Guards;

/// <summary>A ring of balls that spends them one by one, each as a volley from where it was.</summary>
public class Player10SkillBall : Player10Ball
{
    private const int ShotsPreloaded = 4;

    public required AttackPartten skillPartten;
    public required FrontBullet skillTemplate;
    public float skillDelay = 5;

    private Routine? shootRoutine;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        skillTemplate.PreloadPool(ShotsPreloaded);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        shootRoutine?.Stop();
    }

    protected override void OnFillBallCompleted()
    {
        // Enemies may clear the ring while the old routine still waits; left running, it would
        // spend balls of the new ring beside the new routine.
        shootRoutine?.Stop();
        shootRoutine = StartRoutine(IEShoot());
    }

    private IEnumerable<Wait> IEShoot()
    {
        do
        {
            yield return Wait.Seconds(skillDelay);
            if (FirstBall is { } ball)
                Spend(ball);
        } while (CurrentBulletAmount > 0);
    }

    private void Spend(BulletBase ball)
    {
        // The position is read before the ball is destroyed, as the volley starts from there.
        var from = ball.Object.Position;
        ball.SelfDestroy(true);
        foreach (var shot in skillPartten.BulletsAt(CurrentLevel))
        {
            var bullet = GraphicManager.Instance.GetBullet(skillTemplate, from + shot.positon, shot.Angle);
            bullet.SetScale(shot.Size);
            bullet.SetDamage(Upgraded(shot.Damage, skillPartten));
            bullet.Shoot(shot.Speed);
        }
    }
}
