namespace Vantorel.Characters;

/// <summary>Shakes the camera when the character beside it dies.</summary>
public sealed class CharacterShakeCamera : Component
{
    public CameraShakeType type;

    public void DoShake() => EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(type));

    protected override void OnEnabled() => Object.Get<CharacterBase>()?.AddOnDie(DoShake);

    protected override void OnDisabled() => Object.Get<CharacterBase>()?.RemoveOnDie(DoShake);
}
