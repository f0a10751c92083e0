namespace Vantorel.Weapons.Bolts;

/// <summary>Keeps lightning crackling through some fixed points.</summary>
public class LightningBoltRunner : Component
{
    public LightningBolt[] lightningBolts = [];
    public Vector2[] positions = [];

    protected override void Update() => lightningBolts.Draw(positions);
}
