using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Roster;

/// <summary>
/// Volleys of orbs swung round the muzzle: each volley a ring, the ring's running angle carried on from one volley to
/// the next, and the whole ring turned a little further every volley.
/// </summary>
public readonly record struct OrbitRing(
    RotateAroundBullet Bullet,
    RotateAroundBulletInfor Infor,
    AttackPoint Point,
    float NumberDirection,
    int NumberShot,
    float DeltaShot,
    float DeltaRotate
)
{
    /// <summary>A ring of so many, a fraction counting as one more: 2.5 gives three, 144 degrees apart.</summary>
    public static int Count(float numberDirection) => numberDirection > 0 ? (int)MathF.Ceiling(numberDirection) : 0;

    public IEnumerable<Wait> Fire(Vector2 around)
    {
        var step = Numbers.Ratio(360, NumberDirection);
        var angle = 0f;
        for (var shot = 0; shot < NumberShot; shot++)
        {
            Point.PlayMuzzle();
            for (var ray = 0; ray < Count(NumberDirection); ray++)
            {
                GraphicManager
                    .Instance.GetBullet(Bullet, Point.Position)
                    .SetOrginPoint(Point.Position)
                    .Shoot(Infor, around.Turned(angle));
                angle += step;
            }

            around = around.Turned(DeltaRotate);
            yield return Wait.Seconds(DeltaShot);
        }
    }
}
