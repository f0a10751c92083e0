/*
 * Draws the beam as a line between the two points handed to Draw, 1.5 times the beam's size in
 * width, and empties it on going dark.
 */
namespace Vantorel.Weapons.Ships.Beams;

/// <summary>A steady, straight laser.</summary>
public class PlayerLaserComponent : FirstHitBeamComponent
{
    private const float GlowWidth = 1.5f;

    public required LineRenderer laseRender;

    protected override void Draw(Vector2 from, Vector2 to, float size)
    {
        laseRender.startWidth = size * GlowWidth;
        laseRender.SetPoints(from, to);
    }

    protected override void GoDark()
    {
        base.GoDark();
        laseRender.SetPoints();
    }
}
