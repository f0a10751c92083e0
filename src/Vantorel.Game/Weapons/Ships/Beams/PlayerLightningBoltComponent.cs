/*
 * Stretches its bolts between the two points handed to Draw, setting their widths first, and
 * clears them all when the beam goes dark.
 */
using Vantorel.Weapons.Bolts;

namespace Vantorel.Weapons.Ships.Beams;

/// <summary>A beam of lightning.</summary>
public class PlayerLightningBoltComponent : FirstHitBeamComponent
{
    public LightningBolt[] lightningBolts = [];

    protected override void Draw(Vector2 from, Vector2 to, float size)
    {
        foreach (var bolt in lightningBolts)
            bolt.SetStartWidthMultiple(size);
        lightningBolts.Draw(from, to);
    }

    protected override void GoDark()
    {
        base.GoDark();
        lightningBolts.Clear();
    }
}
