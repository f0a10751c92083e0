namespace Vantorel.Weapons.Bolts;

/// <summary>Joins its object's children in a ring of lightning, for as long as the ring is whole.</summary>
public class Player10LightningBolt : Component
{
    public LightningBolt[] lightningBolts = [];
    public int capacity = 5;

    protected override void LateUpdate()
    {
        if (Object.ChildCount != capacity)
        {
            lightningBolts.Clear();
            return;
        }

        Span<Vector2> ring = stackalloc Vector2[capacity + 1];
        var count = 0;
        for (var child = Object.FirstChild; child is { Active: true }; child = child.NextSibling)
            ring[count++] = child.Position;
        if (count < capacity)
            return;

        ring[capacity] = ring[0];
        lightningBolts.Draw(ring);
    }
}
