/*
 * Runs a cycle of routines and ball events. Enabling starts a fill after a short delay, which
 * spawns the balls one by one under the fire point. Each ball reports its end, and the last one to
 * go starts the next fill. Attacks play no part in this.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Ships.Guards;

/// <summary>Keeps five balls round the ship, which hurt what they touch and grow with the power level, and refills them once all are gone.</summary>
public class Player10Ball : PlayerAttackComponent
{
    public const int MaxBallAmount = 5;

    private const float SecondsBetweenBalls = 0.1f;

    public required BulletBase ballTemplate;
    public float radius = 1;
    public float delayFillBall = 5;
    public float delayFillBallOnStart = 0.5f;

    private readonly List<BulletBase> balls = [];
    private Routine? fillBallRoutine;

    public int CurrentBulletAmount => balls.Count;

    protected BulletBase? FirstBall => balls.FirstOrDefault();

    public override void PreloadStartIngame() => ballTemplate.PreloadPool(MaxBallAmount);

    public override void Attacking() { }

    protected virtual void OnFillBallCompleted() { }

    protected override void OnEnabled() => Refill(delayFillBallOnStart);

    protected override void OnDisabled()
    {
        fillBallRoutine?.Stop();
        foreach (var ball in balls)
        {
            // Unsubscribing comes first: the handler would change the list during this loop and
            // could start a refill on a disabled weapon.
            ball.onDestroy.RemoveListener(OnBallDestroyed);
            ball.Recycle();
        }

        balls.Clear();
    }

    private void Refill(float delay)
    {
        fillBallRoutine?.Stop();
        fillBallRoutine = StartRoutine(IEFill(delay));
    }

    private IEnumerable<Wait> IEFill(float delay)
    {
        yield return Wait.Seconds(delay);
        for (var place = 0; place < MaxBallAmount; place++)
        {
            // Five places lie 72 degrees apart: 0, 72, 144, 216 and 288.
            var position = Vector2.UnitX.Rotated(place * 360f / MaxBallAmount) * radius;
            var ball = ballTemplate.Spawn(firePoint, position, initialPoolSize: MaxBallAmount);
            ball.onDestroy.AddListener(OnBallDestroyed);
            ball.SetDamage(DamageBullet(0));
            if (atkPartten.BulletsAt(CurrentLevel) is [var pattern, ..])
                ball.SetScale(pattern.Size);
            balls.Add(ball);
            yield return Wait.Seconds(SecondsBetweenBalls);
        }

        OnFillBallCompleted();
    }

    private void OnBallDestroyed(BulletBase ball)
    {
        // The ball may return from the pool, where a listener left behind would report twice.
        ball.onDestroy.RemoveListener(OnBallDestroyed);
        balls.Remove(ball);
        // This can also happen during a fill, if the first ball goes before the second is out.
        // Refill then stops that fill and waits the full delay again.
        if (balls.Count == 0)
            Refill(delayFillBall);
    }
}
