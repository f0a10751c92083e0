namespace Vantorel.Weapons.Skills;

/// <summary>A path for a curve bullet, as offsets from where it appeared.</summary>
public class Skill10Curve
{
    public List<Vector2> curves = [];
}
