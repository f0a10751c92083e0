using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>Spreads at where the player was as the clip began, each volley faster than the last.</summary>
public class Boss12AttackComponent3 : VolleyPattern<FrontBullet>
{
    public float speedIncease;
    public int numberBullet;
    public float spreadAngle;
    public required AttackPoint attackPoint;

    private Vector2 aim;

    protected override bool LoopsAnimation => false;

    protected override void BeforeVolleys() => aim = Aim(attackPoint);

    protected override void Volley(int shot) =>
        Fire(
            bullet,
            attackPoint,
            Directions.Spread(aim, numberBullet, spreadAngle),
            speedBullet + speedIncease * shot,
            0
        );
}
