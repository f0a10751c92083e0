namespace Vantorel.Weapons.Ships.Guards;

/// <summary>Shields the ship for as long as its weapon set is out.</summary>
public class Player8EvolveShieldComponent : PlayerAttackComponent
{
    private const float DurationWithoutEvolve = 30;

    public override bool CanAttack() => false;

    public override void Attacking() => EndAttack();

    // These follow the object rather than every call of SetState: a set that is off is switched off again at each
    // change of form, and must not take down a shield that it never raised.
    protected override void OnEnabled() =>
        Player?.TurnOnShield(Player.Evolve?.Duration ?? DurationWithoutEvolve, showEffect: true);

    protected override void OnDisabled() => Player?.TurnOffShield();
}
