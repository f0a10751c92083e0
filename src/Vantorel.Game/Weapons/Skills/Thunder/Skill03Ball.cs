using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills.Thunder;

/// <summary>A ball of the thunder carrier: it flies off sideways until it nears the edge of the view, then rides along.</summary>
public class Skill03Ball : Component
{
    /// <summary>How far ahead of the ball the view must still reach for it to fly on.</summary>
    private const float LookAhead = 0.5f;

    public TargetType[] targetTypes = [];
    public float moveSpeed = 8;

    /// <summary>Its own way out, in the view's axes.</summary>
    public Vector2 directionMove = Vector2.UnitX;
    public float damage;
    public BulletHitEvent onHit = new();

    private Skill03Bullet? skill03Bullet;
    private bool activeMove;

    public bool IsMoving => activeMove;

    public void SetSkill03Bullet(Skill03Bullet carrier) => skill03Bullet = carrier;

    public void SetDamage(float value) => damage = value;

    public void Initialize() => (Object.LocalPosition, activeMove) = (Vector2.Zero, false);

    public void StartMove() => activeMove = true;

    public void Updating()
    {
        if (!activeMove)
            return;

        var way = directionMove.Normalized();
        Object.Position += way * moveSpeed * Time.Delta;
        if (!Strictly(Camera.Main.View).Contains(Object.Position + way * LookAhead))
            activeMove = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!targetTypes.Include(other) || other.Object.Get<ITakeHit>() is not { } victim || skill03Bullet is null)
            return;

        victim.TakeHit(damage);
        onHit.Invoke(new(victim, skill03Bullet, damage));
    }

    /// <summary>Its edge is already outside.</summary>
    private static Bounds Strictly(Bounds view) => new(view.Min + new Vector2(1e-4f), view.Max - new Vector2(1e-4f));
}
