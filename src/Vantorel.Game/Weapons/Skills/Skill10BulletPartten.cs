using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Skills;

/// <summary>A bullet of a curve volley: where it appears, and which path it follows.</summary>
public class Skill10BulletPartten : BulletPartten
{
    public int indexCurve;
}
