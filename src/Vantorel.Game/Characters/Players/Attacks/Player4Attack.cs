/*
 * Adds beam drones to a craft's ordinary weapons. UpdateAttackPattern, which the base class calls
 * when the evolve state or the match state changes, compares the live drones with the number
 * wanted and rebuilds the whole group if they differ. Attack then shares one target among them.
 * The drones list holds what this craft has spawned, and Despawn kills and forgets them, also when
 * the craft is disabled.
 */
using Vantorel.Characters.Drones;
using Vantorel.Weapons;

namespace Vantorel.Characters.Players.Attacks;

/// <summary>Ship 4's craft. Evolved, it also leads one beam drone for each evolve level, and hands them its target.</summary>
public class Player4Attack : PlayerAttackBase
{
    private const int DronesPreloaded = 2;
    private const float DroneSide = 1.5f;
    private const float DroneAhead = 1.5f;
    private const float PreviewDroneAhead = 0.5f;

    /// <summary>How long the drones stay when there is no evolve cycle to end them.</summary>
    private const float UnboundLifeTime = 30;

    /// <summary>From evolve level 1.</summary>
    public Player4Drone[] droneTemplates = [];
    public required Collider raycastBox;
    public LayerMask targetFilter;

    private readonly List<Player4Drone> drones = new(DronesPreloaded);
    private Player4Drone? spawnedFrom;
    private SceneObject? target;

    public IReadOnlyList<Player4Drone> Drones => drones;

    /// <summary>
    /// Levels 0 and 1 both take the first template, level 3 takes the third, and a level past the
    /// end gives null, so no drones.
    /// </summary>
    private Player4Drone? DroneTemplate => droneTemplates.ElementAtOrDefault(Math.Max(0, EvolveLevel - 1));

    private float DroneLifeTime => Player?.Evolve?.Duration ?? UnboundLifeTime;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        foreach (var template in droneTemplates)
            template.CreatePool(DronesPreloaded);
    }

    public override void Attack()
    {
        // The base may decline to fire, but the drones still get their target below.
        base.Attack();
        if (drones.Count == 0)
            return;

        // A target is kept until it is gone or inactive, so the search does not run on each
        // attack.
        if (!target.Exists() || !target.ActiveInHierarchy)
            target = TargetSearch.Within(raycastBox, targetFilter);
        foreach (var drone in drones)
            if (drone.Alive)
                drone.SetTarget(target);
    }

    /// <summary>The drones come and go with the evolved weapons.</summary>
    protected override void UpdateAttackPattern()
    {
        base.UpdateAttackPattern();
        // Dead drones go first, or they would count as present below.
        drones.RemoveAll(drone => !drone.Alive);
        var wanted = IsArmed && IsEvolving ? EvolveLevel : 0;
        // At level 2, two live drones from the same template are left alone. If one has died, 1
        // differs from 2, and both are replaced.
        if (wanted == drones.Count && (wanted == 0 || spawnedFrom == DroneTemplate))
            return;

        Despawn();
        if (wanted > 0 && DroneTemplate is { } template)
        {
            spawnedFrom = template;
            for (var index = 0; index < wanted; index++)
                Spawn(template, index);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Despawn();
    }

    private void Spawn(Player4Drone template, int index)
    {
        var drone = template.Spawn(Object.Position, initialPoolSize: DronesPreloaded);
        drone.ResetState();
        drone.SetOwner(Player);
        drone.SetLifeTime(DroneLifeTime);
        // The first drone sits at -1.5 to the side and any later one at 1.5.
        drone.SetOffset(index == 0 ? -DroneSide : DroneSide, Active ? PreviewDroneAhead : DroneAhead);
        drones.Add(drone);
    }

    private void Despawn()
    {
        // A drone may have ended by itself before this.
        foreach (var drone in drones)
            if (drone.Alive)
                drone.Kill();
        drones.Clear();
    }
}
