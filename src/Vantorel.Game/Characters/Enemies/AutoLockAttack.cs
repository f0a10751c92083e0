namespace Vantorel.Characters.Enemies;

/// <summary>Keeps the weapons beside it from ever re-arming.</summary>
public sealed class AutoLockAttack : Component
{
    protected override void OnEnabled() => Object.Get<CharacterAttackBase>()?.SetLookAttack(true);
}
