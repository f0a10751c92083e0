/*
 * Each attack pairs the level's bullets with the thunders by index and casts a circle upward for
 * each pair. A struck victim is hurt at once, and the thunder then shows, follows and ends its
 * stroke by itself. The drone's death calls the end effects back to their thunders.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>Strikes the first enemy above each of its guns with a stroke of lightning that widens with each level.</summary>
public class Drone5AttackComponent : DroneAttackComponent
{
    /// <summary>One for each bullet of its largest level.</summary>
    public DroneThunder[] thunders = [];
    public float raycastLength = 12;
    public float raycastRadius = 0.3f;
    public LayerMask layerEnemy;
    public float sizeMutilLevel;

    public override void PreloadStartIngame() { }

    public override void Attacking()
    {
        var level = CurrentLevel;
        var shots = atkPartten.BulletsAt(level);
        var from = firePoint.Position;
        for (var index = 0; index < shots.Length && index < thunders.Length; index++)
        {
            var shot = shots[index];
            var gun = from + Vector2.Right * shot.GetValue(BulletParameter.OffsetRaycastX);
            if (Casts.Circle(gun, raycastRadius, Vector2.Up, raycastLength, layerEnemy) is not { } hit)
                continue;
            if (hit.Object.Get<ITakeHit>() is not { } victim)
                continue;

            victim.TakeHit(DamageBullet(index));
            var thunder = thunders[index];
            var end = hit.Object;
            // The stroke begins before its targets are set, but it first reads them at the end of
            // the frame, when both setters below have run.
            thunder.StartStroke(from + shot.positon, end.Position, shot.GetValue(BulletParameter.WaitHide));
            // A Size of 0.5 with a step of 0.1 at level 3 gives a width of 0.8.
            thunder.SetSize(shot.Size + sizeMutilLevel * level);
            thunder.SetStartTarget(firePoint, shot.positon);
            thunder.SetEndTarget(end, Vector2.Zero, end.Position);
        }

        EndAttack();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Character.AddOnDie(TurnOffAll);
    }

    private void TurnOffAll()
    {
        foreach (var thunder in thunders)
            thunder.TurnOff();
    }
}
