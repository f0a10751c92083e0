/*
 * Attacking starts one routine, IEThrow, which raises a boomerang from the fire point, steers it
 * home to the drone and then may go on to call drones. The routine outlasts the attack: EndAttack
 * runs at once, and the next attack stops whatever the routine is still doing. OnStarted fills
 * droneBag from CallList, and spawned, cleared on each enabling, records that a drone has been
 * called. While the boomerang is out, the drone's own graphic is hidden and Owner is marked as
 * attacking.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Drones;
using Vantorel.Match.Pickups;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// Throws a boomerang high up and catches it again, then keeps the ship in company: whenever at most one drone is
/// out, it calls one of the drones that come before it in the catalogue.
/// </summary>
public class Drone10AttackComponent : DroneAttackComponent
{
    private const float ClimbSeconds = 1;
    private const float ReturnSpeed = 10;
    private const float Steering = 30;
    private const float CatchDistanceSquared = 0.2f;
    private const float CallSeconds = 0.5f;
    private const float CheckSeconds = 0.2f;

    public float flyPosY = 4;
    public required SceneObject graphic;
    public required BulletBase bullet;
    public ParticleEmitter? spawnEfx;

    private readonly ShuffleBag<Drone> droneBag = new(10);
    private BulletBase? instance;
    private Routine? throwing;
    private bool spawned;

    private Drone10? Owner => Character as Drone10;

    /// <summary>The drones that one at this level may call: the first level − 1 of the catalogue.</summary>
    public static IEnumerable<Drone> CallList(int level)
    {
        // Level 4 gives indexes 0, 1 and 2; levels 0 and 1 give none. An index without a drone is
        // skipped.
        for (var index = 0; index <= level - 2; index++)
        {
            if (GameResource.ShipData.GetDroneByIndex(index) is { } drone)
                yield return drone;
        }
    }

    public override void PreloadStartIngame()
    {
        bullet.CreatePool(4);
        spawnEfx?.Stop();
    }

    public override void Attacking()
    {
        throwing?.Stop();
        Owner?.SetAttacking(false);
        throwing = StartRoutine(IEThrow());
        // The rest between attacks thus counts from the throw, not from the catch.
        EndAttack();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        droneBag.Clear();
        var level = Owner?.GetStat(StatType.Power)?.RealCurrentLevel ?? 0;
        foreach (var drone in CallList(level))
            droneBag.Add(drone);
    }

    protected override void OnEnabled()
    {
        throwing?.Stop();
        // A throw cut short by disabling leaves the graphic hidden.
        graphic.Active = true;
        Owner?.SetAttacking(false);
        spawned = false;
        spawnEfx?.Stop();
    }

    /// <summary>A boomerang in flight goes back to its pool, but only while it is still out.</summary>
    protected override void OnDisabled()
    {
        Owner?.SetAttacking(false);
        ReleaseBoomerang();
    }

    private void ReleaseBoomerang()
    {
        if (instance.Exists() && instance.Object.ActiveInHierarchy)
            instance.Destroy();
        instance = null;
    }

    private IEnumerable<Wait> IEThrow()
    {
        Owner?.SetAttacking(true);
        graphic.Active = false;
        var from = firePoint.Position;
        var top = new Vector2(from.X, flyPosY);
        var boomerang = instance = GraphicManager.Take(bullet, from);
        boomerang.SetDamage(DamageBullet(0));

        for (var elapsed = 0f; elapsed <= ClimbSeconds; elapsed += Time.Delta)
        {
            boomerang.Object.Position = from + (top - from) * Math.Min(elapsed, 1);
            yield return Wait.Frame;
        }

        var heading = Vector2.Zero;
        // The boomerang can be gone before the climb ends; then the return is skipped and the
        // clean-up after it still runs.
        if (IsInPlay(boomerang))
        {
            boomerang.SetDamage(2 * DamageBullet(0));
            heading = boomerang.Object.Up;
        }

        while (IsInPlay(boomerang))
        {
            var way = Object.Position - boomerang.Object.Position;
            // The distance is squared, so the catch happens within about 0.45 units; stopping here
            // also keeps a zero vector out of the normalizing below.
            if (way.LengthSquared() < CatchDistanceSquared)
                break;

            // Turns part of the way each frame: 0.3 of it in a frame of 0.01 seconds, and straight
            // at the drone from 1/30 of a second up, where the factor is capped at 1.
            heading = (heading + (way.Normalized() - heading) * Math.Min(Time.Delta * Steering, 1)).Normalized();
            boomerang.Object.Up = heading;
            boomerang.Object.Position += heading * ReturnSpeed * Time.Delta;
            yield return Wait.Frame;
        }

        Owner?.SetAttacking(false);
        graphic.Active = true;
        ReleaseBoomerang();

        // A drone called since the last enabling, or an empty bag, ends the routine here.
        if (spawned || droneBag.Count == 0)
            yield break;

        while (true)
        {
            if (DroneBase.CurrentDrones.Count > 1)
            {
                yield return Wait.Seconds(CheckSeconds);
                continue;
            }

            spawnEfx?.Play();
            yield return Wait.Seconds(CallSeconds);
            // A draw without a template, or a missing ship, calls nothing, and the next round
            // draws again.
            if (droneBag.Next() is { CurrentTemplate: { } template } && Owner?.Owner is { } ship)
            {
                spawned = true;
                DroneItemIngame.EquipDrone(ship, template, ship.Object.Position);
            }

            yield return Wait.Seconds(CheckSeconds);
        }
    }

    private static bool IsInPlay(BulletBase boomerang) => boomerang.Exists() && boomerang.Object.ActiveInHierarchy;
}
