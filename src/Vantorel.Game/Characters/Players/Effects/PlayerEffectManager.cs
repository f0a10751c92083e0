namespace Vantorel.Characters.Players.Effects;

/// <summary>The effects by which the ship shows its shield, a pickup and its moments of grace.</summary>
public class PlayerEffectManager : Component
{
    public SceneObject? shieldEffect;
    public ParticleEmitter? pickupEffect;
    public PlayerReviveFadeEffect? reviveEffect;

    public void ActiveReviveEffect(float duration) => reviveEffect?.ActiveReviveFade(duration);

    public void ActivePickupEffect() => pickupEffect?.Play();

    public void ActiveShield(bool active) => shieldEffect?.Active = active;
}
