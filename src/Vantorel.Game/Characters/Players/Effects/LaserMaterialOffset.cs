namespace Vantorel.Characters.Players.Effects;

/// <summary>Makes a beam's picture flow away from the gun.</summary>
public class LaserMaterialOffset : Component
{
    public required LineRenderer laser;
    public float offsetSpeed = 10;
    public bool use;

    protected override void Update()
    {
        if (use)
            laser.offset = (laser.offset - Time.Delta * offsetSpeed) % 1;
    }
}
