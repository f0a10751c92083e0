using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss30;

/// <summary>
/// The field's side walls come up, and both side guns fire shots that glance off their own wall towards the middle
/// of the bottom edge, while the middle gun fires fans straight down.
/// </summary>
public class Boss30AttackComponent7 : EnemyAttackComponent
{
    public required BoundBullet bullet;
    public float speed;
    public float acceler;

    /// <summary>Where the bouncing shots are aimed to arrive after their bounce.</summary>
    public Vector2 targetPoint;
    public int numberShot;
    public float deltaShot;
    public float waitingTime;
    public required AttackPoint leftAttackPoint;
    public required AttackPoint rightAttackPoint;
    public required FrontBullet bulletMid;
    public float speedMid;
    public float accelerMid;
    public int numberShotMid;
    public float deltaShotMid;
    public int numberBulletMid;
    public float angleSpread;
    public required AttackPoint attackPoint;

    private Vector2 topRightScreen;
    private Vector2 bottomLeftScreen;

    /// <summary>The turn from straight down that sends a shot from <paramref name="gun"/> off its wall to the target.</summary>
    public static float BounceAngle(float toWall, float wallToTarget, float gunHeight, float targetHeight) =>
        MathF.Atan((wallToTarget + toWall) / (gunHeight - targetHeight)) * 180 / MathF.PI;

    protected override void OnStarted()
    {
        base.OnStarted();
        topRightScreen = Camera.Main.ScreenToWorld(Screen.Size);
        bottomLeftScreen = Camera.Main.ScreenToWorld(Vector2.Zero);
        targetPoint = new(0, bottomLeftScreen.Y);
    }

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        StartRoutine(Fans());
        EventDispatcher.Instance.Dispatch(EventKey.OnChangedBoundBorder, true);
        yield return Wait.Seconds(delayAttack);
        var wallToTarget = targetPoint.X - bottomLeftScreen.X;
        for (var shot = 0; shot < numberShot; shot++)
        {
            var left = leftAttackPoint.Position;
            var leftTurn = BounceAngle(left.X - bottomLeftScreen.X, wallToTarget, left.Y, targetPoint.Y);
            Fire(bullet, leftAttackPoint).Shoot(speed, EngineHelper.Down.Turned(leftTurn), acceler);
            var right = rightAttackPoint.Position;
            var rightTurn = BounceAngle(topRightScreen.X - right.X, wallToTarget, right.Y, targetPoint.Y);
            Fire(bullet, rightAttackPoint).Shoot(speed, EngineHelper.Down.Turned(-rightTurn), acceler);
            yield return Wait.Seconds(deltaShot);
        }

        yield return Wait.Seconds(waitingTime);
        EventDispatcher.Instance.Dispatch(EventKey.OnChangedBoundBorder, false);
    }

    private IEnumerable<Wait> Fans()
    {
        yield return Wait.Seconds(delayAttack);
        for (var shot = 0; shot < numberShotMid; shot++)
        {
            foreach (var direction in Directions.Spread(EngineHelper.Down, numberBulletMid, -angleSpread))
                Fire(bulletMid, attackPoint).Shoot(speedMid, direction, accelerMid);
            yield return Wait.Seconds(deltaShotMid);
        }
    }
}
