namespace Vantorel.Characters.Enemies.Placed;

/// <summary>One of a pair that a <see cref="TwinController"/> moves.</summary>
public sealed class TwinEnemy : EnemyBase
{
    protected override void OnEnabled() => Initalize();
}
