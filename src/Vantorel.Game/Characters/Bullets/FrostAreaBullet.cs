/*
 * Extends the freeze of FrostBullet from the victim to characters within radius of it, through the
 * same Frozen method.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Freezes the victim and its nearest neighbours.</summary>
public class FrostAreaBullet : FrostBullet
{
    public LayerMask layerMask;
    public float radius = 2;
    public int maxTarget = 4;

    private Collider[] targets = [];

    public override void OnHit(HitParamater hit)
    {
        base.OnHit(hit);
        var count = Overlaps.Circle(hit.Victim.Transform().Position, radius, layerMask, targets);
        foreach (var collider in targets.AsSpan(0, count))
        {
            if (collider.Object.Get<CharacterBase>() is { } character)
                Frozen(character);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The array's length caps how many colliders one hit can reach. maxTarget is read here
        // alone, so later changes have no effect.
        targets = new Collider[maxTarget];
    }
}
