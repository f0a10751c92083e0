/*
 * Switches a shield object on and the owner's immortality with it, waits duration seconds, then
 * switches both off.
 */
using Vantorel.Characters.Bosses;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Raises the shield: every part is immortal until it falls again.</summary>
public sealed class MiniBoss9Component2 : EnemyAttackComponent
{
    public required SceneObject shield;
    public float duration;

    public void SetShield(bool active) => shield.Active = active;

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        // Null when the owner is no MiniBossBase; the shield still goes up and down.
        var owner = Character as MiniBossBase;
        SetShield(true);
        owner?.TurnOnImmortal(0);
        yield return Wait.Seconds(duration);
        owner?.TurnOffImmortal();
        SetShield(false);
    }
}
