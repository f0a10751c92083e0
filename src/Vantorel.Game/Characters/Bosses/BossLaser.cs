namespace Vantorel.Characters.Bosses;

/// <summary>A boss's beam: each time it is switched on, it first shows a thin line where it will burn, and only then hurts.</summary>
public sealed class BossLaser : Component
{
    public required SceneObject warning;
    public required SceneObject beam;
    public float chargeSeconds = 0.5f;

    protected override void OnEnabled()
    {
        (warning.Active, beam.Active) = (true, false);
        this.StartRoutineDelay(chargeSeconds, Burn);
    }

    private void Burn() => (warning.Active, beam.Active) = (false, true);
}
