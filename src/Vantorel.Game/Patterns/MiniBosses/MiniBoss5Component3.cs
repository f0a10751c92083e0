using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Bursts of three shots about where the player was as the clip began.</summary>
public sealed class MiniBoss5Component3 : VolleyPattern<FrontBullet>
{
    public float spreadAngle;

    private Vector2 aim;

    protected override bool IsSilent => slient;

    protected override void BeforeVolleys() => aim = PositionAim;

    protected override void Volley(int shot)
    {
        Gun.PlayMuzzle();
        foreach (var direction in Directions.Spread(aim, 3, spreadAngle))
            Fire(bullet, Gun).Shoot(speedBullet, direction);
    }
}
