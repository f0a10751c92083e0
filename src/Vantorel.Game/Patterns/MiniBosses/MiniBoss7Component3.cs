using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Quickening single shots at where the player was as the clip began.</summary>
public sealed class MiniBoss7Component3 : VolleyPattern<FrontBullet>
{
    public float accelerationSpeedBullet;

    private Vector2 aim;

    protected override bool IsSilent => slient;

    protected override void BeforeVolleys() => aim = PositionAim;

    protected override void Volley(int shot)
    {
        Gun.PlayMuzzle();
        Fire(bullet, Gun).Shoot(speedBullet, aim, accelerationSpeedBullet);
    }
}
