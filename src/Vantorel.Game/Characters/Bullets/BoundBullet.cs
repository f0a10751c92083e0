/*
 * Mirrors the sideways direction at a wall, so (0.6, 0.8) becomes (-0.6, 0.8), and leaves other
 * contacts to the base class.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Bounces off the side walls.</summary>
public class BoundBullet : FrontBullet
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == Tags.BoundBorder)
            Direction = Face(Direction.WithX(-Direction.X));
        else
            base.OnTriggerEntered(other);
    }
}
