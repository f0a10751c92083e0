namespace Vantorel.Characters.Enemies;

/// <summary>Stops an enemy's animations and its gun for as long as it is frozen.</summary>
public sealed class FrozenListener : Component
{
    public required CharacterAttackBase character;
    public Rig[] skeletalAnimations = [];

    public void OnFrozen(bool frozen)
    {
        character.SetLookAttack(frozen);
        foreach (var rig in skeletalAnimations)
            rig.timeScale = frozen ? 0 : 1;
    }

    protected override void OnCreate() => Object.Get<IFrozen>()?.OnFrozen.AddListener(OnFrozen);

    protected override void OnEnabled() => OnFrozen(false);

    protected override void OnDestroyed() => Object.Get<IFrozen>()?.OnFrozen.RemoveListener(OnFrozen);
}
