using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>
/// Rings of bullets that stop and fly on, from every gun, their start swinging on a sine wave. A silent volley only
/// waits, and the swing waits with it.
/// </summary>
public sealed class MiniBoss10Component1 : BulletPattern<StopBullet>
{
    public required StopBulletInfor bulletInfor;
    public int numberDirection;
    public int numberShot;
    public float deltaShot;
    public float angleAmpli;
    public float cycle;

    protected override IEnumerable<Wait> Volleys()
    {
        var clock = 0f;
        for (var shot = 0; shot < numberShot; shot++)
        {
            if (!slient)
            {
                var around = Directions.Down(Boss15AttackComponent3.SwingAt(clock, angleAmpli, cycle));
                foreach (var point in attackPoints)
                {
                    point.PlayMuzzle();
                    foreach (var direction in Directions.Ring(numberDirection, around))
                        Fire(bullet, point).Shoot(direction, bulletInfor);
                }

                clock += deltaShot;
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
