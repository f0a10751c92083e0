/*
 * Casts a box along the object's up direction on each Beaming call and draws the beam to the hit,
 * or to curLength when there is none. isHit decides only whether the hit is damaged. The beam and
 * its tip effect are updated either way.
 */
namespace Vantorel.Weapons.Skills.Lasers;

/// <summary>A beam that stops at the first thing it touches.</summary>
public class BasicLaser : BaseLaser
{
    /// <summary>Shows the hit effect at the tip also when nothing is hit.</summary>
    public bool showHitEffectEnd;

    public override void Beaming(bool isHit)
    {
        var along = Object.Up;
        UpdateLength();
        Widen();
        var from = Object.Position;
        var hit = Casts.Box(from, boxSize, 0, along, curLength, layerTarget);
        ShowMuzzle();
        if (hit is { } struck)
        {
            if (isHit)
                struck.Object.Get<ITakeHit>()?.TakeHit(damage);
            // The tip is measured along the beam's axis, so it stays on the centre line even when
            // the box's edge is what struck.
            var tip = from + along * struck.Distance;
            Mark(tip);
            Draw(tip);
            return;
        }

        var end = from + along * curLength;
        if (showHitEffectEnd)
            Mark(end);
        else
            hitEffect?.Stop(clear: true);
        Draw(end);
    }

    private void Mark(Vector2 at)
    {
        if (hitEffect is null)
            return;
        hitEffect.Object.LocalScale = new(size * percentSize);
        hitEffect.Object.Position = at;
        if (!hitEffect.IsPlaying)
            hitEffect.Play();
    }
}
