/*
 * Attacking starts a burst only when the countdown is spent, and then sets it anew. The burst is a
 * routine that fixes its direction at the start, redraws the line from the moving fire point in
 * each frame and calls Burn at each tick. Burn sweeps a box along the beam into a reused buffer
 * and doses what it finds. Initializing, winning and disabling go through GoDark, which stops the
 * routine and clears what it drew.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// A one-second burst of a flickering beam that pierces up to eight targets, fired whenever its rest runs out. A
/// drone's burst leans five degrees toward the ship's line.
/// </summary>
public class Drone8Laser : DroneAttackComponent
{
    private const int MostVictims = 8;
    private const float BurstSeconds = 1;
    private const float Lean = 5;
    private const float BurnDepth = 1;

    public SceneObject? directionPoint;
    public required LineRenderer laseRender;
    public LayerMask layerEnemy;
    public LayerMask blockLayer;
    public SceneObject? hitEffect;
    public ParticleEmitter? muzzleEffect;
    public float maxDistance = 10;
    public FloatRange randomRange = new(-0.25f, 0.25f);

    /// <summary>Seconds between damage ticks.</summary>
    public float laseRate = 0.1f;

    private readonly CastHit[] results = new CastHit[MostVictims];
    private Routine? burst;

    public override void PreloadStartIngame() => hitEffect.CreatePool(MostVictims);

    public override void Initalize()
    {
        (fireCountdown, isActive) = (FireRate, true);
        GoDark();
    }

    /// <summary>Asked in every frame: the burst keeps its own rest.</summary>
    public override bool CanAttack() => Object.ActiveInHierarchy && isActive;

    public override void Attacking()
    {
        if (fireCountdown > 0)
            return;

        // Set as the burst begins, so the rest includes the burst: a FireRate of 3 leaves two
        // seconds of dark.
        fireCountdown = FireRate;
        burst?.Stop();
        burst = StartRoutine(IEBurst());
    }

    public override void OnWinGame()
    {
        isActive = false;
        GoDark();
    }

    /// <summary>The lean of a drone's beam: toward the ship's line from either side.</summary>
    public static float LeanOf(float droneX, float shipX) => droneX > shipX ? Lean : -Lean;

    protected override void OnDisabled() => GoDark();

    private void GoDark()
    {
        // A stopped routine doesn't reach its own clearing steps, so they are repeated below.
        burst?.Stop();
        burst = null;
        muzzleEffect?.Stop(clear: true);
        laseRender.SetPoints(Vector2.Zero, Vector2.Zero);
    }

    private IEnumerable<Wait> IEBurst()
    {
        var aim = directionPoint ?? firePoint;
        aim.Rotation = DroneBase is { Owner: { } ship } drone
            ? LeanOf(drone.Object.Position.X, ship.Object.Position.X)
            : 0;
        var along = aim.Up;
        var shot = Bullets.FirstOrDefault() ?? new();
        // Only the drawn line varies: at size 1 the default range gives a width from 0.75 to 1.25,
        // while Burn keeps to 1.
        laseRender.startWidth = shot.Size + Rng.Range(randomRange.min, randomRange.max);
        if (muzzleEffect is not null)
        {
            muzzleEffect.Object.Position = firePoint.Position;
            muzzleEffect.Object.LocalScale = new(shot.Size);
            muzzleEffect.Play();
        }

        // The tick starts full, so the first frame already burns.
        var (elapsed, tick) = (0f, laseRate);
        while (elapsed < BurstSeconds)
        {
            var from = firePoint.Position;
            laseRender.SetPoints(
                laseRender.Object.ToLocal(from),
                laseRender.Object.ToLocal(from + along * maxDistance)
            );
            if (tick >= laseRate)
            {
                // The excess is dropped: with frames of 0.04 seconds, a rate of 0.1 is met at
                // 0.12, so burns come every third frame.
                tick = 0;
                Burn(from, along, shot.Size, shot.Damage);
            }

            elapsed += Time.Delta;
            tick += Time.Delta;
            yield return Wait.Frame;
        }

        muzzleEffect?.Stop(clear: true);
        laseRender.SetPoints(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The damage is that of a frame, whatever the ticks' rate.</summary>
    private void Burn(Vector2 from, Vector2 along, float width, float damage)
    {
        var center = from + Vector2.Up * (BurnDepth / 2);
        // For a beam straight up, the box starts centred at 0.5 and travels 9 of the default 10
        // units, so its far edge stops at 10, where the line ends.
        var count = Casts.Box(center, new(width, BurnDepth), 0, along, maxDistance - BurnDepth, layerEnemy, results);
        var dose = damage * Time.Delta;
        foreach (var hit in results.AsSpan(0, count))
        {
            if (hit.Object.Get<HitBoxEnemy>() is { } part)
            {
                part.TakeHit(dose);
                Spark(hit.Point);
            }

            // Tested apart from the hit box, so an object with both components takes the dose
            // twice. One with EnemyBase doesn't end the loop, even on a blocking layer.
            if (hit.Object.Get<EnemyBase>() is { } enemy)
            {
                enemy.TakeHit(dose);
                Spark(hit.Point);
            }
            else if (blockLayer.Contains(hit.Object.Layer))
                break;
        }
    }

    private void Spark(Vector2 at) => hitEffect?.Spawn(at, initialPoolSize: MostVictims);
}
