/*
 * Listens to the onHit event of the FrontBullet on its object and freezes a victim that is a
 * character, with an ice effect attached to it.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Freezes whatever the bullet beside it hits.</summary>
public class FrostBullet : Component
{
    private const int EffectsPreloaded = 4;

    public required SceneObject frezenEfxTemplate;
    public float duration = 3;

    private FrontBullet? bullet;

    public virtual void OnHit(HitParamater hit)
    {
        if (hit.Victim is CharacterBase character)
            Frozen(character);
    }

    public virtual void Frozen(CharacterBase character)
    {
        // Checked before the ice is spawned, so a character that cannot freeze gets no effect.
        if (character.Object.Get<IFrozen>() is not { } mover)
            return;

        var ice = frezenEfxTemplate.Spawn(character.Object, initialPoolSize: EffectsPreloaded);
        // Hands over the recycling as a callback, which leaves the ice's end to the mover.
        mover.Frozen(duration, ice.Recycle);
    }

    protected override void OnCreate()
    {
        bullet = Object.Require<FrontBullet>();
        bullet.onHit.AddListener(OnHit);
    }

    protected override void OnStarted() => frezenEfxTemplate.CreatePool(EffectsPreloaded);

    protected override void OnDestroyed() => bullet?.onHit.RemoveListener(OnHit);
}
