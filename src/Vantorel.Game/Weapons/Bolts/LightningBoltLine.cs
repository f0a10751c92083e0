/*
 * Draws its bolts along the single stretch between two points, with fresh kinks at each call; it
 * has no update of its own, so a caller must call Draw again for flicker or to follow moved
 * endpoints.
 */
namespace Vantorel.Weapons.Bolts;

/// <summary>One or more lightning bolts between two points.</summary>
public class LightningBoltLine : Component
{
    public LightningBolt[] lightningBolts = [];
    public SceneObject? startPoint;
    public SceneObject? endPoint;

    public void Draw(Vector2 start, Vector2 end)
    {
        foreach (var bolt in lightningBolts)
            bolt.DrawLightning(start, end);
    }

    public void Draw()
    {
        if (startPoint is not null && endPoint is not null)
            Draw(startPoint.Position, endPoint.Position);
    }

    public void SetStartPoint(SceneObject point) => startPoint = point;

    public void SetEndPoint(SceneObject point) => endPoint = point;
}
