namespace Vantorel.Characters.Players;

/// <summary>A vulnerable spot of the ship, where bullets and enemies cost it a hit.</summary>
public class PlayerHitBox : Component, ITakeHit
{
    private const float AnyDamage = -1;

    public required PlayerBase player;

    public void TakeHit(float damage) => player.TakeHit(AnyDamage);

    public void Destroy() => player.TakeHit(AnyDamage);

    public SceneObject Transform() => player.Object;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag is Tags.Enemy or Tags.ShieldEnemy)
            player.TakeHit(AnyDamage);
    }
}
