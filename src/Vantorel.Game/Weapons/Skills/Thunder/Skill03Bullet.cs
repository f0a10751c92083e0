using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills.Thunder;

/// <summary>
/// The thunder carrier of skill 3: it flies on through everything while its two balls part sideways to the edges of
/// the view, with a bolt of lightning between them. The carrier, the balls and the bolt each hurt what they touch.
/// </summary>
public class Skill03Bullet : BulletBase
{
    private const float Shortest = 0.00001f;

    public float speed;
    public float accelerationSpeed;
    public required Body myRigi;
    public required Skill03Ball leftBall;
    public required Skill03Ball rightBall;
    public required Skill03Lightning lightning;

    /// <summary>Shares of the skill's damage; the carrier's own damage is its template's.</summary>
    public float ballDamagePercent;
    public float lightningDamagePercent;

    private Vector2 direction;

    /// <summary>Links its parts to itself and gathers the balls back in, for a copy reused from the pool.</summary>
    public void Initialize()
    {
        foreach (var ball in (ReadOnlySpan<Skill03Ball>)[leftBall, rightBall])
        {
            ball.SetSkill03Bullet(this);
            ball.Initialize();
        }

        lightning.SetSkill03Bullet(this);
    }

    public override void SetDamage(float damage)
    {
        leftBall.SetDamage(ballDamagePercent * damage);
        rightBall.SetDamage(ballDamagePercent * damage);
        lightning.SetDamage(lightningDamagePercent * damage);
    }

    public void Shoot(float speed, Vector2 direction, float acceleration)
    {
        this.speed = speed;
        this.direction = direction.Length() <= Shortest ? Vector2.Zero : Face(direction);
        accelerationSpeed = acceleration;
        leftBall.StartMove();
        rightBall.StartMove();
    }

    protected override void FixedUpdate()
    {
        myRigi.MoveBy(direction * speed * Time.Delta);
        speed += accelerationSpeed * Time.Delta;
        leftBall.Updating();
        rightBall.Updating();
        lightning.Updating();
    }

    /// <summary>It pierces all and shows no hit of its own; it leaves at a border like any shot.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (Battle.IsHalted)
            return;

        if (targetTypes.Include(other))
        {
            if (other.Object.Get<ITakeHit>() is { } victim)
                Damage(victim);
        }
        else
            MeetBorder(other);
    }
}
