using Vantorel.Characters.Players;

namespace Vantorel.Characters.Drones;

/// <summary>A laser wing of skill 8: it flies in, sweeps its beam across the field and leaves with a blast.</summary>
public class Skill08DroneBase : CharacterBase
{
    private Vector2 offsetPosition;
    private PlayerBase? playerBase;

    public override CharacterType CharacterType => CharacterType.Drone;

    public Vector2 OffsetPosition => offsetPosition;

    public PlayerBase? PlayerBase => playerBase;

    public void SetOffsetPosition(Vector2 offset) => offsetPosition = offset;

    public void SetPlayerBase(PlayerBase? player) => playerBase = player;

    /// <summary>It dies when its states say so, at the end of its sweep.</summary>
    public override bool IsDead() => false;

    public override void Die()
    {
        Explode();
        (Attacker as Skill08DroneAttack)?.Explosion();
        Object.Recycle();
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Normal));
    }
}
