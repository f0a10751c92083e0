namespace Vantorel.Weapons.Skills;

/// <summary>
/// An orbit bomb: a spinning ring of bullets that swing out and back, then explode with a force that grows with the
/// bullets still alive. A bomb whose bullets all fall before that goes quietly.
/// </summary>
public class SubSkill12AttackComponent : Component
{
    private const int MostVictims = 32;
    private const int BulletsPreloaded = 10;
    private const int ExplosionsPreloaded = 2;

    public required SceneObject container;
    public required Skill12Bullet miniSubTemplate;
    public LayerMask explosionLayer;
    public float explosionRadius = 1.5f;
    public int numberBullet;
    public float speedRotate;
    public SceneObject? goExplosion;
    public float damage;

    private readonly Collider[] explosionResults = new Collider[MostVictims];
    private readonly List<Skill12Bullet> listSubSkill = new(16);
    private bool attacking;

    public bool Attacking => attacking;
    public IReadOnlyList<Skill12Bullet> Bullets => listSubSkill;

    public void SetDamage(float value) => damage = value;

    public void Initialize(
        int count,
        float speedMove,
        float rotate,
        float duration,
        float radius,
        SceneObject? explosion
    )
    {
        // Left-over bullets go first, while the bomb is not yet armed to follow them.
        attacking = false;
        RecycleBullets();
        (speedRotate, goExplosion, numberBullet, attacking) = (rotate, explosion, count, true);
        for (var index = 0; index < count; index++)
        {
            var bullet = miniSubTemplate.Spawn(container, initialPoolSize: BulletsPreloaded);
            bullet.Object.LocalScale = Vector2.One;
            bullet.Object.LocalRotation = 360 / count * index;
            bullet.Object.LocalPosition = Vector2.Zero;
            listSubSkill.Add(bullet);
            bullet.DoMove(this, radius, duration);
            bullet.SetDamage(damage);
        }
    }

    /// <summary>The first bullet home sets the bomb off.</summary>
    public void SubMoveDone()
    {
        if (!attacking)
            return;

        attacking = false;
        if (goExplosion is not null)
            Explosion();
        RecycleBullets();
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Normal));
        Object.Recycle();
    }

    public void Explosion()
    {
        goExplosion?.Spawn(Object.Position, initialPoolSize: ExplosionsPreloaded);
        var alive = 0;
        foreach (var bullet in listSubSkill)
        {
            if (bullet.Exists() && bullet.Object.ActiveInHierarchy && bullet.Enabled)
                alive++;
        }

        if (alive == 0)
            return;

        var count = Overlaps.Circle(Object.Position, explosionRadius, explosionLayer, explosionResults);
        foreach (var collider in explosionResults.AsSpan(0, count))
            collider.Object.Get<ITakeHit>()?.TakeHit(damage * alive);
    }

    /// <summary>A bullet that leaves play leaves the bomb; when the last has gone, the bomb goes too.</summary>
    public void Forget(Skill12Bullet bullet)
    {
        if (!listSubSkill.Remove(bullet) || listSubSkill.Count > 0 || !attacking)
            return;

        attacking = false;
        Object.Recycle();
    }

    protected override void Update()
    {
        if (attacking)
            container.LocalRotation += speedRotate * Time.Delta;
    }

    private void RecycleBullets()
    {
        // Each bullet takes itself off the list as it goes.
        for (var index = listSubSkill.Count - 1; index >= 0; index--)
        {
            if (index < listSubSkill.Count)
                listSubSkill[index].Recycle();
        }

        listSubSkill.Clear();
    }
}
