namespace Vantorel.Characters.Players.Effects;

/// <summary>The wings of light that the ship wears during its super power.</summary>
public class PlayerEffect : Component
{
    private const float WarningSeconds = 1;

    public required AutoDestroy superEffectContainer;

    /// <summary>A stream that lasts as long as the power.</summary>
    public required ParticleEmitter wing1;

    /// <summary>A halo that goes out shortly before the end, as a warning.</summary>
    public required ParticleEmitter wing2;
    public required PlayerBase player;

    /// <summary>Wings that are still out keep the length that they were given, and only start again.</summary>
    public void StartSuperPowerEffect(float duration)
    {
        if (!wing1.IsPlaying && !wing2.IsPlaying)
        {
            wing1.duration = duration;
            wing2.life = MathF.Max(Time.FrameSeconds, duration - WarningSeconds);
        }

        superEffectContainer.Object.Active = false;
        superEffectContainer.Object.Active = true;
        superEffectContainer.StartAutoDestroy(() => !player.IsSuperPower());
    }

    public void StopSuperPowerEffect() => superEffectContainer.Destroy();

    protected override void OnEnabled()
    {
        player.onSuperPower.AddListener(StartSuperPowerEffect);
        player.onStopSuperPower.AddListener(StopSuperPowerEffect);
    }

    protected override void OnDisabled()
    {
        player.onSuperPower.RemoveListener(StartSuperPowerEffect);
        player.onStopSuperPower.RemoveListener(StopSuperPowerEffect);
    }
}
