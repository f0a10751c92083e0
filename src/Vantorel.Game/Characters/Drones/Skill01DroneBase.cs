using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Drones;

/// <summary>The gunship of skill 1: tied to the ship by a line of light, it fights until its life runs out.</summary>
public class Skill01DroneBase : CharacterBase
{
    public LineRenderer? link;

    private float timeLifeCountdown;
    private PlayerBase? playerBase;

    public override CharacterType CharacterType => CharacterType.Drone;

    public PlayerBase? Player => playerBase ??= Battle.Match?.Player;

    public Skill01DroneAttack? Skill01DroneAttack => Attacker as Skill01DroneAttack;

    public Skill01DroneMove? Skill01DroneMove => Mover as Skill01DroneMove;

    /// <summary>Binds it to the ship, puts its weapons at rest and starts its states from the top.</summary>
    public void Initialize()
    {
        playerBase = Battle.Match?.Player;
        Skill01DroneAttack?.InitializeAttack();
        if (Object.Get<StateController>() is { StartState: { } start } states)
            states.TransitionToState(start);
    }

    public void SetLevelIndex(int level) => Skill01DroneAttack?.SetLevel(level);

    public void SetTimeLife(float seconds) => timeLifeCountdown = seconds;

    public override bool IsDead() => timeLifeCountdown < 0;

    public override void Countdown()
    {
        base.Countdown();
        timeLifeCountdown -= Time.Delta;
        if (link is not null && Player is { } player)
            link.SetPoints(Object.Position, player.Object.Position);
    }

    public override void Die()
    {
        Explode();
        Object.Recycle();
    }
}
