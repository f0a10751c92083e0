/*
 * Runs one emitter as a chain of tweens: StartAttack moves it out, the end of that move opens the
 * bolt, and the open bolt lets Update deal damage at intervals. A separate delay, started together
 * with the first move, triggers the closing, which shrinks the bolt and then moves the emitter
 * back. Initialize and InitCollection supply the settings and the neighbour beforehand. The
 * doneRendeer flag is true only while the bolt is fully open.
 */
using Vantorel.Weapons.Bolts;

namespace Vantorel.Weapons.Skills;

/// <summary>
/// An emitter of the lightning ring: it moves out, opens its bolt to its neighbour and burns what the bolt crosses,
/// then closes it and moves back in. Pooled, it leaves no move or closing behind.
/// </summary>
public class SubSkill11AttackComponent : Component
{
    private const int MostVictims = 8;
    private const int SparksPreloaded = 4;
    private static readonly Vector2 CastBox = new(0.5f, 1);

    public LayerMask layerEnemy;
    public ParticleEmitter? muzzleEffect;
    public SceneObject? hitEffect;
    public required LightningBoltLine lineLaser;
    public float timeMove = 1;
    public float distaneMove = 2;
    public float timeLaser = 0.8f;
    public float damage;
    /// <summary>
    /// Seconds between two burns, not burns per second: 0.5 gives about two a second.
    /// </summary>
    public float fireRate;

    private readonly CastHit[] results = new CastHit[MostVictims];
    private Skill11AttackComponent? skill11AttackComponent;
    private SubSkill11AttackComponent? subSkillLink;
    private bool doneRendeer;
    private float cooldown;
    private Tween? move;
    private Tween? beam;
    private Tween? closing;

    /// <summary>Where the neighbour stands, in this emitter's own space.</summary>
    public Vector2 EndValue => subSkillLink.Exists() ? Object.ToLocal(subSkillLink.Object.Position) : Vector2.Zero;

    /// <summary>Away from the middle of the ring, in the ring's space.</summary>
    private Vector2 Outward => Vector2.UnitY.Rotated(Object.LocalRotation);

    public void Initialize(
        Skill11AttackComponent owner,
        float moveSeconds,
        float distance,
        float laserSeconds,
        float hurt,
        float rate
    )
    {
        (skill11AttackComponent, timeMove, distaneMove, timeLaser, damage, fireRate) = (
            owner,
            moveSeconds,
            distance,
            laserSeconds,
            hurt,
            rate
        );
        doneRendeer = false;
        lineLaser.Draw(Vector2.Zero, Vector2.Zero);
        muzzleEffect?.Play();
        cooldown = 0;
    }

    public void InitCollection(SubSkill11AttackComponent link) => subSkillLink = link;

    /// <summary>
    /// The time counts from the start of the outward move, so with 5 seconds, a move of 1 and an
    /// opening of 0.8, the bolt burns for about 3.2.
    /// </summary>
    public void StartAttack(float timeLive)
    {
        ActiveMove();
        closing = Tweens.Delay(timeLive, EndAttack);
    }

    public void EndAttack() => UnActiveLaser();

    public void ActiveMove() =>
        move = Object.TweenLocalMove(Object.LocalPosition + Outward * distaneMove, timeMove).OnComplete(ActiveLaser);

    public void ActiveLaser()
    {
        muzzleEffect?.Play();
        // The end point is read once for the whole opening; Update follows a moving neighbour only
        // afterwards.
        beam = Tweens.Value(Vector2.Zero, EndValue, timeLaser, Show).OnComplete(() => doneRendeer = true);
    }

    public void UnActiveLaser()
    {
        muzzleEffect?.Play();
        doneRendeer = false;
        // An opening still under way must stop here, or its completion would set doneRendeer again
        // during the closing.
        beam?.Kill();
        beam = Tweens.Value(EndValue, Vector2.Zero, timeLaser, Show).OnComplete(UnActiveMove);
    }

    /// <summary>
    /// Undoes the outward step by the same product, so it returns to the start only if rotation and
    /// distance have not changed since.
    /// </summary>
    public void UnActiveMove() => move = Object.TweenLocalMove(Object.LocalPosition - Outward * distaneMove, timeMove);

    protected override void Update()
    {
        if (!doneRendeer)
            return;

        Show(EndValue);
        cooldown -= Time.Delta;
        if (cooldown > 0 || !subSkillLink.Exists())
            return;

        cooldown = fireRate;
        var way = subSkillLink.Object.Position - Object.Position;
        var count = Casts.Box(Object.Position, CastBox, 0, way, way.Length(), layerEnemy, results);
        // Only the first count entries belong to this cast; the reused array may hold older hits
        // beyond them.
        foreach (var hit in results.AsSpan(0, count))
        {
            if (hit.Object.Get<ITakeHit>() is not { } victim)
                continue;
            victim.TakeHit(damage);
            if (hitEffect is not null && Battle.IsPlaying)
                hitEffect.Spawn(hit.Point, initialPoolSize: SparksPreloaded);
        }
    }

    protected override void OnDisabled()
    {
        move?.Kill();
        beam?.Kill();
        closing?.Kill();
        doneRendeer = false;
    }

    private void Show(Vector2 end) => lineLaser.Draw(Vector2.Zero, end);
}
