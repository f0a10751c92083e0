using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Homing shots that set off towards where the player was as the attack began.</summary>
public class MiniBoss3Component : VolleyPattern<HomingBullet>
{
    public float acceler;

    private Vector2 aim;

    protected override bool IsSilent => slient;

    protected override void BeforeVolleys() => aim = PositionAim;

    protected override void Volley(int shot)
    {
        Gun.PlayMuzzle();
        Fire(bullet, Gun).Shoot(speedBullet, Player, aim, acceler);
    }
}
