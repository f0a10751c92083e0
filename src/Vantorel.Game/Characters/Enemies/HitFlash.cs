namespace Vantorel.Characters.Enemies;

/// <summary>Whitens a rig for a moment when its character, or a part of it, is hurt.</summary>
public sealed class HitFlash : Component
{
    private const float FadeSeconds = 0.09f;

    public required Rig rig;
    public float strength = 0.8f;

    /// <summary>The least seconds between two flashes, so that steady fire does not bleach it.</summary>
    public float interval = 0.12f;

    private float sinceFlash;

    protected override void OnCreate()
    {
        foreach (var character in Object.GetAllInChildren<CharacterBase>(includeInactive: true))
            character.OnTakeHit += Flash;
    }

    protected override void OnEnabled() => (sinceFlash, rig.Flash) = (interval + FadeSeconds, 0);

    protected override void Update()
    {
        rig.Flash = strength * Numbers.Clamp01(1 - sinceFlash / FadeSeconds);
        sinceFlash += Time.RealDelta;
    }

    private void Flash(float damage)
    {
        if (sinceFlash >= interval)
            sinceFlash = 0;
    }
}
